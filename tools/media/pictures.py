"""Pictures and clips from SVG text, at the size that its width and height give. ffmpeg draws them with librsvg."""

import tempfile
from pathlib import Path

from . import ffmpeg, synth

ENCODERS = {
    ".jpg": ["-q:v", 3, "-pix_fmt", "yuvj420p"],
    ".png": ["-pix_fmt", "rgba"],
    ".mp4": ["-c:v", "libx264", "-crf", 26, "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart"],
    ".webm": ["-c:v", "libvpx-vp9", "-crf", 36, "-b:v", 0, "-pix_fmt", "yuva420p", "-c:a", "libopus"],
}

# librsvg hands over colours multiplied by their opacity, which would give soft edges a dark fringe.
STRAIGHT_ALPHA = ["-vf", "format=gbrap,unpremultiply=inplace=1"]


def svg(width, height, body):
    size = f'width="{width}" height="{height}" viewBox="0 0 {width} {height}"'
    return f'<svg xmlns="http://www.w3.org/2000/svg" {size}>{body}</svg>'


def save_picture(target, source):
    """Writes a .jpg or a transparent .png."""
    _encode(target, [source], 1)


def save_video(target, draw, seconds, *, fps=24, sound=None):
    """Writes an .mp4 (even width and height) or a transparent .webm. `draw(time)` returns the SVG of one frame."""
    _encode(target, (draw(frame / fps) for frame in range(round(seconds * fps))), fps, sound)


def _encode(target, frames, fps, sound=None):
    with tempfile.TemporaryDirectory() as folder:
        for number, frame in enumerate(frames):
            Path(folder, f"{number}.svg").write_text(frame, encoding="utf-8")
        inputs = ["-framerate", fps, "-i", Path(folder, "%d.svg")]
        if sound:
            inputs += [*synth.PCM, "-i", "-"]
        samples = synth.pcm(sound, 0.6) if sound else b""
        ffmpeg.write(target, *inputs, *STRAIGHT_ALPHA, *ENCODERS[Path(target).suffix], data=samples)
