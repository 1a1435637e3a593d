"""The interference that the story lays over the chat: torn, flickering bands on a transparent ground."""

import math
import random

from .. import ASSETS
from ..pictures import save_video, svg

WIDTH, HEIGHT, SECONDS = 270, 480, 1
COLORS = ["#35e0ff", "#ff3d8b", "#ffffff", "#05070c", "#05070c"]


def frame(time):
    chance = random.Random(round(time * 12))
    strength = math.sin(math.pi * time / SECONDS)
    bands = "".join(
        f'<rect x="{chance.randint(-120, 160)}" y="{chance.randrange(HEIGHT)}" width="{chance.randint(90, 400)}" '
        f'height="{chance.choice([1, 2, 3, 6, 18])}" fill="{chance.choice(COLORS)}" opacity="{0.6 * strength:.2f}"/>'
        for _ in range(22)
    )
    return svg(
        WIDTH, HEIGHT, f'<rect width="100%" height="100%" fill="#0a1030" opacity="{0.3 * strength:.2f}"/>{bands}'
    )


def make():
    save_video(ASSETS / "Videos/DefaultEffect.webm", frame, SECONDS, fps=12)
