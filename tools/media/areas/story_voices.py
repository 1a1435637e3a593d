"""Everything the story lets you hear: voice messages, calls, clips with their subtitles, and the music."""

import math
import re

from .. import CONTENT, synth
from ..pictures import save_video
from ..speech import say
from ._drawing import MEDIA, at, dot, picture
from ._figures import gull
from ._scenery import (
    ferry,
    footage_frame,
    full_beam_frame,
    good_night_frame,
    hinnerk_frame,
    islet,
    photo,
    seascape,
    turning_light,
)

LANGUAGES = ["de", "en"]

# An espeak-ng variant, words a minute and pitch.
VOICES = {
    "sara": ("f3", 160, 58),
    "fiete": ("m1", 135, 15),
    "gesa": ("f4", 140, 65),
    "juno": ("f2", 185, 62),
    "pahl": ("m3", 150, 42),
    "hinnerk": ("m7", 135, 28),
    "phantom": ("m2", 130, 5),
    "tides": ("f1", 140, 45),
}

# Each line is a speaker, the German and the English.
RECORDINGS = {
    "voice_blanket": [
        (
            "sara",
            "Die Birne ist durchgebrannt. Und Opas blaue Wolldecke ist auch weg. Die lag immer hier auf dem Stuhl.",
            "The bulb has blown. And Grandpa's blue blanket is gone too. It was always here on the chair.",
        ),
    ],
    "call_tides": [
        (
            "tides",
            (
                "Gezeitenansage Norderwiek. Der Damm ist frei: Freitag von zwölf bis fünfzehn Uhr. Samstag von dreizehn"
                " bis sechzehn Uhr. Bitte füttern Sie nicht die Möwe."
            ),
            (
                "This is the tide line. The causeway is clear on Friday from noon until three. On Saturday from one"
                " until four. Please do not feed the gull."
            ),
        ),
    ],
    "call_alibis": [
        ("sara", "Also. Einer nach dem anderen.", "Right. One at a time."),
        ("fiete", "Auf der Fähre. Alles normal. Gruß, Fiete.", "On the ferry. All normal. Regards, Feeta."),
        ("pahl", "Ich war erstens im Büro, und zweitens auch.", "I was firstly at my desk, and secondly, likewise."),
        ("juno", "Im Studio. Allein. Klingt nicht gut, oder?", "In my studio. Alone. That sounds bad, right?"),
        (
            "gesa",
            "Ich saß am kalten Ofen und habe auf den Monteur gewartet, mein Spatz.",
            "I sat by my cold oven, waiting for the repair man, my duck.",
        ),
    ],
    "call_phantom": [
        (
            "phantom",
            (
                "Hier spricht das Phantom. Hör auf zu suchen. Der Linse geht es gut. Und zieh dich warm an, es ist"
                " frisch draußen. So. Wo legt man hier auf?"
            ),
            (
                "This is the Phantom. Stop looking. The lens is fine. And wrap up warm, it is chilly out. There. Now"
                " how do I hang up?"
            ),
        ),
    ],
}
HINNERK = [
    ("hinnerk", "Wenn du das siehst, hat Sara ein Rätsel.", "If you are watching this, Sara has a mystery."),
    ("hinnerk", "Hör genau hin, was die Leute sagen.", "Listen closely to what people say."),
    ("hinnerk", "Und sei sanft. Böse ist hier keiner.", "And be gentle. Nobody here is wicked."),
    ("hinnerk", "Außer der Möwe.", "Except the gull."),
]
GOOD_NIGHT = [
    ("sara", "Ich schlafe heute hier oben.", "I'm sleeping up here tonight."),
    ("sara", "Berta soll im Dunkeln nicht allein sein.", "Berta shouldn't be alone in the dark."),
    ("sara", "Danke, dass du da bist.", "Thank you for being here."),
]
FOOTAGE = [
    ("juno", "Einundzwanzig Uhr neun. Berta leuchtet.", "Nine minutes past nine. Berta is lit."),
    ("juno", "Und jetzt. Zack. Aus.", "And now. Boom. Out."),
]
PREVIEW = [
    ("sara", "Morgen um neun muss Berta leuchten.", "Tomorrow at nine, Berta has to shine."),
    ("fiete", "Und um vier kommt die Flut.", "And the tide comes in at four."),
    ("phantom", "Es ist alles ganz anders.", "It is not what you think."),
]
FULL_BEAM = [("gesa", "Guten Abend, Hinnerk.", "Good evening, Hinnerk.")]

# The player's name is spoken over the start of Hinnerk's video.
GREETING_SECONDS = 2.6


def _speak(speaker, text, language, telephone=False):
    variant, speed, pitch = VOICES[speaker]
    return say(text, f"{language}+{variant}", speed=speed, pitch=pitch, telephone=telephone)


def _dialogue(lines, language, start=0.3, gap=0.25, telephone=False):
    """The sound, and a (start, end, text) cue for each line."""
    parts, cues = [], []
    for speaker, *texts in lines:
        text = texts[LANGUAGES.index(language)]
        sound = _speak(speaker, text, language, telephone)
        end = start + len(sound) / synth.RATE
        parts.append((start, sound))
        cues.append((start, end, text))
        start = end + gap
    return synth.mix(*parts), cues


def _timestamp(seconds):
    return f"00:00:{seconds:06.3f}".replace(".", ",")


def _clip(name, language, lines, draw, *, start=0.5, gap=0.25, seconds=0, backing=()):
    speech, cues = _dialogue(lines, language, start, gap)
    seconds = max(seconds, cues[-1][1] + 0.6)
    sound = synth.mix((0, speech), (0, synth.silence(seconds)), *backing)[: round(seconds * synth.RATE)]
    target = MEDIA / f"video/{language}/{name}.mp4"
    save_video(
        target, lambda time: draw(time, any(a < time < b - 0.3 for a, b, _ in cues)), seconds, fps=15, sound=sound
    )
    blocks = (f"{i}\n{_timestamp(a)} --> {_timestamp(b)}\n{text}\n" for i, (a, b, text) in enumerate(cues, 1))
    subtitles = MEDIA / f"subtitle/{language}/{name}.srt"
    subtitles.parent.mkdir(parents=True, exist_ok=True)
    subtitles.write_text("\n".join(blocks), encoding="utf-8")


def _greetings(language):
    table = (CONTENT / "tables/usernamesounds.yaml").read_text(encoding="utf-8")
    hello, anyone = {"de": ("Moin", "Rätselfuchs"), "en": ("Ahoy", "puzzle champion")}[language]
    for name in ["default", *re.findall(r"filename: (\w+)", table)]:
        sound = _speak("hinnerk", f"{hello}, {anyone if name == 'default' else name}!", language)
        synth.save_mp3(MEDIA / f"usernameaudios/greeting/{language}/{name}.mp3", synth.silence(0.3) + sound, 0.6)


def _music():
    night = synth.music(
        ["A2 E3 C4", "F2 C3 A3", "C3 G3 E4", "E2 B2 G3"] * 2,
        3.5,
        "E5 - C5 - A4 - - C5 G5 - E5 - B4 - - - E5 - A5 - F5 - C5 - E5 - D5 C5 B4 - - -",
    )
    morning = synth.music(
        ["D3 A3 F#4", "G2 D3 B3", "B2 F#3 D4", "A2 E3 C#4"] * 2,
        3,
        "F#5 - A5 F#5 D5 - B4 - D5 - F#5 - E5 - - - A5 - F#5 A5 B5 - G5 - F#5 - D5 - E5 - C#5 -",
    )
    synth.save_mp3(MEDIA / "sound/music_night.mp3", night, 0.3)
    synth.save_mp3(MEDIA / "sound/music_morning.mp3", morning, 0.3)


def _berta_turning(time):
    return picture(
        400,
        400,
        dot(200, 200, 196, "night"),
        at(200, 124, turning_light(time / 3 * math.pi, 160)),
        at(200, 315, islet(True), scale=0.58),
    )


def _morning_frame(time, _):
    bob = math.sin(time * 1.8)
    return photo(
        seascape("day", 560, time, 540, 960),
        at(320, 600, islet(), scale=1),
        at(-60 + 45 * time, 810 + 4 * bob, ferry(), at(-70, -132, gull(), scale=0.4), scale=0.75, turn=1.5 * bob),
        width=540,
        height=960,
    )


def make():
    horn = synth.chord("A2 E3", 1.5, decay=0.4, attack=0.15, release=0.4)
    surf = synth.gain(synth.noise(9, brightness=0.02), 0.5)
    fanfare = synth.gain(
        synth.echo(synth.melody("D4 F#4 A4 D5 - A4 D5 F#5 - E5 F#5 A5 - D6", 0.36, 1.8, synth.GLASS)), 0.3
    )
    for language in LANGUAGES:
        for name, lines in RECORDINGS.items():
            sound, _ = _dialogue(lines, language, telephone=name.startswith("call_"))
            synth.save_mp3(MEDIA / f"sound/{language}/{name}.mp3", sound, 0.6)
            if name == "call_tides":
                synth.save_mp3(MEDIA / f"alwayscalls/{language}/8433.mp3", sound, 0.6)
        _greetings(language)
        _clip(
            "hinnerk",
            language,
            HINNERK,
            lambda time, speaking: hinnerk_frame(time, speaking or 0.3 < time < 1.8),
            start=GREETING_SECONDS,
        )
        _clip("preview_day2", language, PREVIEW, _morning_frame, gap=0.5, backing=[(0, surf)])
        _clip("call_good_night", language, GOOD_NIGHT, good_night_frame)
        _clip(
            "footage", language, FOOTAGE, lambda time, _: footage_frame(time), gap=0.5, seconds=7.5, backing=[(0, surf)]
        )
        _clip(
            "full_beam",
            language,
            FULL_BEAM,
            lambda time, _: full_beam_frame(time),
            start=0.1,
            seconds=9,
            backing=[(0, surf), (2.2, fanfare)],
        )
    synth.save_mp3(MEDIA / "sound/voice_foghorn.mp3", synth.echo(synth.mix((0, horn), (1.9, horn)), 0.3))
    save_video(MEDIA / "webm/berta_turning.webm", _berta_turning, 3, fps=20)
    _music()
