"""The photos that the story's characters send. Those with writing in them are made for each language."""

import math
import random

from .. import ASSETS
from ..pictures import save_picture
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
    picture,
    ring,
    shape,
    words,
)
from ._figures import WHITE, beam, fiete, gull, lighthouse, pahl
from ._scenery import (
    HEIGHT,
    WIDTH,
    ferry,
    footage_frame,
    full_beam_frame,
    good_night_frame,
    hinnerk_frame,
    house,
    islet,
    lamp_room,
    lens,
    photo,
    seascape,
)

WRITING = {
    "de": {
        "note": ["Nur geliehen.", "Das Phantom"],
        "signs": ["Fähre", "Rathaus", "Bäckerei", "Studio"],
        "log": [
            "3. März",
            "Wind West 4, klar.",
            "Linse geputzt.",
            "Im Rätselforum",
            "wieder Platz 2.",
            "4. März",
            "4 Uhr: dreimal",
            "geblinkt, wie immer.",
            "Sie hat gewinkt.",
        ],
    },
    "en": {
        "note": ["Only borrowed.", "The Phantom"],
        "signs": ["Ferry", "Town hall", "Bakery", "Studio"],
        "log": [
            "3 March",
            "Wind west 4, clear.",
            "Polished the lens.",
            "Second place in the",
            "puzzle forum again.",
            "4 March",
            "4 am: three flashes,",
            "as always.",
            "She waved.",
        ],
    },
}
FRONTS = ["#6fa8c9", "#e8c987", "#ef9a86", "#9d86bd"]


def _crime_scene(text):
    stand = (
        box(-40, 0, 80, 190, INK)
        + oval(0, 190, 120, 26, INK)
        + oval(0, 6, 150, 32, "#b87a2a")
        + oval(0, -4, 150, 32, AMBER)
        + oval(0, -4, 112, 20, "#b87a2a")
    )
    bulb = (
        box(-14, -70, 28, 66, SLATE, 5)
        + dot(0, -104, 42, "#aab4cc", 0.85)
        + dot(6, -112, 22, INK, 0.45)
        + line("M-12-76v-26l8 6M12-76v-26", INK, 3)
    )
    outline = (
        '<g stroke-dasharray="4'
        f' 18">{line("M-80-20C-170-110-150-230-62-290H62C150-230 170-110 80-20", CREAM, 5, 0.6)}</g>'
    )
    chair = line("M-60 130V-90H50V130M-60-50H50M-60-10H50", WOOD, 14) + box(-78, 30, 146, 20, "#a9744e", 8)
    note = (
        box(-116, -60, 240, 136, INK, 4, 0.3)
        + box(-122, -68, 240, 136, CREAM, 4)
        + words(0, -8, text["note"][0], 29, hand=True)
        + words(12, 38, text["note"][1], 24, BRICK, hand=True)
    )
    return photo(
        lamp_room(),
        dot(500, 470, 400, "glow", 0.5),
        at(150, 540, chair),
        at(460, 470, stand, bulb, outline),
        at(760, 590, note, turn=-7, scale=1.15),
    )


def _desk(*things):
    planks = "".join(line(f"M0 {y}H960", "#6e452d", 4) for y in range(90, 720, 140))
    return photo(box(0, 0, 960, 720, WOOD), planks, dot(480, 300, 560, "glow", 0.5), *things)


def _logbook(text):
    rules = "".join(line(f"M-370 {y}H-30M30 {y}H370", SEA, 2, 0.25) for y in range(-170, 250, 70))
    pages = "".join(
        words(x, -180 + 70 * row, entry, 33, BRICK if row == 0 else NAVY, hand=True, anchor="start")
        for x, entries in [(-366, text["log"][:5]), (36, text["log"][5:])]
        for row, entry in enumerate(entries)
    )
    heart = shape("M0 30C-60-10-30-50 0-20C30-50 60-10 0 30Z", CORAL, 0.85)
    book = (
        box(-420, -290, 840, 580, NAVY, 18)
        + box(-402, -274, 804, 548, CREAM, 8)
        + box(-14, -274, 28, 548, SAND, opacity=0.7)
    )
    return _desk(at(480, 360, book, rules, pages, at(290, 160, heart, turn=12), turn=-2))


def _logbook_shut():
    clasp = (
        box(110, -40, 120, 80, "#5d3a26", 10)
        + box(96, -48, 84, 96, GOLD, 14)
        + dot(138, -8, 12, INK)
        + box(133, -4, 10, 30, INK, 4)
    )
    cover = (
        box(-196, -266, 420, 560, INK, 16, 0.35)
        + box(-210, -280, 420, 560, NAVY, 16)
        + box(-210, -280, 40, 560, INK, 12)
    )
    return _desk(
        at(
            480,
            360,
            cover,
            line("M-146-250H180V250H-146Z", GOLD, 3),
            at(0, 120, lighthouse(), scale=0.72),
            words(4, 200, "H. J.", 44, GOLD, hand=True),
            clasp,
            turn=5,
        )
    )


def _street(text, y, scale):
    return "".join(
        house(135 + 230 * i, y, colour, sign, scale) for i, (colour, sign) in enumerate(zip(FRONTS, text["signs"]))
    )


def _rooftops(text):
    """Only the bakery's chimney smokes."""
    back = "".join(house(20 + 150 * i, 470 + i % 2 * 14, "#c9d6df", scale=0.62) for i in range(7))
    smoke = "".join(
        dot(664 + 14 * i + i % 2 * 12, 344 - 44 * i, 18 + 7 * i, "#8f8aa3", 0.8 - i * 0.11) for i in range(6)
    )
    town = box(0, 450, 960, 270, "#9cc79a") + back + box(0, 660, 960, 60, SAND)
    return photo(
        seascape("day", 250),
        at(330, 270, islet(rock=SLATE), scale=0.42),
        town,
        smoke,
        _street(text, 672, 1.25),
        at(646, 366, gull(), scale=0.36),
    )


def _egg(x, y, turn=0):
    return at(
        x,
        y,
        shape("M0-22C14-22 19 4 16 10C11 26-11 26-16 10C-19 4-14-22 0-22Z", "#b87a2a"),
        oval(0, 1, 14, 19, "#ffc93c"),
        oval(-5, -6, 3, 6, WHITE, 0.8),
        turn=turn,
    )


def _egg_hunt():
    houses = "".join(house(110 + 180 * i, 430, colour) for i, colour in enumerate(FRONTS[:3]))
    flags = "".join(
        at(20 + 46 * i, 60 + 60 * math.sin(i / 20 * math.pi), shape("M-17 0H17L0 38Z", [CORAL, CREAM, TEAL][i % 3]))
        for i in range(21)
    )
    quay = (
        box(0, 426, 620, 110, "#b9a58a")
        + box(0, 426, 620, 16, SAND)
        + "".join(box(x, 470, 26, 130, WOOD, 8) for x in (70, 300, 560))
    )
    return photo(
        seascape("day", 340),
        at(810, 350, islet(rock=SLATE), scale=0.5),
        _egg(336, 172),
        houses,
        flags,
        quay,
        _egg(200, 408, 10),
        _egg(83, 452),
        _egg(800, 508, -12),
        at(740, 640, ferry(), scale=0.85),
        line("M520 680q40-16 80 0t80 0t80 0t80 0t80 0", "#58b3c9", 14),
        _egg(366, 634, 20),
        at(300, 672, oval(20, 0, 110, 20, SLATE), gull(), scale=0.75),
    )


def _causeway():
    posts = "".join(
        mirrored(line(f"M{20 + 230 * t:.0f} {340 + 360 * t:.0f}v{-14 - 80 * t:.0f}", WOOD, 3 + 12 * t))
        for t in (0.04, 0.14, 0.3, 0.55, 0.9)
    )
    pools = "".join(
        oval(x, y, r, r / 7, "#a8d8e8")
        for x, y, r in [(150, 430, 120), (790, 470, 140), (90, 600, 110), (880, 640, 90), (690, 380, 70)]
    )
    tracks = line("M0 350V720M-5 350L-70 720M5 350L70 720", WOOD, 4, 0.35)
    return photo(
        seascape("day", 310),
        box(0, 335, 960, 400, "#c4ad8b"),
        pools,
        at(480, 0, shape("M-16 335H16L230 720H-230Z", SAND), tracks, posts),
        at(480, 318, islet(rock=SLATE), scale=0.66),
    )


def _sandbank():
    seal = (
        oval(0, 0, 70, 30, SLATE)
        + dot(56, -30, 28, SLATE)
        + shape("M-60 0L-104-30L-96 16Z", SLATE)
        + dot(52, -36, 4, INK)
        + dot(70, -36, 4, INK)
        + oval(62, -24, 6, 4, INK)
    )
    return photo(
        seascape("day", 330),
        oval(480, 560, 470, 100, SAND),
        at(470, 490, ferry(), scale=1.3, turn=-11),
        oval(470, 585, 290, 36, SAND),
        at(800, 570, seal),
        at(470, 245, gull(1), scale=0.4, turn=-11),
        at(150, 570, fiete(), scale=0.95, turn=6),
    )


def _tango_lesson():
    curtains = "".join(box(x, 0, 62, 720, "#8e2f4f" if x % 120 else "#a53a5c") for x in range(0, 960, 60))
    bulbs = "".join(
        dot(x, 50 + 24 * math.sin(x / 150), 34, "glow") + dot(x, 50 + 24 * math.sin(x / 150), 8, CREAM)
        for x in range(40, 960, 80)
    )
    arm = line("M100 190Q230 130 200-30", INK, 58) + dot(196, -62, 32, "#f5c9a8")
    clock = dot(0, 0, 62, CREAM) + ring(0, 0, 62, INK, 8) + line("M0 0V46M0 0L22-22", INK, 7)
    return photo(
        curtains,
        dot(480, 360, 420, "glow", 0.8),
        bulbs,
        at(140, 220, clock),
        at(450, 390, arm, pahl(disguised=True), box(-150, 228, 300, 80, INK), scale=1.55, turn=-9),
    )


def _lens_in_oven():
    bricks = "".join(
        box(x + row % 2 * 60 - 60, row * 60, 114, 54, BRICK, 6, 0.55) for row in range(12) for x in range(0, 1080, 120)
    )
    mouth = "M190 600V330C190 20 770 20 770 330V600Z"
    plaid = shape("M300 520Q480 470 660 520L700 650H260Z", SEA) + line(
        "M292 556Q480 520 668 556M278 606H682M370 506L350 646M480 498V646M590 506L610 646", CREAM, 7, 0.55
    )
    seam = line("M-66-70L-34-34L-44 0L-10 44", GOLD, 5)
    return photo(
        box(0, 0, 960, 720, "warm"),
        bricks,
        shape(mouth, "#3a1f2b"),
        line(mouth, SAND, 26),
        dot(480, 420, 300, "glow", 0.7),
        box(120, 590, 720, 44, WOOD, 12),
        at(480, 350, lens(), seam, scale=1.25),
        plaid,
    )


def _bakery(text):
    wheel = lambda x, y: ring(x, y, 34, INK, 8)
    bike = (
        wheel(-84, -6)
        + wheel(-56, 0)
        + wheel(110, 0)
        + line("M110 0L70-70L30 0H-20M70-70V-88H92M0-70V-112H26", TEAL, 9)
        + box(-130, -88, 136, 76, WOOD, 8)
        + "".join(dot(x, -96, 19, AMBER) + ring(x, -96, 9, WOOD, 3) for x in (-104, -64, -24))
    )
    return photo(
        seascape("day", 460),
        box(0, 560, 960, 160, SAND),
        house(-20, 600, FRONTS[1], scale=1.7),
        house(350, 610, FRONTS[2], text["signs"][2], 2.3, lit=True),
        at(760, 620, bike, scale=1.2),
    )


def _lanterns():
    chance = random.Random(5)
    people = ""
    for row, (y, size) in enumerate([(520, 0.45), (580, 0.7), (670, 1.05)]):
        for x in range(10 + row * 14, 980, int(74 * size)):
            lift = chance.randrange(84, 130)
            body = (
                dot(0, -46, 15, "#121732")
                + box(-22, -32, 44, 110, "#121732", 20)
                + line(f"M14-20L24 {-lift}", "#121732", 4)
            )
            lantern = dot(24, -lift, 54, "glow", 0.8) + oval(
                24, -lift, 12, 15, chance.choice([GOLD, AMBER, CREAM, CORAL])
            )
            people += at(x, y + chance.randrange(-10, 10), body, lantern, scale=size)
    return photo(
        seascape("night", 370),
        at(660, 385, islet(), scale=0.8),
        oval(480, 560, 700, 220, "glow", 0.55),
        shape("M0 530Q480 490 960 540V720H0Z", "#2a2848"),
        people,
    )


def _pictures():
    sunset = (
        seascape("dusk", 500) + at(600, 540 - 330 * 1.15, beam(-640), beam(420)) + at(600, 540, islet(True), scale=1.15)
    )
    dark = (
        seascape("night", 480)
        + dot(210, 150, 130, "glow", 0.35)
        + dot(210, 150, 46, CREAM)
        + at(580, 540, islet(), scale=1.15)
        + box(0, 0, 960, 720, NAVY, opacity=0.3)
    )
    return {
        "mail_photo": photo(dark),
        "berta": photo(sunset),
        "causeway": _causeway(),
        "logbook_shut": _logbook_shut(),
        "egg_hunt": _egg_hunt(),
        "ferry": photo(
            seascape("day", 380),
            at(830, 392, islet(rock=SLATE), scale=0.5),
            at(420, 520, ferry(), scale=1.5),
            line("M130 586" + "q30-18 60 0t60 0" * 5, "#8fd0de", 16),
        ),
        "sandbank": _sandbank(),
        "tango_lesson": _tango_lesson(),
        "lens_in_oven": _lens_in_oven(),
        "lanterns": _lanterns(),
        "gull_selfie": photo(
            seascape("day", 520),
            at(820, 530, islet(rock=SLATE), scale=0.5),
            at(130, 1040, gull(0.6), scale=4.6, turn=4),
        ),
        "hinnerk_still": hinnerk_frame(0, width=WIDTH, height=HEIGHT),
        "footage_still": footage_frame(0, WIDTH, HEIGHT),
        "full_beam_still": full_beam_frame(4.5, WIDTH, HEIGHT),
        "good_night_still": good_night_frame(0),
    }


def _stickers():
    heart = shape("M0 30C-60-10-30-50 0-20C30-50 60-10 0 30Z", CORAL)
    hat = shape("M8-184C10-232 78-232 78-184Z", "#a9825a") + line("M-2-184H94", "#7d5a3a", 8)
    glass = (
        line("M70-140L40-84", WOOD, 9)
        + dot(56, -164, 24, "glass")
        + dot(56, -164, 11, INK)
        + ring(56, -164, 24, INK, 5)
    )
    fright = (
        dot(52, -168, 15, WHITE)
        + ring(52, -168, 15, INK, 3)
        + dot(54, -168, 4, INK)
        + line("M10-206l-12-18M42-214v-22M74-208l12-18", CORAL, 7)
    )
    return {
        "gull_love": (
            PLUM,
            at(146, 266, gull()) + at(76, 90, heart, turn=-14) + at(130, 48, heart, scale=0.55, turn=12),
        ),
        "gull_shock": (NAVY, at(146, 270, gull(1.4), fright)),
        "gull_sleuth": (TEAL, at(146, 268, gull(), hat, glass)),
        "berta_bright": (NAVY, at(150, 97, beam(108), beam(-108)) + at(150, 262, lighthouse(True), scale=0.5)),
    }


def make():
    for name, art in _pictures().items():
        save_picture(MEDIA / f"picture/{name}.jpg", art)
    for language, text in WRITING.items():
        for name, draw in {
            "lamp_room": _crime_scene,
            "logbook": _logbook,
            "rooftops": _rooftops,
            "bakery": _bakery,
        }.items():
            save_picture(MEDIA / f"picture/{language}/{name}.jpg", draw(text))

    panes = line("M0 250H540M0 760H540M24 0V960M516 0V960", INK, 24)
    scare = (
        box(0, 0, 540, 960, NAVY)
        + at(-60, 1180, gull(1.5), dot(52, -170, 9, GOLD), dot(52, -170, 3, INK), scale=4.6)
        + panes
    )
    save_picture(MEDIA / "picture/window_scare.png", picture(540, 960, scare))

    stickers = ASSETS / "Images/Content/Sticker"
    stickers.mkdir(parents=True, exist_ok=True)
    for name, (colour, art) in _stickers().items():
        (stickers / f"{name}.svg").write_text(
            picture(300, 300, dot(150, 156, 134, WHITE), dot(150, 156, 126, colour), art) + "\n"
        )
