"""Sound as a list of mono samples between -1 and 1: reading, writing, measuring and shaping it."""

import math
import re
import subprocess
from array import array
from collections import deque
from pathlib import Path

RATE = 44100
Samples = list[float]

_RAW = ["-t", "f32", "-r", str(RATE), "-c", "1"]
_MEASURED_LENGTH = 3 * RATE
# The highest peak that levelling makes, which leaves room for what encoding adds.
CEILING = 10 ** (-2 / 20)
# The limiter sees a peak coming this long before it and lowers the gain along the way, then lets it rise again slowly,
# so that it neither clicks nor pumps.
LOOK_AHEAD = 0.005
RELEASE = 0.08


class SoundError(Exception):
    """A clip cannot be made from what content/ says about it."""


def run(*command: object, stdin: bytes = b"") -> bytes:
    result = subprocess.run([str(part) for part in command], input=stdin, capture_output=True, check=False)
    if result.returncode != 0:
        raise SoundError(f"{command[0]} failed: {(result.stderr or result.stdout).decode(errors='replace').strip()}")
    return result.stdout


def read(path: Path) -> Samples:
    return array("f", run("sox", "-D", path, *_RAW, "-")).tolist()


def encode(samples: Samples, quality: int) -> bytes:
    """Ogg Vorbis with a fixed serial number, so that the same sound gives the same bytes."""
    pcm = array("h", (round(sample * 32767) for sample in samples)).tobytes()
    return run("oggenc", "--quiet", "--raw", "--raw-chan=1", f"--raw-rate={RATE}", "--serial=1", f"--quality={quality}", "-", stdin=pcm)


def filtered(samples: Samples, effects: str) -> Samples:
    """Applies SoX effects. SoX clips at full scale, so they run 12 dB down."""
    output = run("sox", "-D", *_RAW, "-", *_RAW, "-", *effects.split(), stdin=array("f", scaled(samples, 0.25)).tobytes())
    return scaled(array("f", output), 4)


def count(seconds: float) -> int:
    return round(seconds * RATE)


def silence(seconds: float) -> Samples:
    return [0.0] * count(seconds)


def gain(decibels: float) -> float:
    return 10 ** (decibels / 20)


def decibels(level: float) -> float:
    return 20 * math.log10(level) if level > 0 else -math.inf


def scaled(samples: Samples, factor: float) -> Samples:
    return [sample * factor for sample in samples]


def peak(samples: Samples) -> float:
    return max(map(abs, samples), default=0.0)


def loudness(samples: Samples) -> float:
    """
    Integrated loudness by EBU R128, in LUFS. The meter gates in blocks of 400 ms, which a click or a word may not fill,
    so every sound is measured as if it were repeated for a few seconds: as a child who taps again and again hears it.
    """
    if peak(samples) == 0:
        return -math.inf
    repeated = samples * math.ceil(_MEASURED_LENGTH / len(samples))
    command = ["ffmpeg", "-nostats", "-hide_banner", "-f", "f32le", "-ar", str(RATE), "-ac", "1", "-i", "-", "-af", "ebur128", "-f", "null", "-"]
    result = subprocess.run(command, input=array("f", repeated).tobytes(), capture_output=True, check=False)
    summary = result.stderr.decode(errors="replace").rpartition("Summary:")[2]
    if result.returncode != 0 or not (found := re.search(r"I:\s+(-?[\d.]+) LUFS", summary)):
        raise SoundError(f"ffmpeg could not measure the loudness: {result.stderr.decode(errors='replace').strip()[-300:]}")
    return float(found[1]) if float(found[1]) > -70 else -math.inf


def levelled(samples: Samples, target: float, ceiling: float = CEILING, limit: bool = False) -> Samples:
    """
    Brings the sound to the target loudness. Without the limit, only as near as its peaks allow; with it, the few peaks
    that would go over the ceiling are pressed down, and the gain is found again, since pressing them takes some loudness away.
    """
    if peak(samples) == 0:
        raise SoundError("nothing was heard")
    if not limit:
        return scaled(samples, min(gain(target - loudness(samples)), ceiling / peak(samples)))
    louder = gain(target - loudness(samples))
    for _ in range(3):
        result = limited(scaled(samples, louder), ceiling)
        missing = target - loudness(result)
        if abs(missing) < 0.1:
            break
        louder *= gain(missing)
    return result


def limited(samples: Samples, ceiling: float) -> Samples:
    """
    Keeps every sample under the ceiling by a gain that glides down over the look-ahead before a peak and back up after it.
    The gain at a sample is the average of the lowest gains that the look-ahead windows around it need, none of which lets
    that sample through, so no sample goes over.
    """
    reach = max(1, count(LOOK_AHEAD))
    needed = [min(1.0, ceiling / abs(sample)) if sample else 1.0 for sample in samples]
    # The lowest gain needed from each sample to the end of its look-ahead, by a deque of rising minima.
    lowest, window = [1.0] * len(needed), deque[int]()
    for index in range(len(needed) - 1, -1, -1):
        while window and needed[window[-1]] >= needed[index]:
            window.pop()
        window.append(index)
        if window[0] >= index + reach:
            window.popleft()
        lowest[index] = needed[window[0]]
    release = 1 - math.exp(-1 / (RELEASE * RATE))
    result, total, envelope = [], float(reach), 1.0
    for index, sample in enumerate(samples):
        total += lowest[index] - (lowest[index - reach] if index >= reach else 1.0)
        # The running sum may drift by a rounding error, which the sample's own need bounds.
        envelope = min(total / reach, needed[index], envelope + (1 - envelope) * release)
        result.append(sample * envelope)
    return result


def audible_span(samples: Samples, floor: float = gain(-46)) -> tuple[int, int]:
    """Where the sound first rises above the floor, which is relative to its peak, and where it last falls below it."""
    threshold = peak(samples) * floor
    start = next((index for index, sample in enumerate(samples) if abs(sample) > threshold), 0)
    tail = next((index for index, sample in enumerate(reversed(samples)) if abs(sample) > threshold), 0)
    return start, len(samples) - tail


def trimmed(samples: Samples) -> Samples:
    """Cuts the silence off both ends and fades them, so that the sound starts at once and does not click."""
    start, end = audible_span(samples)
    lead, tail = count(0.004), count(0.02)
    kept = ([0.0] * lead + samples + [0.0] * tail)[start : end + lead + tail]
    return [sample * min(1, index / lead, (len(kept) - 1 - index) / tail) for index, sample in enumerate(kept)]


def mixed(*parts: tuple[float, Samples]) -> Samples:
    """Adds up sounds, each of which starts at the given second."""
    mix = [0.0] * max(count(start) + len(samples) for start, samples in parts)
    for start, samples in parts:
        for index, sample in enumerate(samples, count(start)):
            mix[index] += sample
    return mix


def looped(samples: Samples, seconds: float) -> Samples:
    """Lays whatever rings on after the end over the beginning, where it would be heard if the sound were played again."""
    length = count(seconds)
    return mixed((0, [0.0] * length), (0, samples[:length]), (0, samples[length : 2 * length]))
