"""The tile-blast game: its sounds, its tune, and the two cards that explain its task."""

from .. import ASSETS
from ..pictures import save_picture
from ..synth import GLASS, KEYS, WOOD, echo, fade, gain, loop, melody, mix, noise, save_mp3, tone
from ._drawing import MEDIA, at, box, picture, words

BEAT = 0.27
BASS = "C3 - G3 - A2 - E3 - F2 - C3 - G2 - D3 G2 " * 4
TUNE = (
    "E5 G5 - E5 C5 - E5 - A4 C5 F5 - D5 - - - E5 G5 - A5 E5 - C5 - F5 E5 C5 - D5 - G4 - "
    "C5 - E5 G5 A5 - G5 E5 F5 - A5 - G5 - D5 - E5 G5 C6 - A5 - E5 - F5 E5 D5 - B4 - D5 -"
)

CARDS = {
    "minigame1_initinfo": {
        "de": (
            "Rette die Datei!",
            "Gewinne Level und sammle Sterne.",
            "Hast du genug, ist die Datei",
            "repariert und es geht weiter.",
        ),
        "en": (
            "Rescue the file!",
            "Win levels to collect stars.",
            "Once you have enough, the file is",
            "repaired and the story goes on.",
        ),
    },
    "minigame1_goalinfo": {
        "de": ("Ziel erreicht!", "Schließe die Reparatur jetzt ab,", "oder sammle vorher noch", "die übrigen Sterne."),
        "en": ("Goal reached!", "Finish the repair now,", "or collect the remaining", "stars first."),
    },
}


def make():
    for name, (sound, peak) in _sounds().items():
        save_mp3(ASSETS / f"Sounds/Tiles/{name}.mp3", sound, peak)
    for name, languages in CARDS.items():
        for language, lines in languages.items():
            save_picture(MEDIA / f"picture/{language}/{name}.jpg", _card(*lines))


def _sounds():
    bass, tune = melody(BASS, BEAT, 0.5, KEYS), echo(melody(TUNE, BEAT, 0.6, WOOD), delay=BEAT * 1.5)
    scale = ["C5", "E5", "G5", "C6", "E6"]
    pops = {
        f"Pop{n}": (mix(*((i * 0.035, _bubble(note)) for i, note in enumerate(scale[: n + 1]))), 0.25)
        for n in range(1, 5)
    }
    return pops | {
        "Music": (loop(mix((0, gain(bass, 0.8)), (0, tune)), BEAT * len(TUNE.split())), 0.3),
        "Refuse": (melody("D4 A3", 0.08, 0.14, WOOD), 0.18),
        "Special": (melody("G5 C6 E6 G6", 0.04, 0.3, GLASS), 0.22),
        "Crack": (mix((0, _hiss(0.14, 0.45)), (0, tone("G3", 0.1, WOOD))), 0.25),
        "Rocket": (mix((0, _hiss(0.4, 0.5)), (0, gain(tone(300, 0.35, glide_to=1800, decay=3), 0.4))), 0.25),
        "Bomb": (mix((0, gain(_hiss(0.6, 0.05), 4)), (0, tone(130, 0.5, glide_to=40))), 0.45),
        "Prism": (melody("C5 D5 E5 G5 A5 C6 D6 E6 G6", 0.04, 0.35, GLASS), 0.25),
        "Star": (echo(melody("E6 B6", 0.06, 0.4, GLASS)), 0.2),
        "Tick": (tone("E6", 0.04, WOOD), 0.1),
        "Coins": (melody("B5 E6 B5 E6", 0.06, 0.25, GLASS), 0.2),
        "Won": (echo(melody("C5 E5 G5 C6 - G5 C6", 0.11, 0.6)), 0.32),
        "Lost": (melody("G4 E4 D4 C4", 0.2, 0.6), 0.25),
    }


def _bubble(note):
    return tone(note, 0.09, glide_to=2000, decay=7)


def _hiss(seconds, brightness):
    return fade(noise(seconds, brightness=brightness), 0.003, seconds)


def _art(name):
    return (ASSETS / f"Images/{name}.svg").read_text()


def _card(title, *lines):
    return picture(
        800,
        800,
        box(0, 0, 800, 800, "#2b2070"),
        at(190, 10, _art("Tiles/rays"), scale=4.2),
        at(280, 90, _art("UI/Minigames/repairtool_v1"), scale=2.4),
        *(at(x, y, _art("Tiles/star"), scale=1.1) for x, y in ((110, 200), (580, 200))),
        words(400, 490, title, 64, "#ffc648"),
        *(words(400, 580 + 58 * i, line, 38, "#ffffff") for i, line in enumerate(lines)),
    )
