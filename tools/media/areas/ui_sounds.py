"""The phone's short sounds: wooden in the messenger, glassy and a little higher in the dating radar."""

from .. import ASSETS
from ..synth import GLASS, KEYS, WOOD, echo, hertz, mix, save_mp3, tone

SETS = {"Default": (WOOD, 1), "Loveradar": (GLASS, 2 ** (3 / 12))}

# name: (notes, seconds between them, seconds each one rings, peak). What is heard most often is the quietest.
UI = {
    "Click": ("A5", 0, 0.06, 0.12),
    "BtnBack": ("A5 E5", 0.045, 0.09, 0.13),
    "BtnClose": ("E5 A4", 0.05, 0.12, 0.14),
    "Popup": ("D5 A5", 0.06, 0.3, 0.18),
    "Toast": ("F#5 A5 D6", 0.085, 0.5, 0.24),
    "MessageLeft": ("B4 F#5", 0.07, 0.26, 0.2),
    "MessageRight": ("D5 E5 A5", 0.03, 0.13, 0.15),
    "Status": ("E5", 0, 0.35, 0.14),
    "UmfrageOpen": ("D5 F#5 B5", 0.075, 0.35, 0.2),
    "UmfrageClick": ("F#5 B5", 0.04, 0.14, 0.16),
    "UmfrageBalken": ("D4 E4 F#4 A4 B4 D5 E5 F#5 A5", 0.055, 0.2, 0.15),
    "Countdown": ("B5", 0, 0.14, 0.16),
}

TEXT_STATUS = {
    "status": ("A4", 0, 0.4, 0.14),
    "status-on": ("A4 E5", 0.09, 0.35, 0.16),
    "status-off": ("E5 A4", 0.09, 0.35, 0.16),
    "not-send": ("D4 A3", 0.12, 0.25, 0.22),
    "warning-yellow": ("F5 F5", 0.16, 0.3, 0.2),
    "warning-red": ("G#5 D5 G#5 D5", 0.13, 0.3, 0.24),
}


def make():
    for folder, (timbre, transpose) in SETS.items():
        _save(f"Ui/{folder}", UI, timbre, transpose)
    _save("TextStatus", TEXT_STATUS, KEYS)


def _save(folder, sounds, timbre, transpose=1):
    for name, (notes, step, rings, peak) in sounds.items():
        played = enumerate(notes.split())
        sound = mix(*((i * step, tone(hertz(note) * transpose, rings, timbre)) for i, note in played))
        save_mp3(ASSETS / f"Sounds/{folder}/{name}.mp3", echo(sound, delay=0.045, feedback=0.14, repeats=2), peak)
