"""The built-in avatars that the player can wear, the faces of the relationship line, and a locked picture's noise."""

import random

from .. import ASSETS
from ..pictures import save_picture, svg
from ._drawing import (
    AMBER,
    BRICK,
    CORAL,
    CREAM,
    GOLD,
    INK,
    MEDIA,
    NAVY,
    PLUM,
    SAND,
    SEA,
    SLATE,
    TEAL,
    WOOD,
    at,
    box,
    dot,
    line,
    mirrored,
    oval,
    shape,
)
from ._figures import WHITE, phantom


def _face(y=0, apart=44):
    return mirrored(
        oval(apart, y, 11, 14, INK), dot(apart + 3, y - 5, 4, WHITE), oval(apart + 26, y + 32, 16, 10, CORAL, 0.35)
    )


def _smile(y):
    return line(f"M-20 {y}q20 20 40 0", INK, 7)


def _snout(y, colour=INK):
    return oval(0, y, 15, 11, colour) + line(f"M-26 {y + 22}q14 14 26-8q12 22 26 8", INK, 6)


def _whiskers(y, colour):
    return mirrored(line(f"M56 {y}l70-12M56 {y + 14}l68 10", colour, 4))


def _seal():
    return (
        oval(0, 190, 140, 130, "#aab4cc")
        + oval(0, 10, 120, 112, "#c6cee0")
        + mirrored(oval(26, 48, 36, 28, CREAM))
        + _face(-14)
        + _snout(30)
        + _whiskers(42, SLATE)
    )


def _fox():
    ears = mirrored(shape("M30-84L118-150L116-20Z", "#d9662e"), shape("M62-76L104-116L102-46Z", INK))
    cheeks = mirrored(shape("M132 24C90-10 30 10 0 62V112C60 108 110 70 132 24Z", CREAM))
    return (
        oval(0, 200, 120, 120, "#d9662e")
        + ears
        + shape("M-132 24C-110-140 110-140 132 24L0 108Z", "#f08a3c")
        + cheeks
        + _face(-8, 50)
        + _snout(58)
    )


def _cat():
    ears = mirrored(shape("M24-84L104-140L114-20Z", "#4b5478"), shape("M58-78L94-106L98-52Z", "#f5a3b8"))
    stripes = line("M0-92v34M-28-88l4 26M28-88l-4 26", INK, 8)
    return (
        oval(0, 200, 120, 120, "#4b5478")
        + ears
        + oval(0, 6, 124, 104, SLATE)
        + stripes
        + mirrored(dot(46, -6, 24, GOLD))
        + _face(-6, 46)
        + _snout(34, "#f5a3b8")
        + _whiskers(40, CREAM)
    )


def _sheep():
    wool = "".join(at(0, 0, dot(0, -104, 46, CREAM), turn=turn) for turn in range(0, 360, 36))
    fringe = "".join(dot(x, y, 34, CREAM) for x, y in [(-46, -74), (0, -84), (46, -74)])
    return (
        oval(0, 210, 140, 120, SAND)
        + wool
        + mirrored(at(106, -14, oval(0, 0, 44, 20, "#c99f80"), turn=20))
        + oval(0, 12, 86, 100, "#e8c4a4")
        + fringe
        + _face(-2, 36)
        + _snout(46, BRICK)
    )


def _crab():
    claw = line("M90 50Q140 30 128-30", BRICK, 16) + shape(
        "M128-20C70-40 84-110 116-118L124-70L150-112C186-84 176-24 128-20Z", CORAL
    )
    legs = line("M90 90l52 14l10 32M70 114l36 24l2 28", BRICK, 13)
    return at(
        0,
        0,
        mirrored(claw, legs, line("M36 10V-30", BRICK, 12), dot(36, -44, 27, WHITE), dot(34, -42, 12, INK)),
        oval(0, 64, 108, 72, CORAL),
        _smile(58),
        scale=0.92,
    )


def _octopus():
    arms = mirrored(
        line("M24 70C30 130 20 160 56 170", "#a66bd0", 36), line("M70 56C96 130 160 124 150 70", "#a66bd0", 34)
    )
    return (
        arms
        + oval(0, -20, 108, 112, "#bd85e3")
        + dot(-44, -86, 13, WHITE, 0.35)
        + dot(-14, -102, 8, WHITE, 0.35)
        + _face(0)
        + _smile(38)
    )


def _owl():
    eyes = mirrored(dot(52, -10, 54, CREAM), dot(50, -10, 28, AMBER), dot(50, -10, 17, INK), dot(56, -17, 6, WHITE))
    return (
        oval(0, 150, 132, 140, "#74492f")
        + mirrored(shape("M40-90L120-132L112-30Z", "#74492f"))
        + oval(0, 0, 124, 106, WOOD)
        + eyes
        + shape("M-16 24H16L0 66Z", GOLD)
        + line("M-60 134q15 20 30 0q15 20 30 0q15 20 30 0q15 20 30 0", SAND, 7)
    )


def _whale():
    spout = mirrored(line("M0-66C0-120 20-140 48-124", WHITE, 12), dot(66, -104, 8, WHITE))
    return (
        spout
        + oval(0, 70, 150, 136, SEA)
        + shape("M-146 100Q0 60 146 100C120 230-120 230-146 100Z", "#dff3f7")
        + _face(16, 62)
        + _smile(42)
    )


AVATARS = {
    "player_seal": ("#5fb0d0", _seal),
    "player_fox": (TEAL, _fox),
    "player_cat": ("#f0a08a", _cat),
    "player_sheep": ("#7dbb7a", _sheep),
    "player_crab": (SAND, _crab),
    "player_octopus": (NAVY, _octopus),
    "player_owl": (PLUM, _owl),
    "player_whale": ("#8fd8d0", _whale),
    "avatar_moerder": (BRICK, phantom),
}

# From cold to warm: skin, mouth, and whatever else the face has.
MOODS = [
    ("#8fc4f0", "M22 46q10-10 20 0", line("M16 19l11 4M48 19l-11 4", INK, 3)),
    ("#cfd9a0", "M23 43h18", ""),
    (GOLD, "M22 41q10 8 20 0", ""),
    ("#ffb85c", "M19 38q13 16 26 0", dot(13, 36, 4, CORAL, 0.6) + dot(51, 36, 4, CORAL, 0.6)),
    (
        "#ff9fb0",
        "M19 39q13 16 26 0",
        "".join(shape(f"M{x} 36c-16-10-6-20 0-12c6-8 16 2 0 12Z", "#d6244a") for x in (22, 42)),
    ),
]


def _noise():
    chance = random.Random(3)
    colours = [NAVY, SEA, TEAL, PLUM, CORAL, INK, SLATE]
    bars = (
        box(
            chance.randrange(-80, 320),
            chance.randrange(40) * 8,
            chance.randrange(30, 200),
            chance.choice([4, 8, 16]),
            chance.choice(colours),
            opacity=0.8,
        )
        for _ in range(170)
    )
    return svg(320, 320, box(0, 0, 320, 320, INK) + "".join(bars))


def make():
    thumbs = ASSETS / "Images/Content/UserAvatar/Thumb"
    thumbs.mkdir(parents=True, exist_ok=True)
    for name, (colour, figure) in AVATARS.items():
        art = box(0, 0, 400, 400, colour) + dot(200, 200, 172, WHITE, 0.16) + at(200, 200, figure())
        (thumbs / f"{name}.svg").write_text(svg(400, 400, art) + "\n")
    for level, (skin, mouth, extra) in enumerate(MOODS, 1):
        face = (
            dot(32, 32, 29, skin)
            + oval(22, 28, 3.2, 4, INK)
            + oval(42, 28, 3.2, 4, INK)
            + line(mouth, INK, 3.2)
            + extra
        )
        (ASSETS / f"Images/Smileys/beziehungsemojis_stufe{level}.svg").write_text(svg(64, 64, face) + "\n")
    save_picture(MEDIA / "picture/glitch10-min.jpg", _noise())
