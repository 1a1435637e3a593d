"""The people of Norderwiek, its gull and its lighthouse. A bust is centred on its nose and 400 wide."""

from ._drawing import (
    AMBER,
    BRICK,
    CORAL,
    CREAM,
    GOLD,
    INK,
    MINT,
    NAVY,
    PLUM,
    SLATE,
    TEAL,
    WOOD,
    at,
    box,
    dot,
    line,
    mirrored,
    oval,
    ring,
    shape,
)

WHITE = "#ffffff"


def _torso(colour):
    return shape("M-150 230C-150 140-95 112 0 112S150 140 150 230Z", colour)


def _head(skin, shade, width=78):
    return (
        box(-28, 60, 56, 72, shade, 26)
        + mirrored(dot(width, 4, 16, shade))
        + shape(
            f"M{-width}-20C{-width}-125 {width}-125 {width}-20C{width + 4} 55 45 90 0 90S{-width - 4} 55 {-width}-20Z",
            skin,
        )
        + mirrored(oval(48, 28, 16, 11, CORAL, 0.3))
    )


def _eyes(brow, arch="M18-34q15-10 30-2", weight=6):
    glints = dot(-29, -10, 3, WHITE) + dot(35, -10, 3, WHITE)
    return mirrored(oval(32, -6, 8, 10, INK), line(arch, brow, weight)) + glints


def _mouth(talk, y=46):
    depth = 24 + 20 * talk
    return shape(f"M-22 {y}Q0 {y + 4} 22 {y}C18 {y + depth}-18 {y + depth}-22 {y}Z", "#7d2b3a") + shape(
        f"M-18 {y + 1}Q0 {y + 4} 18 {y + 1}L15 {y + 8}H-15Z", WHITE
    )


def sara(talk=0, sleuth=False):
    hair = "#c9532f"
    hat = (
        shape("M-88-62C-88-165 88-165 88-62Z", "#a9825a")
        + line("M-45-126V-66M0-138V-66M45-126V-66M-76-96H76", "#7d5a3a", 4)
        + shape("M-112-52Q0-96 112-52Q0-62-112-52Z", "#7d5a3a")
        + line("M92 104L128 190", WOOD, 14)
        + dot(76, 68, 40, "glass", 0.85)
        + ring(76, 68, 40, INK, 8)
    )
    return (
        shape("M-98-20C-110-165 110-165 98-20C104 30 122 70 96 104H-96C-122 70-104 30-98-20Z", "#a8401f")
        + _torso(GOLD)
        + shape("M-44 116H44L30 230H-30Z", CREAM)
        + line("M-36 160H36M-33 184H33M-30 208H30", NAVY, 9)
        + _head("#fbd3b4", "#eab491")
        + mirrored(shape("M34 104L92 118L62 168L34 150L26 230H40Z", AMBER))
        + shape("M-86-8C-100-140 96-150 86-8C70-30 50-50 36-74C10-46-40-40-66-46Z", hair)
        + _eyes("#a8401f", "M19-28q14-8 28-1", 5)
        + line("M-6 24q6 6 12 0", "#d9946f")
        + mirrored(*(dot(x, y, 2.3, "#c97b50") for x, y in [(36, 20), (48, 17), (45, 28), (57, 25)]))
        + _mouth(talk)
        + (hat if sleuth else "")
    )


def fiete(talk=0, disguised=False):
    shades = mirrored(shape("M6-22H66V-4C66 24 10 24 6-6Z", INK), line("M22-12l14 0", SLATE)) + line("M-8-16H8", INK, 6)
    return (
        _torso(BRICK if disguised else NAVY)
        + line("M-120 176l20 14 20-14 20 14 20-14 20 14 20-14 20 14 20-14 20 14 20-14 20 14 20-14", CREAM, 6)
        + _head("#eeb592", "#d99872", 82)
        + shape("M-84-4C-70 30-40 26 0 24S70 30 84-4C112 70 70 146 0 150S-112 70-84-4Z", "#eef0f4")
        + oval(0, 66, 16, 5 + 10 * talk, "#7d2b3a")
        + mirrored(shape("M0 30C30 20 56 40 62 62C36 66 12 60 0 48Z", "#cfd5e2"))
        + _eyes("#eef0f4", "M16-28q20-12 40 0", 13)
        + oval(0, 18, 19, 16, "#e08a72")
        + (shades if disguised else "")
        + shape("M-84-66L-106-104C-70-156 70-156 106-104L84-66Z", CREAM)
        + box(-86, -88, 172, 28, NAVY, 6)
        + shape("M-88-62H88C60-30-60-30-88-62Z", INK)
        + line("M0-128V-100M-9-121H9M-14-110Q0-90 14-110", AMBER, 5)
    )


def gesa(talk=0):
    hair = "#d9d6e6"
    return (
        dot(0, -128, 40, "#bdb8d3")
        + line("M-58-150L52-112", WOOD, 7)
        + oval(0, -30, 100, 88, hair)
        + _torso(TEAL)
        + shape("M-62 160H62L72 230H-72Z", CREAM)
        + mirrored(line("M54 164L66 124", CREAM, 14))
        + _head("#f9d0b8", "#e8b096", 80)
        + mirrored(
            shape("M0-104C50-112 96-70 84-8C70-46 28-48 0-82Z", hair),
            dot(84, 26, 8, GOLD),
            oval(50, 34, 18, 13, CORAL, 0.3),
        )
        + mirrored(line("M23-2q11-14 22 0", INK, 6), ring(34, -4, 27, BRICK, 5), line("M32 50q4 6 2 12", "#e0a288", 3))
        + line("M-8-8q8-6 16 0", BRICK, 5)
        + line("M-8 26q8 8 16 0", "#d9946f")
        + _mouth(talk, 48)
        + "".join(dot(x, 138 - x * x / 70, 7, CREAM) for x in range(-36, 37, 12))
    )


def juno(talk=0):
    return (
        "".join(mirrored(dot(x, y, 30, INK)) for x, y in [(78, -44), (92, -6), (88, 32), (70, 62)])
        + _torso(PLUM)
        + line("M-22 150V204M22 150V192", CREAM, 5)
        + _head("#b07450", "#94593a", 74)
        + shape("M-84-56C-90-178 90-178 84-56Z", CORAL)
        + box(-90, -80, 180, 38, BRICK, 16)
        + box(34, -72, 26, 20, CREAM, 4)
        + _eyes(INK, "M18-27q15-7 29-1", 5)
        + line("M-9 22q9 8 18 0", "#7a452b")
        + ring(12, 28, 5, GOLD, 2.5)
        + _mouth(talk)
        + line("M-62 112Q0 164 62 112", INK, 12)
        + mirrored(at(64, 114, box(-20, -28, 40, 56, INK, 18), box(-9, -17, 18, 34, MINT, 9), turn=28))
    )


def pahl(talk=0, disguised=False):
    mask = shape("M-76-30Q-36-42 0-24Q36-42 76-30C74 22 26 22 0 2C-26 22-74 22-76-30Z", INK) + mirrored(
        oval(33, -8, 15, 10, WHITE), dot(31, -8, 6, INK)
    )
    rose = line("M-70 66L84 54", "#3f8f5a", 6) + dot(92, 52, 22, BRICK) + line("M84 52q8-14 16 0q-6 12-16 8", CORAL, 5)
    glasses = mirrored(line("M10-20H56V8H10Z", SLATE, 4)) + line("M-10-12H10", SLATE)
    return (
        _torso(INK if disguised else "#55607f")
        + shape("M-44 114H44L0 224Z", CORAL if disguised else WHITE)
        + mirrored(oval(72, -28, 18, 36, "#6f6672"))
        + _head("#f5c9a8", "#e0a985", 72)
        + oval(-24, -76, 22, 9, WHITE, 0.35)
        + line("M-52-76Q0-112 48-82M-46-86Q0-120 36-92", "#6f6672", 3)
        + _eyes("#6f6672", "M16-32l32-6")
        + (mask if disguised else glasses)
        + line("M0 0L8 24H-4", "#d08f6a")
        + oval(0, 62, 12, 3 + 9 * talk, "#7d2b3a")
        + mirrored(shape("M0 36C20 26 36 44 56 34C50 60 14 60 0 48Z", "#5a515e"))
        + (rose if disguised else mirrored(shape("M0 138L36 120V158Z", BRICK)) + dot(0, 138, 9, CORAL))
        + ("" if disguised else "".join(dot(x, 212 - x * x / 95, 8, GOLD) for x in range(-84, 85, 14)))
    )


def phantom():
    cloth = "M-104-10C-108-170 108-170 104-10C106 70 130 150 146 230H-146C-130 150-106 70-104-10Z"
    return (
        shape(cloth, "#eceaf6")
        + shape("M40-128C120-90 96 20 146 230H84C70 90 96-50 40-128Z", "#cbc7e2")
        + line("M-116 122Q0 146 116 122M-121 142Q0 166 121 142", CORAL, 7, 0.75)
        + mirrored(oval(38, -18, 21, 29, INK), dot(36, -12, 7, GOLD))
        + oval(0, 48, 13, 17, INK)
    )


def gull(squawk=0):
    """Stands on the origin and looks right; 200 tall."""
    return (
        line("M-12-40V0h16M16-40V0h16", AMBER, 6)
        + shape(
            "M-104-96L-40-104C0-110 6-130 8-160C12-206 78-204 78-158C78-130 74-120 72-96C66-26-50-14-104-96Z", WHITE
        )
        + shape("M-118-104L-70-106L-64-74Z", INK)
        + shape("M-86-106C-40-122 26-122 28-88C24-50-50-48-86-106Z", "#aab4cc")
        + at(72, -156, shape("M0 0H40Q34 12 0 11Z", AMBER), dot(28, 6, 3.5, CORAL), turn=24 * squawk)
        + shape("M70-170C100-172 120-166 120-150L72-155Z", GOLD)
        + dot(52, -170, 6, INK)
        + line("M40-184L64-177", INK, 4)
    )


def lighthouse(lit=False):
    """Stands on the origin; its lamp is 330 above."""

    def band(low, high):
        return shape(
            f"M{-56 + low / 14:g} {-low}H{56 - low / 14:g}L{56 - high / 14:g} {-high}H{-56 + high / 14:g}Z", CORAL
        )

    return (
        shape("M-56 0H56L35-296H-35Z", CREAM)
        + band(60, 120)
        + band(180, 240)
        + shape("M18 0H56L35-296H12Z", NAVY, 0.22)
        + shape("M-14 0V-30a14 14 0 0 1 28 0V0Z", WOOD)
        + box(-7, -164, 14, 24, NAVY, 7)
        + box(-7, -280, 14, 22, NAVY, 7)
        + box(-28, -356, 56, 56, GOLD if lit else "#33406e")
        + line("M-28-356V-300M-10-356V-300M10-356V-300M28-356V-300M-48-300V-320H48V-300", INK, 3)
        + box(-52, -302, 104, 11, INK, 4)
        + shape("M-38-354Q-24-386 0-390Q24-386 38-354Z", BRICK)
        + dot(0, -394, 6, GOLD)
        + (dot(0, -330, 100, "glow") + dot(0, -330, 13, WHITE) if lit else "")
    )


def beam(length, spread=0.16):
    """Starts at the origin; a negative length shines to the left."""
    reach = abs(length)
    return at(
        0, 0, shape(f"M0-8L{reach:g} {-reach * spread - 20:g}V{reach * spread + 20:g}L0 8Z", "beam"), flip=length < 0
    )
