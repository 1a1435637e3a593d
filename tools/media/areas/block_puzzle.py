"""The block puzzle's effects, its music and the wordless clip that ends its tutorial."""

from .. import ASSETS, CONTENT
from ..pictures import save_video, svg
from ..synth import GLASS, KEYS, WOOD, chord, echo, fade, gain, loop, melody, mix, noise, save_mp3, tone
from ._drawing import ramp

BAR = 2.4
# (bass, arpeggio) for each bar
HARMONY = [
    ("F2", "F4 A4 C5 E5"),
    ("D2", "D4 F4 A4 C5"),
    ("Bb2", "D4 F4 Bb4 D5"),
    ("C3", "E4 G4 C5 D5"),
    ("F2", "F4 A4 C5 E5"),
    ("A2", "E4 A4 C5 E5"),
    ("Bb2", "D4 F4 A4 D5"),
    ("C3", "E4 G4 Bb4 C5"),
]
TUNE = "A5 - C6 - A5 - F5 - D5 F5 - A5 G5 - - - A5 - C6 D6 E6 - C6 - D6 - A5 F5 G5 - - -"

WIDTH, HEIGHT, SECONDS = 540, 960, 8
CELL, LEFT, TOP = 88, 50, 270
RED, ORANGE, YELLOW, GREEN, BLUE, VIOLET = "#ff5470", "#ff9440", "#ffd23f", "#4cd97b", "#35c4f5", "#9b7bff"
RESTING = {(0, 0): VIOLET, (1, 0): VIOLET, (0, 4): GREEN, (1, 4): GREEN, (0, 3): GREEN}
# (start, the blocks of the line, where the piece goes, its colour, where the bomb is)
LESSONS = [
    (0, [(0, 2), (1, 2)], [(2, 2), (3, 2), (4, 2)], ORANGE, None),
    (4, [(3, 0), (3, 1), (3, 2)], [(3, 3), (3, 4)], YELLOW, (3, 1)),
]


def effects():
    return {
        "Button": (tone("C6", 0.07, WOOD), 0.14),
        "Lift": (tone("G4", 0.09, WOOD, glide_to="D5"), 0.2),
        "Drop": (mix((0, tone(190, 0.14, WOOD, glide_to=110)), (0, gain(fade(noise(0.03), 0, 0.03), 0.8))), 0.4),
        "Return": (tone("D5", 0.14, WOOD, glide_to="F4"), 0.15),
        "Deal": (melody("C5 F5 A5", 0.06, 0.1, WOOD), 0.14),
        "Line": (echo(melody("F5 A5 C6 F6", 0.05, 0.35, GLASS)), 0.34),
        "Lines": (echo(melody("F5 A5 C6 F6 A6 C7 F7", 0.05, 0.5, GLASS)), 0.42),
        "Tick": (tone("A5", 0.06, WOOD), 0.22),
        "Fuse": (melody("B4 F5 B4 F5", 0.09, 0.12, KEYS), 0.26),
        "Blast": (mix((0, fade(noise(0.8, brightness=0.05), 0, 0.8)), (0, tone(95, 0.7, glide_to=35))), 0.6),
        "Lost": (melody("C5 A4 F4 D4", 0.15, 0.5), 0.3),
        "Fanfare": (mix((0, melody("C5 F5 A5", 0.11, 0.25)), (0.36, chord("F5 A5 C6 F6", 1.1))), 0.38),
        "Gems": (echo(melody("E6 A6 E7", 0.06, 0.3, GLASS)), 0.24),
        "GemChord": (chord("A6 E7", 0.09, GLASS), 0.6),
    }


def music():
    parts = [(0, gain(echo(melody(TUNE, BAR / 4, 1, GLASS), delay=BAR * 3 / 16), 0.5))]
    for bar, (bass, arpeggio) in enumerate(HARMONY):
        notes = arpeggio.split()
        figure = " ".join(notes[i] for i in (0, 2, 1, 3, 0, 2, 3, 1))
        parts.append((bar * BAR, gain(melody(figure, BAR / 8, 0.4, WOOD), 0.45)))
        parts.append((bar * BAR, gain(melody(f"{bass} - - {bass} - - {bass} -", BAR / 8, 0.7), 0.7)))
    return loop(mix(*parts), BAR * len(HARMONY))


def text(x, y, size, color, words, opacity=1):
    return (
        f'<text x="{x}" y="{y}" font-family="Inter" font-weight="800" font-size="{size}" fill="{color}" '
        f'opacity="{opacity}" text-anchor="middle">{words}</text>'
    )


def block(cell, color, scale=1, down=0, fuse=None):
    face = (
        f'<rect x="-41" y="-41" width="82" height="82" rx="14" fill="{color}"/>'
        '<rect x="-41" y="-41" width="82" height="82" rx="14" fill="url(#gloss)"/>'
        '<rect x="-31" y="-33" width="62" height="22" rx="10" fill="#fff" opacity=".3"/>'
    )
    if fuse:
        face += '<circle r="32" fill="#15122b" stroke="#fff" stroke-width="3"/>' + text(0, 14, 40, "#fff", fuse)
    x, y = (LEFT + (cell[0] + 0.5) * CELL, TOP + (cell[1] + 0.5) * CELL + down)
    return f'<g transform="translate({x} {y}) scale({max(scale, 0.001)})">{face}</g>'


def lesson(time, line, piece, color, bomb):
    shown = ramp(time, 0, 0.4) - ramp(time, 2.3, 0.35)
    down = (1 - ramp(time, 1.1, 1.1)) * (5.6 - piece[0][1]) * CELL
    blocks = [block(cell, RED if cell == bomb else BLUE, shown, fuse=cell == bomb and 1) for cell in line]
    blocks += [block(cell, color, shown, down) for cell in piece]
    rise = ramp(time, 2.4, 1.2)
    return "".join(blocks) + text(270, 520 - 330 * rise, 72, "#7dffb0", "+5 s", min(1, 8 * rise, 8 * (1 - rise)))


def frame(time):
    left = 12 - time + sum(5 * ramp(time, start + 3.3, 0.3) for start, *_ in LESSONS)
    start, *current = LESSONS[int(time // 4)]
    wells = "".join(
        f'<rect x="{LEFT + x * CELL + 4}" y="{TOP + y * CELL + 4}" width="80" height="80" rx="12" fill="#2a2560"/>'
        for x in range(5)
        for y in range(5)
    )
    return svg(
        WIDTH,
        HEIGHT,
        '<linearGradient id="sky" x2="0" y2="1"><stop stop-color="#3b2a8c"/><stop offset="1"'
        ' stop-color="#120f33"/></linearGradient><linearGradient id="gloss" x2="0" y2="1"><stop stop-color="#fff"'
        ' stop-opacity=".3"/><stop offset=".5" stop-opacity="0" stop-color="#888"/><stop offset="1"'
        f' stop-opacity=".3"/></linearGradient><rect width="100%" height="100%" fill="url(#sky)"/><rect x="{LEFT - 10}"'
        f' y="{TOP - 10}" width="460" height="460" rx="24" fill="#14113a"/>{wells}'
        + text(270, 150, 64, "#fff", f"0:{round(left):02}")
        + '<rect x="50" y="185" width="440" height="28" rx="14" fill="#14113a"/>'
        f'<rect x="50" y="185" width="{left * 26}" height="28" rx="14" fill="{GREEN}"/>'
        + "".join(block(*each) for each in RESTING.items())
        + lesson(time - start, *current),
    )


def make():
    sounds = effects()
    for name, (sound, peak) in sounds.items():
        save_mp3(ASSETS / f"Sounds/Blocks/{name}.mp3", sound, peak)
    save_mp3(ASSETS / "Sounds/Blocks/Music.mp3", music(), 0.3)
    cues = [
        (start + at, sounds[name][0])
        for start, *_ in LESSONS
        for at, name in [(1.1, "Lift"), (2.2, "Drop"), (2.3, "Line")]
    ]
    save_video(CONTENT / "media/video/blocktutorial.mp4", frame, SECONDS, sound=gain(mix(*cues), 0.5))
