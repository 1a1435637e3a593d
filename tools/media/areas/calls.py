"""The phone's tones, what answers a wrong number, the town's own lines, and the clip that the story can flash."""

import random

from .. import ASSETS, CONTENT, synth
from ..pictures import save_video, svg
from ..speech import say

KEYS = ["1 2 3", "4 5 6", "7 8 9", "star 0 hash"]
ROW_TONES, COLUMN_TONES = [697, 770, 852, 941], [1209, 1336, 1477]

# Each is a voice, the German words and the English ones.
WRONG_NUMBERS = {
    "": (
        "f2",
        "Diese Nummer ist nicht vergeben. Bitte prüfe deine Eingabe.",
        "This number is not in service. Please check it and try again.",
    ),
    "-bonus": (
        "m3",
        "Hallo? Nein, hier ist die Robbenstation. Schon wieder. Nein, sie können nicht ans Telefon.",
        "Hello? No, this is the seal sanctuary. Again. No, they cannot come to the phone.",
    ),
}
LINES = {
    "2253": (
        "f4",
        "Gesas Backstube. Ich habe die Hände im Teig, mein Spatz. Die Brötchen sind um sechs fertig.",
        "Gesa's bakery. My hands are in the dough, my duck. The rolls are ready at six.",
    ),
    "3377": (
        "m7",
        "Hier Fähre. Wir fahren, wenn Wasser da ist. Gruß, Fiete.",
        "Ferry here. We sail when there is water. Regards, Fiete.",
    ),
    "1000": (
        "m2",
        "Rathaus Norderwiek. Sie rufen A, außerhalb der Sprechzeiten an, und B, vergeblich.",
        "Norderwiek town hall. You are calling A, outside office hours, and B, in vain.",
    ),
}


def _beep(pitch, seconds):
    return synth.tone(pitch, seconds, decay=0, attack=0.01)


def _spoken(line):
    voice, *texts = line
    return {language: say(text, f"{language}+{voice}", telephone=True) for language, text in zip(["de", "en"], texts)}


def _tones():
    folder = ASSETS / "Sounds/Call"
    phrase = synth.melody("E5 G5 B5 E6 - B5 D6 -", 0.15, 0.5, synth.WOOD)
    synth.save_mp3(folder / "ring.mp3", synth.loop(synth.echo(synth.mix((0, phrase), (1.2, phrase))), 3.4), 0.45)
    synth.save_mp3(folder / "ringback.mp3", synth.silence(0.4) + _beep(425, 1) + synth.silence(1.6), 0.18)
    synth.save_mp3(folder / "end.mp3", synth.mix(*((0.2 * i, _beep(425, 0.11)) for i in range(3))), 0.2)
    for low, row in zip(ROW_TONES, KEYS):
        for high, key in zip(COLUMN_TONES, row.split()):
            synth.save_mp3(folder / f"key-{key}.mp3", synth.mix((0, _beep(low, 0.12)), (0, _beep(high, 0.12))), 0.18)


def _static(time):
    chance = random.Random(round(time * 10))
    bands = "".join(
        f'<rect x="{chance.randint(-60, 150)}" y="{chance.randrange(320)}" width="{chance.randint(20, 200)}" '
        f'height="{chance.choice([1, 1, 2, 5])}" fill="#b8c4e0" opacity="{chance.uniform(0.1, 0.6):.2f}"/>'
        for _ in range(70)
    )
    return svg(180, 320, f'<rect width="100%" height="100%" fill="#0b0e18"/>{bands}')


def make():
    _tones()
    rising = synth.mix(*((0.33 * i, synth.gain(_beep(pitch, 0.3), 0.2)) for i, pitch in enumerate([950, 1400, 1800])))
    for suffix, line in WRONG_NUMBERS.items():
        for language, words in _spoken(line).items():
            sound = words if suffix else synth.mix((0, rising), (1.3, words))
            synth.save_mp3(ASSETS / f"Sounds/call-always-{language}{suffix}.mp3", sound)
    for number, line in LINES.items():
        for language, words in _spoken(line).items():
            synth.save_mp3(CONTENT / f"media/alwayscalls/{language}/{number}.mp3", words)
    save_video(
        ASSETS / "Videos/flimmervideo/static.mp4", _static, 1.2, fps=10, sound=synth.fade(synth.noise(1.2), 0.05, 0.2)
    )
