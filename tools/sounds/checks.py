"""Finds what would spoil a clip, in the encoded file that the app will play, and what would spoil the clips together."""

from collections.abc import Iterator
from pathlib import Path
from statistics import median

import audio
from clip import Clip

# How far a clip may stray from the loudness of the others of its kind, and how far music stays under speech.
KIND_SPREAD = 3
MUSIC_BELOW_SPEECH = 18
# The first and last samples must be as quiet as this, or starting and ending the clip clicks.
SILENCE = audio.gain(-50)
EDGE = audio.count(0.00025)


def measure(clip: Clip, content: Path) -> tuple[list[str], float]:
    """What is wrong with the clip on its own, and its loudness."""
    file = content / clip.path
    if not file.exists():
        return ["is missing"], -float("inf")
    samples = audio.read(file)
    loudness = audio.loudness(samples)
    return list(_faults(clip, samples, loudness)), loudness


def medians(loudness: dict[Clip, float]) -> dict[str, float]:
    return {kind: median(value for clip, value in loudness.items() if clip.kind == kind) for kind in {clip.kind for clip in loudness}}


def balance(loudness: dict[Clip, float]) -> Iterator[tuple[Clip, str]]:
    """Every clip within a few LU of its kind's median, music well under speech and the rest between them."""
    middle = medians(loudness)
    for clip, value in loudness.items():
        if abs(value - middle[clip.kind]) > KIND_SPREAD:
            yield clip, f"measures {value:.1f} LUFS, more than {KIND_SPREAD} LU from the median of the {clip.kind}, {middle[clip.kind]:.1f}"
    if "speech" not in middle or "music" not in middle:
        return
    speech, music = middle["speech"], middle["music"]
    for clip, value in loudness.items():
        if clip.kind == "music" and value > speech - MUSIC_BELOW_SPEECH:
            yield clip, f"measures {value:.1f} LUFS, less than {MUSIC_BELOW_SPEECH} LU under the median of speech, {speech:.1f}"
        elif clip.kind not in ("speech", "music") and not music < value < speech:
            yield clip, f"measures {value:.1f} LUFS, not between the medians of music, {music:.1f}, and speech, {speech:.1f}"


def _faults(clip: Clip, samples: audio.Samples, loudness: float) -> Iterator[str]:
    if audio.peak(samples) < audio.gain(-40):
        yield "is silent"
        return
    if audio.peak(samples) > audio.gain(-0.3):
        yield "is clipped"
    # Levelling stops short of the target where a sound's peaks would go over the ceiling, except for speech, whose peaks are limited.
    held_by_peaks = clip.kind != "speech" and audio.peak(samples) >= audio.CEILING * audio.gain(-0.5)
    if loudness > clip.loudness + 1.5 or (loudness < clip.loudness - 1.5 and not held_by_peaks):
        yield f"measures {loudness:.1f} LUFS instead of {clip.loudness}"
    if audio.audible_span(samples)[0] > audio.count(0.03):
        yield "starts late"
    if audio.peak(samples[:EDGE]) > SILENCE or audio.peak(samples[-EDGE:]) > SILENCE:
        yield f"starts or ends at {audio.decibels(max(audio.peak(samples[:EDGE]), audio.peak(samples[-EDGE:]))):.0f} dBFS, not at silence"
    if clip.loops and _clicks_at_seam(samples):
        yield "clicks where it goes round"


def _clicks_at_seam(samples: audio.Samples) -> bool:
    """The step from the last sample to the first must not stand out among the steps around it."""
    reach = audio.count(0.02)
    around = samples[-reach:] + samples[:reach]
    steps = [abs(second - first) for first, second in zip(around, around[1:])]
    return steps.pop(reach - 1) > max(steps)
