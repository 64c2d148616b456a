"""Finds what would spoil a clip, in the encoded file that the app will play."""

from collections.abc import Iterator
from pathlib import Path

import audio
from clip import Clip


def faults(clip: Clip, content: Path) -> list[str]:
    file = content / clip.path
    return list(_faults(clip, audio.read(file))) if file.exists() else ["is missing"]


def _faults(clip: Clip, samples: audio.Samples) -> Iterator[str]:
    if audio.peak(samples) < audio.gain(-40):
        yield "is silent"
        return
    if audio.peak(samples) > audio.gain(-0.3):
        yield "is clipped"
    if abs((loudness := audio.loudness(samples)) - clip.loudness) > 1.5:
        yield f"measures {loudness:.1f} LUFS instead of {clip.loudness}"
    if audio.audible_span(samples)[0] > audio.count(0.03):
        yield "starts late"
    if _clicks_at_seam(samples) if clip.loops else _clicks_at_ends(samples):
        yield "clicks"


def _clicks_at_ends(samples: audio.Samples) -> bool:
    return max(abs(samples[0]), abs(samples[-1])) > audio.gain(-40)


def _clicks_at_seam(samples: audio.Samples) -> bool:
    """The step from the last sample to the first must not stand out among the steps around it."""
    reach = audio.count(0.02)
    around = samples[-reach:] + samples[:reach]
    steps = [abs(second - first) for first, second in zip(around, around[1:])]
    return steps.pop(reach - 1) > max(steps)
