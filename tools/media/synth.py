"""A small synthesiser. A sound is a list of mono samples at RATE; a pitch is hertz or a name such as "F#4"."""

import math
import random
from array import array

from . import ffmpeg

RATE = 48_000
PCM = ["-f", "f32le", "-ar", RATE, "-ac", 1]

# A timbre lists its partials: (multiple of the pitch, loudness, how much faster it dies away).
SINE = [(1, 1, 1)]
WOOD = [(1, 1, 1), (4, 0.2, 4), (9.2, 0.03, 8)]
GLASS = [(1, 1, 1), (2, 0.25, 1.6), (3.01, 0.1, 2.5), (5.4, 0.03, 4)]
KEYS = [(1, 1, 1), (2, 0.4, 1.4), (3, 0.15, 2), (4, 0.06, 3)]


def hertz(pitch):
    if not isinstance(pitch, str):
        return pitch
    semitone = "C D EF G A B".index(pitch[0]) + pitch.count("#") - pitch.count("b")
    return 440 * 2 ** ((semitone - 9) / 12 + int(pitch[-1]) - 4)


def silence(seconds):
    return [0.0] * round(seconds * RATE)


def tone(pitch, seconds, timbre=SINE, *, decay=6, attack=0.004, release=0.02, glide_to=None):
    """One note. It falls by a factor of e `decay` times over its length; 0 holds it."""
    sound = silence(seconds)
    start = hertz(pitch)
    rise = hertz(glide_to or pitch) / start
    phase = 0
    for i in range(len(sound)):
        progress = i / len(sound)
        phase += math.tau * start * rise**progress / RATE
        sound[i] = sum(
            loudness * math.sin(phase * multiple) * math.exp(-decay * damping * progress)
            for multiple, loudness, damping in timbre
        )
    return fade(sound, attack, release)


def chord(pitches, seconds, timbre=KEYS, **shape):
    """Several notes at once, such as "A3 C4 E4"."""
    return melody(pitches, 0, seconds, timbre, **shape)


def melody(pitches, step, seconds, timbre=KEYS, **shape):
    """Notes `step` seconds apart, each ringing for `seconds`. A "-" is a rest."""
    notes = enumerate(pitches.split())
    return mix(*((i * step, tone(pitch, seconds, timbre, **shape)) for i, pitch in notes if pitch != "-"))


def noise(seconds, *, brightness=0.2, seed=0):
    """Hiss, from a dull rumble (brightness near 0) to white noise (1)."""
    chance = random.Random(seed)
    sound, level = silence(seconds), 0
    for i in range(len(sound)):
        level += brightness * (chance.uniform(-1, 1) - level)
        sound[i] = level
    return sound


def mix(*parts):
    """Adds up (start in seconds, sound) pairs."""
    total = []
    for start, sound in parts:
        offset = round(start * RATE)
        total += [0.0] * (offset + len(sound) - len(total))
        for i, sample in enumerate(sound, offset):
            total[i] += sample
    return total


def gain(sound, factor):
    return [sample * factor for sample in sound]


def fade(sound, attack, release):
    rise, fall = max(attack * RATE, 1), max(release * RATE, 1)
    return [sample * min(1, i / rise, (len(sound) - 1 - i) / fall) for i, sample in enumerate(sound)]


def echo(sound, delay=0.09, feedback=0.25, repeats=3):
    return mix(*((delay * n, gain(sound, feedback**n)) for n in range(repeats + 1)))


def loop(sound, seconds):
    """Folds what rings on after `seconds` back onto the start, so that the sound repeats without a seam."""
    folded = silence(seconds)
    for i, sample in enumerate(sound):
        folded[i % len(folded)] += sample
    return folded


def music(chords, bar=3.0, tune=""):
    """A calm loop: a swelling chord for each bar, under a tune spread evenly over all bars."""
    seconds = bar * len(chords)
    pad = dict(decay=1, attack=bar / 3, release=bar / 2)
    parts = [(i * bar, gain(chord(pitches, bar * 1.4, **pad), 0.4)) for i, pitches in enumerate(chords)]
    if tune:
        step = seconds / len(tune.split())
        parts.append((0, echo(melody(tune, step, 1.5, GLASS), delay=step * 0.75)))
    return loop(mix(*parts), seconds)


def pcm(sound, peak):
    """The raw samples that PCM describes, scaled so that the loudest one reaches `peak`."""
    return array("f", gain(sound, peak / (max(map(abs, sound)) or 1))).tobytes()


def save_mp3(target, sound, peak=0.5):
    # The game's decoder trims the encoder's padding only when the file names LAME; otherwise a loop has a gap.
    encoder = ["-c:a", "libmp3lame", "-q:a", 5, "-metadata:s:a", "encoder=LAME3.100"]
    ffmpeg.write(target, *PCM, "-i", "-", *encoder, data=pcm(sound, peak))
