"""The wallpapers that can be bought, and the shops' previews of every wallpaper and theme."""

import math
import random
import re

from .. import ASSETS, CONTENT
from ..pictures import save_picture, svg
from ._drawing import AMBER, BRICK, CORAL, GOLD, INK, MEDIA, SEA, at, box, dot, line, oval, picture, shape, words
from ._figures import WHITE, sara
from ._scenery import islet, stars

WALLPAPERS = ASSETS / "Images/Content/Wallpaper"
W, H = 1080, 1920

# The festival's icons: paper lanterns with the line icon of each app.
LANTERN_ICONS = {
    "chat": ("chat", GOLD),
    "phone": ("phone", "#ffb070"),
    "mail": ("mail", "#ff9d8a"),
    "gallery": ("image", "#ffe3a8"),
    "loveradar": ("heart", "#ff9d8a"),
    "games": ("game", "#ffb070"),
    "minigame2": ("blocks", GOLD),
    "shop": ("shop", "#ffe3a8"),
    "vip": ("crown", GOLD),
    "settings": ("settings", "#ffb070"),
    "dev": ("wrench", "#ffe3a8"),
}


def _fade(name, *stops):
    marks = "".join(
        f'<stop offset="{i / (len(stops) - 1):.2f}" stop-color="{colour}" stop-opacity="{opacity}"/>'
        for i, (colour, opacity) in enumerate(stops)
    )
    return f'<linearGradient id="{name}" x2="0" y2="1">{marks}</linearGradient>'


def _lantern(x, y, scale, colour=AMBER):
    body = (
        shape("M-30-40Q0-52 30-40L22 36Q0 44-22 36Z", colour)
        + oval(0, 14, 15, 20, "#fff0c0", 0.8)
        + oval(0, 37, 21, 5, BRICK)
    )
    return at(x, y, dot(0, 0, 110, "glow", 0.45), body, scale=scale, turn=(x * 7) % 17 - 8)


def _lanterns():
    chance = random.Random(5)
    sky = _fade("festival", ("#1c0d22", 1), ("#3a1533", 1), ("#7a2c42", 1), ("#e08a52", 1))
    water = _fade("harbour", ("#5a2338", 1), ("#24101f", 1), ("#150913", 1))
    # They keep clear of the clock in the top left corner and of the apps below the horizon.
    far = [(chance.randrange(40, W - 40), chance.randrange(640, 1000), chance.uniform(0.18, 0.42)) for _ in range(26)]
    near = [(860, 520, 1.3), (700, 720, 0.9), (990, 760, 0.75), (150, 760, 1.05), (420, 830, 0.7)]
    glints = "".join(line(f"M{x - 20} {2200 - y}h{chance.randrange(20, 70)}", GOLD, 4, 0.22) for x, y, _ in far)
    return (
        sky
        + water
        + box(0, 0, W, 1100, "festival")
        + stars(W, 700)
        + box(0, 1100, W, H - 1100, "harbour")
        + glints
        + shape("M0 1100V1060Q140 1020 300 1074T620 1100Z", "#2a1124")
        + at(870, 1078, islet(True, "#2a1124"), scale=0.55)
        + "".join(_lantern(*each, chance.choice([AMBER, GOLD, CORAL])) for each in far + near)
    )


def _lanterns_chat():
    chance = random.Random(6)
    spots = [(150 + column * 260 + row % 2 * 130 - 80, 90 + row * 250) for row in range(8) for column in range(4)]
    pattern = "".join(_lantern(x, y + chance.randrange(60), chance.uniform(0.5, 0.9)) for x, y in spots)
    return (
        _fade("evening", ("#1c0f1c", 1), ("#351626", 1))
        + box(0, 0, W, H, "evening")
        + f'<g opacity=".16">{pattern}</g>'
    )


def _aurora():
    def curtain(name, base, swing, phase):
        def foot(x):
            return base + swing * math.sin(x / 210 + phase) - x * 0.16

        return "".join(
            box(x, foot(x) - 380, 14, 420, name, opacity=0.3 + 0.12 * math.sin(x / 31 + phase) * math.sin(x / 83))
            for x in range(-12, W, 4)
        )

    return (
        _fade("polar", ("#03121c", 1), ("#07303a", 1), ("#11595a", 1))
        + _fade("fjord", ("#0d4548", 1), ("#06202a", 1), ("#03121a", 1))
        + _fade("green", ("#5cf2c0", 0), ("#3fd9b0", 0.15), ("#5cf2b0", 0.4), ("#a8ffd0", 0.85), ("#5cf2c0", 0))
        + _fade("violet", ("#9a7cf2", 0), ("#9a7cf2", 0.2), ("#62b8f0", 0.4), ("#62b8f0", 0))
        + box(0, 0, W, 1120, "polar")
        + stars(W, 1000)
        + curtain("violet", 860, 70, 2.4)
        + curtain("green", 990, 80, 0.4)
        + box(0, 1120, W, H - 1120, "fjord")
        + shape("M0 1122V1010L110 950L230 1040L330 1000L520 1122ZM640 1122L820 1050L930 1076L1080 990V1122Z", "#041a22")
        + at(600, 1112, islet(True, "#041a22"), scale=0.42)
        + "".join(
            line(f"M{(i * 397) % 980} {1150 + i * 17}h{60 + (i * 53) % 90}", "#7cf5c8", 4, 0.2 - i * 0.008)
            for i in range(20)
        )
    )


def _inside(file):
    return re.sub(r"^<svg[^>]*>|</svg>\s*$", "", file.read_text())


def _lantern_icon(icon, colour):
    strokes = 'fill="none" stroke="#4a1a24" stroke-width="2" stroke-linecap="round" stroke-linejoin="round"'
    glyph = _inside(ASSETS / f"Icons/{icon}.svg").replace("#fff", "#4a1a24")
    return (
        box(32, 0, 32, 12, BRICK, 4)
        + box(32, 84, 32, 12, BRICK, 4)
        + oval(48, 48, 47, 41, colour)
        + oval(48, 48, 32, 41, WHITE, 0.22)
        + oval(48, 48, 14, 41, WHITE, 0.18)
        + at(23, 23, f"<g {strokes}>{glyph}</g>", scale=2.08)
    )


def in_phone(screen):
    """A preview: the screen in its case, on nothing."""
    clip = f'<clipPath id="screen">{box(0, 0, W, H, INK, 90)}</clipPath>'
    case = box(-30, -30, W + 60, H + 60, "#59627d", 120) + box(-22, -22, W + 44, H + 44, "#07090f", 112)
    return picture(570, 990, clip, at(15, 15, case, f'<g clip-path="url(#screen)">{screen}</g>', scale=0.5))


def home_screen(wallpaper, icons, font):
    def row(y, *apps):
        # Each file calls its gradients alike, and here they share one document.
        drawn = (re.sub(r'(id="|url\(#)', rf"\1{app}-", _inside(WALLPAPERS / icons / f"{app}.svg")) for app in apps)
        return "".join(at(84 + column * 248, y, icon, scale=1.75) for column, icon in enumerate(drawn))

    clock = f'<text x="76" y="340" font-size="220" font-weight="300" font-family="{font}" fill="#fff">21:40</text>'
    dock = box(28, 1630, W - 56, 260, WHITE, 72, 0.1) + row(1676, "chat", "phone", "mail", "gallery")
    return wallpaper + clock + row(1390, "loveradar", "games", "shop", "settings") + dock


def _chat(slot):
    def bubble(y, mine, *lines):
        side = "Right" if mine else "Left"
        width = max(lines) + 96
        x = W - 48 - width if mine else 48
        text = (
            box(x + 48, y + 52 + i * 64, length, 26, slot[f"Message{side}Text"], 13, 0.8)
            for i, length in enumerate(lines)
        )
        return box(x, y, width, 66 + 64 * len(lines), slot[f"Message{side}"], 44) + "".join(text)

    portrait = (
        '<clipPath id="round"><circle r="190"/></clipPath>'
        + f'<g clip-path="url(#round)">{dot(0, 0, 190, SEA)}{sara()}</g>'
    )
    return (
        box(0, 0, W, H, slot["Primary"])
        + box(0, 0, W, 250, slot["HeaderBackground"])
        + line("M100 108L66 142L100 176", slot["TextDefault"], 10)
        + at(220, 142, portrait, scale=0.36)
        + words(320, 138, "Sara", 60, slot["TextDefault"], anchor="start")
        + dot(332, 184, 12, slot["TextHighlight"])
        + box(360, 174, 150, 20, slot["TextHighlight"], 10)
        + bubble(320, False, 560, 380)
        + bubble(550, True, 420)
        + bubble(716, False, 640, 600, 260)
        + bubble(1010, True, 580, 340)
        + bubble(1240, False, 300)
        + bubble(1406, True, 500, 220)
        + box(0, 1690, W, 230, slot["NavigationBackground"])
        + box(48, 1736, 820, 124, slot["DecisionDivider"], 62)
        + box(104, 1786, 360, 24, slot["TextSecondary"], 12)
        + dot(966, 1798, 62, slot["Highlight"])
        + shape("M940 1770L1000 1798L940 1826L950 1798Z", WHITE)
    )


def _themes():
    """Each theme's preview name and colours."""
    for table in (CONTENT / "tables").rglob("themes.yaml"):
        for row in re.split(r"^- ", table.read_text(), flags=re.M)[1:]:
            yield re.search(r"filename: (\w+)", row)[1], dict(re.findall(r'(\w+): "(#\w+)"', row))


def make():
    (WALLPAPERS / "lanterns").mkdir(exist_ok=True)
    (WALLPAPERS / "lanterns.svg").write_text(picture(W, H, _lanterns()) + "\n")
    (WALLPAPERS / "lanterns/bg_chat.svg").write_text(picture(W, H, _lanterns_chat()) + "\n")
    for app, design in LANTERN_ICONS.items():
        (WALLPAPERS / f"lanterns/{app}.svg").write_text(svg(96, 96, _lantern_icon(*design)) + "\n")
    save_picture(MEDIA / "wallpaper/images/aurora.jpg", picture(W, H, _aurora()))

    nightcoast = re.sub(r'(id="|url\(#|href="#)', r"\1coast-", _inside(WALLPAPERS / "nightcoast.svg"))
    for name, screen in {
        "nightcoast": home_screen(nightcoast, "default", "Inter"),
        "lanterns": home_screen(_lanterns(), "lanterns", "Noto Serif"),
        "aurora": home_screen(_aurora(), "default", "Inter"),
    }.items():
        save_picture(MEDIA / f"wallpaper/preview/{name}-preview.png", in_phone(screen))
    for name, colours in _themes():
        save_picture(MEDIA / f"picture/{name}.png", in_phone(_chat(colours)))
