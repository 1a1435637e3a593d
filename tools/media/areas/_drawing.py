"""The story's palette and the few shapes that all its pictures are made of."""

from .. import CONTENT
from ..pictures import svg

MEDIA = CONTENT / "media"

INK, NAVY, SEA, TEAL, MINT = "#232842", "#1d2c55", "#2f6f9f", "#2fa39b", "#a9e2d0"
CREAM, SAND, GOLD, AMBER = "#fff6e3", "#ecd2a0", "#ffd166", "#f2a33c"
CORAL, BRICK, PLUM, WOOD, SLATE = "#ee6559", "#b8483f", "#6b4c8f", "#8a5a3c", "#66739a"

GRADIENTS = {
    "night": ["#0e1533", "#22356b", "#4a5596"],
    "dusk": ["#27306b", "#8a5a9e", "#f79a7a"],
    "day": ["#6db9e8", "#bfe5f2", "#fff0d2"],
    "deep": ["#27437c", "#0e1836"],
    "water": ["#58b3c9", "#2a6f9e"],
    "warm": ["#f8dcae", "#dd9a63"],
    "glass": ["#e9fbff", "#8fd8e0", "#4aa3bd"],
}


def _definitions():
    linear = "".join(
        f'<linearGradient id="{name}" x2="0" y2="1">'
        + "".join(f'<stop offset="{i / (len(stops) - 1)}" stop-color="{stop}"/>' for i, stop in enumerate(stops))
        + "</linearGradient>"
        for name, stops in GRADIENTS.items()
    )
    light = '<stop stop-color="#ffe9a8" stop-opacity=".9"/><stop offset="1" stop-color="#ffd166" stop-opacity="0"/>'
    shade = (
        '<stop offset=".55" stop-color="#0b1026" stop-opacity="0"/>'
        '<stop offset="1" stop-color="#0b1026" stop-opacity=".5"/>'
    )
    return (
        f'<defs>{linear}<radialGradient id="glow">{light}</radialGradient>'
        f'<linearGradient id="beam">{light}</linearGradient>'
        f'<radialGradient id="vignette" r=".75">{shade}</radialGradient></defs>'
    )


def picture(width, height, *parts):
    return svg(width, height, _definitions() + "".join(parts))


def _paint(fill, opacity):
    colour = fill if fill.startswith("#") else f"url(#{fill})"
    return f'fill="{colour}"' + (f' opacity="{opacity:.2f}"' if opacity < 1 else "")


def box(x, y, width, height, fill, radius=0, opacity=1):
    return f'<rect x="{x:g}" y="{y:g}" width="{width:g}" height="{height:g}" rx="{radius}" {_paint(fill, opacity)}/>'


def oval(x, y, rx, ry, fill, opacity=1):
    return f'<ellipse cx="{x:g}" cy="{y:g}" rx="{rx:g}" ry="{ry:g}" {_paint(fill, opacity)}/>'


def dot(x, y, radius, fill, opacity=1):
    return oval(x, y, radius, radius, fill, opacity)


def shape(path, fill, opacity=1):
    return f'<path d="{path}" {_paint(fill, opacity)}/>'


def line(path, colour, width=4, opacity=1):
    style = f'stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"'
    return f'<path d="{path}" fill="none" {style} opacity="{opacity:.2f}"/>'


def ring(x, y, radius, colour, width=4):
    return f'<circle cx="{x}" cy="{y}" r="{radius}" fill="none" stroke="{colour}" stroke-width="{width}"/>'


def words(x, y, text, size, fill=INK, *, hand=False, anchor="middle"):
    font = (
        'font-family="Noto Serif, serif" font-style="italic"'
        if hand
        else 'font-family="Inter, sans-serif" font-weight="700"'
    )
    return f'<text x="{x}" y="{y}" font-size="{size}" text-anchor="{anchor}" {font} fill="{fill}">{text}</text>'


def at(x, y, *parts, scale=1, turn=0, flip=False):
    move = f"translate({x:g} {y:g}) rotate({turn:g}) scale({-scale if flip else scale:g} {scale:g})"
    return f'<g transform="{move}">{"".join(parts)}</g>'


def mirrored(*parts):
    """The parts, and their mirror image across x = 0."""
    return "".join(parts) + at(0, 0, *parts, flip=True)


def ramp(time, start, seconds):
    """Eases from 0 to 1 over `seconds`, from `start` on."""
    share = min(max((time - start) / seconds, 0), 1)
    return share * share * (3 - 2 * share)
