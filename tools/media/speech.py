"""Spoken text, as a sound that the synthesiser can mix and save."""

import subprocess
from array import array

from . import ffmpeg, synth


def say(text, voice="en", *, speed=155, pitch=50, telephone=False):
    """`voice` is an espeak-ng language with an optional variant, such as "de+f3"; `speed` is in words a minute."""
    command = ["espeak-ng", "-v", voice, "-s", str(speed), "-p", str(pitch), "--stdin", "--stdout"]
    wave = subprocess.run(command, input=text.encode(), stdout=subprocess.PIPE, check=True).stdout
    band = "highpass=300,lowpass=3400" if telephone else "lowpass=7000"
    return list(array("f", ffmpeg.convert(wave, "-i", "-", "-af", band, *synth.PCM)))
