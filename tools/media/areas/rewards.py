"""What the VIP items show and unlock, and the icons of the promoted apps."""

import math

from .. import ASSETS, synth
from ..pictures import save_picture, save_video
from ._drawing import (
    AMBER,
    BRICK,
    CORAL,
    CREAM,
    GOLD,
    INK,
    MEDIA,
    MINT,
    NAVY,
    PLUM,
    SAND,
    SEA,
    SLATE,
    TEAL,
    at,
    box,
    dot,
    line,
    mirrored,
    picture,
    shape,
    words,
)
from ._figures import WHITE, beam, fiete, gesa, gull, juno, pahl, sara
from ._scenery import HEIGHT, WIDTH, ferry, islet, photo, seascape, turning_light
from .looks import H, W, home_screen, in_phone

TILE = 200
FRIENDS = {
    "sara": (
        sara,
        SEA,
        {
            "de": ["Sara", "Mag: Nebel, Tee um drei", "Mag nicht: 112 Stufen", "Bleib hell!"],
            "en": ["Sara", "Likes: fog, tea at three", "Dislikes: 112 steps", "Stay bright!"],
        },
    ),
    "fiete": (
        fiete,
        TEAL,
        {
            "de": ["FIETE", "MAG: ELFRIEDE", "MAG NICHT: KLEINSCHRIFT", "GRUSS FIETE"],
            "en": ["FIETE", "LIKES: ELFRIEDE", "DISLIKES: LOWER CASE", "REGARDS FIETE"],
        },
    ),
    "juno": (
        juno,
        AMBER,
        {
            "de": ["juno", "mag: gute akustik", "mag nicht: günther", "abonnier mich!!"],
            "en": ["juno", "likes: good acoustics", "dislikes: günther", "like and subscribe!!"],
        },
    ),
    "gesa": (
        gesa,
        CORAL,
        {
            "de": ["Gesa", "Mag: Zimt, viel Zimt", "Mag nicht: Margarine", "Iss was, mein Spatz!"],
            "en": ["Gesa", "Likes: cinnamon, lots of it", "Dislikes: margarine", "Do eat, my duck!"],
        },
    ),
    "pahl": (
        pahl,
        SLATE,
        {
            "de": ["Bürgermeister Pahl", "Mag: a) Ordnung, b) Listen", "Mag nicht: siehe Anlage 3", "Hochachtungsvoll"],
            "en": ["Mayor Pahl", "Likes: a) order, b) lists", "Dislikes: see appendix 3", "Yours faithfully"],
        },
    ),
    "gull": (
        lambda: at(-100, 240, gull(), scale=1.7),
        PLUM,
        {
            "de": ["Günther", "Mag: deine Pommes", "Mag nicht: dich", "Kraaa."],
            "en": ["Günther", "Likes: your chips", "Dislikes: you", "Squawk."],
        },
    ),
}
GREETING = {"de": "Grüße aus Norderwiek", "en": "Greetings from Norderwiek"}


def _tile(colour, *parts):
    """The parts are drawn around the origin."""
    return picture(TILE, TILE, box(0, 0, TILE, TILE, colour), at(100, 100, dot(0, 0, 84, WHITE, 0.12), *parts))


def _crown():
    return shape("M-34 0L-42-46L-18-26L0-56L18-26L42-46L34 0Z", GOLD) + dot(0, -16, 6, CORAL)


def _royal_gull():
    return box(0, 0, 400, 400, PLUM) + at(100, 500, gull(), scale=1.9) + at(200, 146, _crown(), scale=1.3, turn=-10)


def _coin(x, y):
    face = dot(0, 4, 38, "#c9821a") + dot(0, 0, 38, GOLD) + dot(0, 0, 29, AMBER)
    return at(x, y, face, words(0, 14, "B", 40, CREAM))


def _diamond():
    cut = shape("M-32-44H32L62-10L0 58L-62-10Z", "#2bb4ee") + shape("M-22-10H22L0 58Z", "#6fd7fc")
    return cut + shape("M-32-44H0L-22-10H-62ZM32-44H0L22-10H62Z", "#8fe3ff") + shape("M0-44L22-10H-22Z", "#d3f5ff")


def _jellyfish():
    arms = "".join(line(f"M{x} 6q-10 20 0 34t-2 28", "#ffb3d9", 6, 0.8) for x in (-30, -10, 10, 30))
    return arms + shape("M-52 0a52 58 0 0 1 104 0q-13 14-26 2q-13 12-26 0q-13 12-26 0q-13 12-26-2Z", "#ffb3d9")


def _engine():
    front = box(-46, -58, 92, 108, INK, 22) + box(-32, -42, 64, 36, GOLD, 8)
    return front + mirrored(dot(24, 24, 9, CREAM), line("M26 54L44 78", INK, 9))


def _chips():
    chips = "".join(at(12 * i, 0, box(-7, -66, 14, 80, GOLD, 3), turn=7 * i) for i in range(-2, 3))
    return chips + shape("M-50-16Q0 12 50-16L36 66H-36Z", CORAL) + dot(0, 32, 15, CREAM)


def _book():
    heart = shape("M0 30C-60-10-30-50 0-20C30-50 60-10 0 30Z", CORAL)
    return at(
        0, 0, box(-50, -62, 100, 124, CREAM, 8), box(-50, -62, 16, 124, SAND, 6), at(8, 2, heart, scale=0.8), turn=-6
    )


def _coast(sky, width, height, horizon, scale):
    """The lighthouse on its rock, lit unless it is day."""
    lit = sky != "day"
    light = at(0, -330, beam(-700), beam(700)) if lit else ""
    tower = at(width * 0.62, horizon + 20 * scale, light, islet(lit, SLATE if sky == "day" else INK), scale=scale)
    return seascape(sky, horizon, width=width, height=height) + tower


def _golden_night(width, height, horizon, scale):
    moon = at(width * 0.36, horizon - 170 * scale, dot(0, 0, 300, "glow", 0.7), dot(0, 0, 110, GOLD), scale=scale)
    return (
        seascape("night", horizon, width=width, height=height)
        + moon
        + at(width * 0.56, horizon + 70 * scale, ferry(), scale=scale * 0.8)
    )


def _postcard(language):
    frame = f'<rect width="{WIDTH}" height="{HEIGHT}" fill="none" stroke="{CREAM}" stroke-width="48"/>'
    greeting = box(0, 590, WIDTH, 130, CREAM) + words(480, 672, GREETING[language], 54, BRICK, hand=True)
    return picture(
        WIDTH, HEIGHT, _coast("day", WIDTH, HEIGHT, 440, 0.95), at(220, 520, ferry(), scale=0.6), frame, greeting
    )


def _friend_page(figure, colour, lines):
    name, *entries, farewell = lines
    rules = "".join(line(f"M60 {y}H660", SEA, 2, 0.25) for y in range(600, 900, 90))
    snapshot = (
        '<svg x="-170" y="-170" width="340"'
        f' height="340">{box(0, 0, 340, 340, colour)}{at(170, 160, figure(), scale=0.9)}</svg>'
    )
    return picture(
        720,
        960,
        box(0, 0, 720, 960, CREAM),
        rules,
        at(360, 250, box(-186, -186, 372, 372, SAND, 6), snapshot, box(-60, -204, 120, 40, MINT, opacity=0.8), turn=-3),
        words(360, 530, name, 68, BRICK, hand=True),
        *(words(70, 676 + 90 * row, entry, 40, NAVY, hand=True, anchor="start") for row, entry in enumerate(entries)),
        words(650, 856, farewell, 42, BRICK, hand=True, anchor="end"),
    )


def _crossing(time, width=540, height=960):
    boat = at(
        -130 + 135 * time,
        700 + 6 * math.sin(time * 3),
        ferry(),
        at(-50, -132, gull(), scale=0.4),
        scale=0.8,
        turn=2 * math.sin(time * 2),
    )
    tower = at(390, 560, at(0, -330, turning_light(time * 1.4, 700)), islet(True), scale=0.7)
    return picture(width, height, seascape("dusk", 540, time, width, height), tower, boat)


def _previews():
    def scene(art):
        return picture(TILE, TILE, at(0, 0, art, scale=0.5))

    waves = "".join(line(f"M-60 {y}" + "q15-18 30 0t30 0" * 2, CREAM, 9) for y in (-30, 0, 30))
    return {
        "gull": _tile("#6db9e8", at(-50, 140, gull(), scale=1)),
        "avatar": scene(_royal_gull()),
        "wallpaper": scene(_coast("dusk", 400, 400, 310, 0.66)),
        "theme": scene(_golden_night(400, 400, 290, 0.7)),
        "gallery": _tile(SEA, at(0, -4, sara(), scale=0.5)),
        "wisdom": _tile("#f0a08a", at(0, 4, gesa(), scale=0.48)),
        "tides": _tile(TEAL, waves),
        "bics": _tile(PLUM, _coin(-28, 20), _coin(30, 24), _coin(2, -22)),
        "diamonds": _tile(NAVY, _diamond()),
        "code": _tile("#0d6f8e", _jellyfish()),
        "postcard": scene(_coast("day", 400, 400, 310, 0.66)),
        "crossing": scene(seascape("dusk", 260, width=400, height=400) + at(190, 310, ferry(), scale=0.8)),
        "book": _tile(BRICK, _book()),
        "podcast": _tile(GOLD, at(0, -4, juno(), scale=0.5)),
        "ferry": _tile("#5fb0d0", at(0, -4, fiete(), scale=0.5)),
    }


def make():
    for name, art in _previews().items():
        save_picture(MEDIA / f"vip/preview/{name}.png", art)
    for name, art in {
        "coralia": _tile("#0d6f8e", _jellyfish()),
        "nighttrain": _tile("dusk", _engine()),
        "chipraid": _tile(TEAL, _chips()),
    }.items():
        save_picture(MEDIA / f"reflinks/app_{name}.png", art)

    for language in GREETING:
        save_picture(MEDIA / f"vip/picture/{language}/vip_postcard.jpg", _postcard(language))
        for name, (figure, colour, lines) in FRIENDS.items():
            save_picture(MEDIA / f"picture/{language}/friend_{name}.jpg", _friend_page(figure, colour, lines[language]))
    tune = synth.music(["D3 A3 F#4", "G3 B3 D4"], tune="A4 B4 D5 - B4 A4 F#4 -")
    save_video(MEDIA / "vip/video/vip_crossing.mp4", _crossing, 6, fps=20, sound=tune)

    save_picture(MEDIA / "picture/vip_sunset.jpg", photo(_coast("dusk", WIDTH, HEIGHT, 520, 1.1)))
    save_picture(MEDIA / "picture/vip_moon.jpg", photo(_golden_night(WIDTH, HEIGHT, 470, 1.1)))
    save_picture(
        ASSETS / "Images/Content/UserAvatar/Thumb/royal_gull.png", picture(280, 280, at(0, 0, _royal_gull(), scale=0.7))
    )
    for name, art in {"afterglow": _coast("dusk", W, H, 1180, 1.3), "goldmoon": _golden_night(W, H, 1140, 1.4)}.items():
        save_picture(MEDIA / f"wallpaper/images/{name}.jpg", photo(art, width=W, height=H))
        save_picture(MEDIA / f"wallpaper/preview/{name}-preview.png", in_phone(home_screen(art, "default", "Inter")))
