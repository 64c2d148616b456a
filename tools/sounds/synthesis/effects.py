"""The effects that no instrument plays. The chimes are tunes, in content/tunes/effects."""

import math
from collections.abc import Iterator

import audio
from clip import TEXTURE, Clip
from synthesis import waves


def clips() -> Iterator[Clip]:
    for make in (button_click, small_button_click, pop, flip, pick_up, drop, fill):
        yield Clip(f"sounds/effects/{make.__name__.replace('_', '-')}.ogg", make, quality=5)
    yield Clip("sounds/effects/brush.ogg", brush, loudness=TEXTURE, loops=True)


def button_click() -> audio.Samples:
    return audio.trimmed(waves.drop(392, 784, 0.13))


def small_button_click() -> audio.Samples:
    return audio.trimmed(waves.drop(784, 1047, 0.08))


def pop() -> audio.Samples:
    burst = waves.struck(waves.noise(600, 4500, 0.045))
    return audio.trimmed(audio.mixed((0, burst), (0, waves.drop(1100, 220, 0.12)), (0.035, audio.scaled(waves.drop(600, 1500, 0.1), 0.35))))


def flip() -> audio.Samples:
    swish = waves.swelling(waves.noise(900, 3800, 0.14))
    return audio.trimmed(audio.mixed((0, swish), (0.11, audio.scaled(waves.drop(520, 330, 0.06), 0.7))))


def pick_up() -> audio.Samples:
    return audio.trimmed(audio.mixed((0, waves.drop(330, 523, 0.11)), (0.06, waves.drop(523, 880, 0.16))))


def drop() -> audio.Samples:
    return audio.trimmed(audio.mixed((0, waves.drop(523, 220, 0.15)), (0.11, audio.scaled(waves.drop(392, 247, 0.1), 0.35))))


def fill() -> audio.Samples:
    """Bubbles that rise as the paint pours in."""
    pitches = (262, 330, 294, 392, 440, 587)
    return audio.trimmed(audio.mixed(*((0.052 * step, waves.drop(pitch, pitch * 1.8, 0.14)) for step, pitch in enumerate(pitches))))


def brush() -> audio.Samples:
    """
    Soft strokes on paper. The end fades into the beginning at equal power, and the strokes divide the loop evenly. The
    brush lifts between strokes, and the loop starts and ends as it is lifted, so that starting or stopping it cannot click.
    """
    seconds, overlap, strokes = 2.4, 0.3, 5
    hiss = waves.noise(700, 3000, seconds + overlap)
    fade, length = audio.count(overlap), audio.count(seconds)
    faded = [sample * math.sqrt(min(1, index / fade, (len(hiss) - index) / fade)) for index, sample in enumerate(hiss)]
    turns = (math.pi * strokes * index / length for index in range(length))
    pressure = (math.sin(turn) ** 2 * (1 + 0.15 * math.sin(1.6 * turn)) for turn in turns)
    return [sample * press for sample, press in zip(audio.looped(faded, seconds), pressure)]
