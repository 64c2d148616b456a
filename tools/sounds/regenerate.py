"""Makes the clips whose inputs changed, removes those no longer wanted and checks them all. Started by regenerate.sh."""

import sys
from concurrent.futures import ProcessPoolExecutor
from itertools import repeat
from pathlib import Path

import checks
from audio import SoundError
from clip import Clip
from music import tunes
from speech import words
from synthesis import effects

MANIFEST = "sounds/manifest.tsv"


def main(content: Path, speech_list: Path) -> int:
    clips = [*tunes.clips(content), *effects.clips(), *words.clips(speech_list.read_text(encoding="utf-8"))]
    made = read_manifest(content)
    stale = [not (content / clip.path).exists() or made.get(clip.path) != clip.fingerprint() for clip in clips]

    with ProcessPoolExecutor() as pool:
        measured = dict(zip(clips, pool.map(refresh, clips, stale, repeat(content))))
    faults = {clip: found for clip, (found, _) in measured.items()}
    for clip, fault in checks.balance({clip: loudness for clip, (found, loudness) in measured.items() if not found}):
        faults[clip].append(fault)

    removed = remove_unwanted(clips, content)
    write_manifest([clip for clip in clips if not faults[clip]], content)

    for clip in clips:
        for fault in faults[clip]:
            print(f"{content / clip.path}: {fault}", file=sys.stderr)
    faulty = sum(map(bool, faults.values()))
    heard = {clip: loudness for clip, (_, loudness) in measured.items() if loudness > -float("inf")}
    levels = ", ".join(f"{kind} {value:.1f}" for kind, value in sorted(checks.medians(heard).items(), key=lambda item: -item[1]))
    print(f"{len(clips)} clips: {sum(stale)} made, {removed} removed, {faulty} faulty. Median LUFS: {levels}")
    return 1 if faulty else 0


def refresh(clip: Clip, stale: bool, content: Path) -> tuple[list[str], float]:
    """Makes the clip again if it is stale, says what is wrong with it and measures it."""
    try:
        if stale:
            file = content / clip.path
            file.parent.mkdir(parents=True, exist_ok=True)
            file.write_bytes(clip.render())
        return checks.measure(clip, content)
    except SoundError as error:
        return [str(error)], -float("inf")


def remove_unwanted(clips: list[Clip], content: Path) -> int:
    unwanted = set((content / "sounds").rglob("*.ogg")) - {content / clip.path for clip in clips}
    for file in unwanted:
        file.unlink()
    return len(unwanted)


def read_manifest(content: Path) -> dict[str, str]:
    file = content / MANIFEST
    return dict(line.split("\t") for line in file.read_text().splitlines()) if file.exists() else {}


def write_manifest(clips: list[Clip], content: Path) -> None:
    (content / MANIFEST).write_text("".join(sorted(f"{clip.path}\t{clip.fingerprint()}\n" for clip in clips)))


if __name__ == "__main__":
    sys.exit(main(*map(Path, sys.argv[1:])))
