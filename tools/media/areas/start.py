"""The title screen's music, one loop for each of the first story days, and the intro clips."""

from .. import ASSETS
from ..pictures import save_video, svg
from ..synth import GLASS, fade, melody, mix, music, save_mp3
from ._drawing import ramp

# name suffix: (a chord for each bar, tune). The days grow darker, and the last one clears up.
THEMES = {
    "": (["A2 E3 C4", "F2 C3 A3", "C3 G3 E4", "G2 D3 B3"], "E5 - A5 B5 C6 - A5 - G5 - E5 G5 D5 - - -"),
    "_ep2": (["D3 A3 F4", "Bb2 F3 D4", "F2 C3 A3", "A2 E3 C4"], "A5 - F5 E5 D5 - F5 - C5 - A4 C5 E5 - - -"),
    "_ep3": (["E2 B2 G3", "C3 G3 E4", "A2 E3 C4", "B2 F#3 D#4"], "B4 - E5 F#5 G5 - E5 - C5 - E5 - D#5 - B4 -"),
    "_ep4": (["F2 C3 A3", "G2 D3 B3", "A2 E3 C4", "C3 G3 E4"], "A5 - C6 A5 B5 - G5 - E5 A5 B5 - C6 - G5 -"),
}

# Two captions, then two messages.
SCRIPTS = {
    "en": ("Every night, the same light.", "Tonight it is meant for you.", "Hello? Is anyone there?", "Please answer."),
    "fr": ("Chaque nuit, la même lumière.", "Ce soir, elle est pour toi.", "Allô ? Il y a quelqu’un ?", "Réponds-moi."),
}

# The clip ends as its picture comes to rest on what the title screen shows, so that its bar runs out with it.
SECONDS = 11.5
MESSAGES_AT = (6.6, 8.1)
FONT = 'font-family="Inter, sans-serif" fill="#eef2fa"'


def make():
    for suffix, (chords, tune) in THEMES.items():
        save_mp3(ASSETS / f"Sounds/startscreen_bgsound{suffix}.mp3", music(chords, 4, tune), 0.35)

    ping = melody("B5 F#6", 0.07, 0.4, GLASS)
    score = fade(mix((0, music(THEMES[""][0], SECONDS / 4)), *((at, ping) for at in MESSAGES_AT)), 1, 1.5)
    art, logo = ((ASSETS / f"Images/Start/{name}.svg").read_text() for name in ("lighthouse", "logo"))
    for language, script in SCRIPTS.items():
        target = ASSETS / f"Video/intro_video_{language}.mp4"
        save_video(target, lambda time: _frame(time, art, logo, script), SECONDS, sound=score)


def _shown(time, start, end):
    return ramp(time, start, 0.5) - ramp(time, end - 0.5, 0.5)


def _frame(time, art, logo, script):
    # The camera draws back from the lamp until it shows what the title screen shows.
    away = ramp(time, 0, 10.5)
    camera = f"translate({600 + 160 * away} 720) scale({2.1 - 1.1 * away}) translate(-760 -960)"
    parts = [f'<g transform="{camera}">{art}</g>']
    for caption, start in zip(script[:2], (0.7, 3.6)):
        opacity = _shown(time, start, start + 2.8)
        parts.append(
            f'<text x="540" y="340" font-size="60" text-anchor="middle" opacity="{opacity}" {FONT}>{caption}</text>'
        )
    for row, (message, start) in enumerate(zip(script[2:], MESSAGES_AT)):
        top = 260 + 150 * row + 30 * (1 - ramp(time, start, 0.4))
        parts.append(
            f'<g transform="translate(90 {top})" opacity="{_shown(time, start, 10.4)}">'
            f'<rect width="{110 + 24 * len(message)}" height="124" rx="44" fill="#303a57"/>'
            f'<text x="48" y="80" font-size="50" {FONT}>{message}</text></g>'
        )
    parts.append(f'<g transform="translate(140 210)" opacity="{ramp(time, 10.4, 1)}">{logo}</g>')
    parts.append(f'<rect width="1080" height="1920" opacity="{1 - ramp(time, 0, 1)}"/>')
    return svg(540, 960, f'<g transform="scale(0.5)">{"".join(parts)}</g>')
