"""Plays the ABC files: content/tunes/<folder>/<name>.abc becomes content/sounds/<folder>/<name>.ogg."""

import re
import tempfile
from collections.abc import Iterator
from fractions import Fraction
from pathlib import Path

import audio
from clip import EFFECT, INSTRUMENT, MUSIC, Clip

SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
ROOM = ("-o", "synth.reverb.room-size=0.45", "-o", "synth.reverb.damp=0.4", "-o", "synth.reverb.level=0.7", "-o", "synth.chorus.active=0")
LONGEST_RING = 0.7


def clips(content: Path) -> Iterator[Clip]:
    for folder, loudness in (("music", MUSIC), ("effects", EFFECT), ("instruments", INSTRUMENT)):
        for file in sorted((content / "tunes" / folder).glob("*.abc")):
            yield Clip(f"sounds/{folder}/{file.stem}.ogg", phrase, (file.read_text(),), loudness)


def phrase(abc: str) -> audio.Samples:
    """Starts at its first note. Bells and strings ring for seconds after the last one; that is faded away into silence."""
    end = audio.count(_duration(abc) + LONGEST_RING)
    ring = audio.count(LONGEST_RING)
    return audio.trimmed([sample * min(1, (end - index) / ring) ** 2 for index, sample in enumerate(_play(abc)[:end])])


def _play(abc: str) -> audio.Samples:
    with tempfile.TemporaryDirectory() as folder:
        score, midi, wave = (Path(folder, name) for name in ("tune.abc", "tune.mid", "tune.wav"))
        score.write_text(abc)
        # A bar of the wrong length is only a warning to abc2midi, but it would put the voices out of step.
        if complaints := re.findall(r"^(?:Error|Warning).*", audio.run("abc2midi", score, "-o", midi).decode(), re.MULTILINE):
            raise audio.SoundError("; ".join(complaints))
        audio.run("fluidsynth", "-ni", "-g", 0.5, "-r", audio.RATE, "-O", "s32", *ROOM, "-F", wave, SOUND_FONT, midi)
        return audio.read(wave)


def _duration(abc: str) -> float:
    """Seconds up to the last bar line. Tunes are written out in full bars, without repeats or changes of tempo."""
    metre = Fraction(re.search(r"^M:\s*(\S+)", abc, re.MULTILINE)[1])
    beat, beats_a_minute = re.search(r"^Q:\s*(\S+)=(\d+)", abc, re.MULTILINE).groups()
    bars = abc.count("|") // max(1, len(re.findall(r"^V:", abc, re.MULTILINE)))
    return float(bars * metre / Fraction(beat) * 60 / int(beats_a_minute))
