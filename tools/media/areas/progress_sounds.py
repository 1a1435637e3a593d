"""The install and repair dialogs: a climbing patter for the three seconds of the bar, and a chime."""

from .. import ASSETS
from ..synth import GLASS, WOOD, echo, melody, save_mp3

CLIMB = "D4 A4 F#4 A4 E4 B4 G4 B4 F#4 C#5 A4 C#5 G4 D5 B4 D5 A4 E5 C#5 E5"


def make():
    save_mp3(ASSETS / "Sounds/Progress/running.mp3", melody(CLIMB, 0.145, 0.2, WOOD), 0.12)
    save_mp3(ASSETS / "Sounds/Progress/success.mp3", echo(melody("D5 F#5 A5 D6", 0.07, 0.7, GLASS)), 0.24)
