"""The few raw materials of the synthesised effects."""

import math
import random

import audio


def drop(start: float, end: float, seconds: float) -> audio.Samples:
    """A round tone that glides between two frequencies as it dies away, like a drop of water."""
    length = audio.count(seconds)
    samples, phase = [], 0.0
    for index in range(length):
        progress = index / length
        phase += math.tau * start * (end / start) ** math.sqrt(progress) / audio.RATE
        samples.append((math.sin(phase) + 0.15 * math.sin(2 * phase)) * _struck(index, length))
    return samples


def noise(low: int, high: int, seconds: float) -> audio.Samples:
    """Hiss between two frequencies, the same on every run."""
    generator = random.Random(1)
    white = [generator.random() * 2 - 1 for _ in range(audio.count(seconds))]
    band = audio.filtered(white, f"highpass {low} lowpass {high} lowpass {high}")
    return audio.scaled(band, 1 / audio.peak(band))


def struck(samples: audio.Samples) -> audio.Samples:
    return [sample * _struck(index, len(samples)) for index, sample in enumerate(samples)]


def swelling(samples: audio.Samples) -> audio.Samples:
    return [sample * math.sin(math.pi * (index / len(samples)) ** 0.8) for index, sample in enumerate(samples)]


def _struck(index: int, length: int) -> float:
    return min(1, index / audio.count(0.002)) * (1 - index / length) ** 3
