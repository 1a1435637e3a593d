"""The avatars of the story's chats, each small and as the large picture of its profile."""

from ..pictures import save_picture
from ._drawing import AMBER, CREAM, GOLD, MEDIA, SEA, TEAL, at, box, dot, line, picture
from ._figures import WHITE, beam, fiete, gesa, gull, juno, lighthouse, pahl, phantom, sara


def _portrait(colour, bust):
    return box(0, 0, 400, 400, colour) + dot(200, 190, 172, WHITE, 0.16) + at(200, 190, bust, scale=1.04)


def _avatars():
    waves = "".join(line(f"M20 {y}" + "q30-34 60 0t60 0" * 3, CREAM, 18) for y in (200, 260, 320))
    return {
        "sara": _portrait(SEA, sara()),
        "sara_sleuth": _portrait(TEAL, sara(sleuth=True)),
        "fiete": _portrait("#5fb0d0", fiete()),
        "gesa": _portrait("#f0a08a", gesa()),
        "juno": _portrait(GOLD, juno()),
        "pahl": _portrait("#8fc7a8", pahl()),
        "seabear": _portrait(AMBER, fiete(disguised=True)),
        "tango": _portrait("#c7577c", pahl(disguised=True)),
        "phantom": _portrait("#35285a", phantom()),
        "gull": _portrait("#6db9e8", at(-84, 270, gull(), scale=2)),
        "tides": box(0, 0, 400, 400, SEA) + dot(200, 104, 44, GOLD) + waves,
        "crew": box(0, 0, 400, 400, "dusk") + at(200, 136, beam(260), beam(-260)) + at(200, 466, lighthouse(True)),
    }


def make():
    for name, art in _avatars().items():
        save_picture(MEDIA / f"picture/avatar_{name}.png", picture(280, 280, at(0, 0, art, scale=0.7)))
        save_picture(MEDIA / f"picture/avatar_{name}-big.jpg", picture(800, 800, at(0, 0, art, scale=2)))
