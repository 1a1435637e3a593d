"""The media generator. Each module in `areas` has a `make()` that writes the files of one area."""

from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
ASSETS = ROOT / "src/Lumivor.Game/assets"
CONTENT = ROOT / "content"
