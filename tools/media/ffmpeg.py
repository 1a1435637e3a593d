"""Runs ffmpeg so that the same source always gives the same bytes."""

import subprocess
from pathlib import Path

QUIET = ["ffmpeg", "-v", "error", "-y"]
REPRODUCIBLE = ["-map_metadata", "-1", "-fflags", "+bitexact", "-flags", "+bitexact"]


def write(target, *arguments, data=b""):
    """Encodes into `target`, which is replaced only once the new file is whole."""
    target = Path(target)
    target.parent.mkdir(parents=True, exist_ok=True)
    partial = target.with_name(f".partial-{target.name}")
    try:
        subprocess.run([*QUIET, *map(str, arguments), *REPRODUCIBLE, partial], input=data, check=True)
        partial.replace(target)
    finally:
        partial.unlink(missing_ok=True)


def convert(data, *arguments):
    """Pipes `data` through ffmpeg and returns what comes out."""
    return subprocess.run([*QUIET, *map(str, arguments), "-"], input=data, stdout=subprocess.PIPE, check=True).stdout
