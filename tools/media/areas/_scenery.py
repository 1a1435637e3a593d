"""Skies, seas, houses and props, for pictures of WIDTH x HEIGHT unless a size is given."""

import math
import random

from ._drawing import (
    AMBER,
    BRICK,
    CORAL,
    CREAM,
    GOLD,
    INK,
    MINT,
    NAVY,
    SEA,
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
from ._figures import WHITE, beam, fiete, gesa, gull, juno, lighthouse, pahl, sara

WIDTH, HEIGHT = 960, 720


def photo(*parts, width=WIDTH, height=HEIGHT):
    return picture(width, height, *parts, box(0, 0, width, height, "vignette", opacity=0.7))


def stars(width, height):
    chance = random.Random(1)
    return "".join(
        dot(chance.randrange(width), chance.randrange(height), chance.uniform(0.8, 2.2), CREAM, chance.uniform(0.3, 1))
        for _ in range(80)
    )


def cloud(x, y, scale=1):
    return at(
        x,
        y,
        shape("M-90 0a28 28 0 0 1 14-52a44 44 0 0 1 82-18a36 36 0 0 1 58 22a25 25 0 0 1 8 48Z", WHITE, 0.85),
        scale=scale,
    )


def seascape(sky, horizon, time=0, width=WIDTH, height=HEIGHT):
    chance = random.Random(2)
    bright = sky == "day"
    ripples = "".join(
        line(
            (
                f"M{chance.randrange(width) + 8 * math.sin(time * 2 + i):.0f} "
                f"{chance.randrange(horizon + 12, height)}h{chance.randrange(20, 70)}"
            ),
            CREAM,
            3,
            0.3 if bright else 0.13,
        )
        for i in range(44)
    )
    above = cloud(width * 0.16, 140) + cloud(width * 0.84, 100, 0.7) if bright else stars(width, horizon * 3 // 4)
    return (
        box(0, 0, width, horizon, sky) + above + box(0, horizon, width, height, "water" if bright else "deep") + ripples
    )


def islet(lit=False, rock="#1a2244"):
    return (
        lighthouse(lit)
        + shape("M-190 44L-140 8L-84-8H76L130 6L196 44Z", rock)
        + shape("M-140 8L-84-8H20L-50 14Z", WHITE, 0.12)
        + line("M-210 46H-110M90 46H220", CREAM, 4, 0.4)
    )


def turning_light(angle, reach):
    """The two beams of the lens, seen from the side; they start at the origin."""
    length = reach * (0.12 + 0.88 * abs(math.cos(angle)))
    flare = abs(math.sin(angle)) ** 6
    return beam(length) + beam(-length) + dot(0, 0, 60 + 130 * flare, "glow")


def house(x, y, colour, sign="", scale=1, lit=False):
    """Stands on (x, y); the top of its chimney is at (46, -246)."""
    pane = GOLD if lit else "#cfeaf5"
    windows = "".join(
        box(wx - 3, wy - 3, 36, 42, CREAM, 4) + box(wx, wy, 30, 36, pane, 2) + line(f"M{wx + 15} {wy}v36", CREAM, 3)
        for wx, wy in [(-60, -66), (30, -66), (-15, -176)]
    )
    return at(
        x,
        y,
        box(32, -240, 28, 80, BRICK),
        box(27, -246, 38, 10, INK, 3),
        shape("M-82 0V-134L0-220L82-134V0Z", colour),
        shape("M66 0V-150L82-134V0Z", INK, 0.14),
        line("M-90-128L0-222L90-128", "#6e3a3a", 15),
        windows,
        box(-17, -64, 34, 64, WOOD, 5),
        dot(9, -30, 3, GOLD),
        box(-70, -118, 140, 32, CREAM, 6) + words(0, -95, sign, 20) if sign else "",
        scale=scale,
    )


def ferry():
    return (
        box(10, -190, 40, 80, GOLD, 4)
        + box(10, -190, 40, 18, INK, 4)
        + box(-110, -124, 200, 90, CREAM, 12)
        + box(-122, -132, 224, 14, CORAL, 7)
        + "".join(dot(x, -86, 15, SEA) for x in (-74, -30, 14, 58))
        + shape("M-200-50H220Q196 30 150 44H-170Z", NAVY)
        + shape("M-178 20H180Q168 38 150 44H-170Z", BRICK)
        + line("M-200-50H220", CREAM, 7)
        + words(70, -6, "ELFRIEDE", 28, CREAM)
        + ring(-120, -12, 17, CORAL, 9)
    )


def lens():
    ribs = "".join(
        line(f"M{-w} {y}Q0 {y + 16} {w} {y}", WHITE, 4, 0.7) for y, w in [(-100, 62), (-72, 82), (64, 86), (92, 68)]
    )
    return (
        dot(0, 0, 230, "glow")
        + shape("M-46-124C-122-70-122 70-46 124H46C122 70 122-70 46-124Z", "glass")
        + ribs
        + "".join(ring(0, 0, radius, WHITE, 4) for radius in (18, 36, 54))
        + dot(0, 0, 14, GOLD)
        + box(-56, -136, 112, 16, AMBER, 6)
        + box(-60, 120, 120, 16, AMBER, 6)
    )


def lamp_room(width=WIDTH, height=HEIGHT, sill=430):
    """The view through the panes at the top of the tower."""
    bars = "".join(box(x - 8, 0, 16, sill, INK) for x in range(0, width + 1, width // 4))
    return (
        seascape("night", sill - 110, width=width, height=height)
        + dot(width * 0.86, 110, 42, CREAM)
        + bars
        + box(0, sill, width, height, "#3d4674")
        + box(0, sill - 8, width, 22, WOOD)
    )


def hinnerk(talk=0):
    return (
        shape("M-150 230C-150 140-95 112 0 112S150 140 150 230Z", GOLD)
        + box(-46, 92, 92, 52, NAVY, 20)
        + mirrored(dot(76, 2, 17, "#e0a985"), oval(70, -34, 16, 28, WHITE))
        + oval(0, -4, 74, 94, "#f5c9a8")
        + shape("M-72 14C-60 84-30 76 0 78S60 84 72 14C92 90 40 122 0 122S-92 90-72 14Z", WHITE)
        + mirrored(oval(30, -6, 7, 8, INK), line("M16-28q18-14 36 0", WHITE, 10), oval(46, 24, 15, 10, CORAL, 0.35))
        + mirrored(line("M48-8l10-4M48-2l10 3", "#d08f6a", 2.5))
        + oval(0, 16, 14, 16, "#e8a184")
        + shape(f"M-24 46Q0 54 24 46Q0 {68 + 24 * talk:.0f}-24 46Z", "#7d2b3a")
        + shape("M-76-58C-80-150 80-150 76-58Z", NAVY)
        + box(-82, -78, 164, 30, SEA, 14)
        + dot(0, -132, 15, CORAL)
    )


def talking(time):
    return max(0, math.sin(time * 15) * math.sin(time * 4.3 + 1))


def good_night_frame(time, speaking=False):
    sway = math.sin(time * 1.3)
    her = at(
        270 + 6 * sway,
        590,
        sara(talking(time) * speaking, sleuth=True),
        box(-150, 228, 300, 60, GOLD),
        scale=1.6,
        turn=2 * sway,
    )
    return photo(lamp_room(540, 960, 620), dot(270, 640, 380, "glow", 0.45), her, width=540, height=960)


def hinnerk_frame(time, speaking=False, width=540, height=960):
    sill = height * 2 // 3
    room = lamp_room(width, height, sill) + at(
        width * 0.76, sill - 290, lens(), box(-22, 136, 44, 160, INK), scale=1.05
    )
    him = at(width * 0.44, height - 350, hinnerk(talking(time) * speaking), scale=1.6, turn=2 * math.sin(time))
    return photo(
        room,
        him,
        dot(44, 48, 10, CORAL, 1 if time % 1 < 0.6 else 0.2),
        words(94, 57, "REC", 24, CREAM),
        width=width,
        height=height,
    )


def footage_frame(time, width=540, height=960):
    """The bare bulb glows without a beam, and blows after five seconds."""
    lit = time < 4.6 or 4.75 < time < 4.85
    horizon = height * 3 // 5
    corners = "".join(
        line(f"M{x} {y + 40 * dy}V{y}h{40 * dx}", CREAM, 3, 0.7)
        for x, dx in [(24, 1), (width - 24, -1)]
        for y, dy in [(24, 1), (height - 24, -1)]
    )
    clock = f"21:09:{55 + int(time)}" if time < 5 else f"21:10:{int(time) - 5:02}"
    # In the upright clip the player's controls cover the foot; in the wide still the tower reaches the top.
    clock_y = 68 if height > width else height - 48
    return photo(
        seascape("night", horizon, time, width, height),
        at(width / 2 + 10 * math.sin(time), horizon + 70, islet(lit), scale=1.1 + time / 80),
        at(-200 + (time - 1) * 420, horizon + 260, gull(1), scale=0.7, turn=-14) if 1 < time < 4 else "",
        corners,
        words(width / 2, clock_y, clock, 30, CREAM),
        width=width,
        height=height,
    )


def full_beam_frame(time, width=540, height=960):
    lit = time > 1.5
    horizon = height * 3 // 5
    sparks = ""
    for i, colour in enumerate([GOLD, CORAL, MINT, CREAM] * 2):
        age = (time - 3 - i * 0.6) / 1.6
        if 0 < age < 1:
            rays = (
                at(
                    0,
                    0,
                    dot(90 * age**0.5, 0, 4, colour, 1 - age),
                    dot(60 * age**0.5, 0, 3, colour, 1 - age),
                    turn=a,
                )
                for a in range(0, 360, 24)
            )
            sparks += at(width * (0.15 + i * 0.37 % 0.75), 110 + i * 53 % 130, *rays)
    cast = [fiete(), juno(), sara(), gesa(), pahl()]
    crowd = (
        at(width / 2 + (i - 2) * width / 5.2, height - 100 + 5 * lit * math.sin(time * 6 + i), bust, scale=0.48)
        for i, bust in enumerate(cast)
    )
    return photo(
        seascape("dusk", horizon, time, width, height),
        sparks,
        at(width / 2, horizon + 50 - 330 * 1.1, turning_light((time - 1.5) * 1.1, width)) if lit else "",
        at(width / 2, horizon + 50, islet(lit), scale=1.1),
        *crowd,
        width=width,
        height=height,
    )
