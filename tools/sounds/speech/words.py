"""
Speaks the lines of the content builder's speech list: path, language, kind, text and hint, with tabs between them.

A hint is the phones to say instead of reading the text, in the engine's own notation, with " - " between words or syllables.
"""

import re
from collections.abc import Iterator

import audio
from clip import SPEECH, Clip
from speech.engines import READERS, VOICES, Voice

BETWEEN_SYLLABLES = 0.22
# A card plays its clips back to back, and spells a word with the alphabet's, so each brings the pause that follows it.
AFTER_SPEECH = 0.2
# A book's page ends with a breath before the next is turned to, which its clip holds, so that the autoplay waits for it too.
# A pause inside a page stays well short of it, though the voice may make more of a full stop.
AFTER_PAGE = 0.8
LONGEST_PAUSE = 0.4


def clips(speech_list: str) -> Iterator[Clip]:
    for line in speech_list.splitlines():
        path, language, kind, text, hint = line.split("\t")
        phones = tuple(group.strip() for group in hint.split(" - ") if group)
        if kind == "books":
            yield Clip(path, read_aloud, (READERS[language], text, phones), SPEECH, quality=2)
        else:
            yield Clip(path, by_syllables if kind == "syllables" else whole, (VOICES[language], text, phones), SPEECH, quality=2)


def whole(voice: Voice, text: str, phones: tuple[str, ...], pause: float = AFTER_SPEECH) -> audio.Samples:
    return (voice.pronounce(list(phones)) if phones else voice.read(text)) + audio.silence(pause)


def read_aloud(voice: Voice, text: str, phones: tuple[str, ...]) -> audio.Samples:
    """A book's line, with its pauses shortened and a longer one at its end."""
    speech = voice.pronounce(list(phones)) if phones else voice.read(text)
    return shortened_pauses(speech, LONGEST_PAUSE) + audio.silence(AFTER_PAGE)


def shortened_pauses(samples: audio.Samples, longest: float) -> audio.Samples:
    """Cuts the middle out of every stretch quieter than 40 dB under the peak that lasts longer than the given seconds."""
    window, threshold = audio.count(0.01), audio.peak(samples) * audio.gain(-40)
    quiet = [audio.peak(samples[at : at + window]) < threshold for at in range(0, len(samples), window)]
    kept, keep = [], audio.count(longest / 2)
    start = 0
    for index in range(len(quiet) + 1):
        if index < len(quiet) and quiet[index]:
            continue
        # quiet[start:index] is a quiet stretch, and index is the window after it
        begin, end = start * window, index * window
        if end - begin > 2 * keep:
            kept.append((begin + keep, end - keep))
        start = index + 1
    result, at = [], 0
    for cut_from, cut_to in kept:
        result += samples[at:cut_from]
        at = cut_to
    return result + samples[at:]


def by_syllables(voice: Voice, text: str, phones: tuple[str, ...]) -> audio.Samples:
    """Every syllable is said as a word of its own, from its phones, because the engines misread spelled fragments."""
    syllables = re.findall(r"([^- ]+)(-?)", text)
    if len(syllables) == 1:
        raise audio.SoundError(f"'{text}' is one syllable, which would only say the word again")
    if phones and len(phones) != len(syllables):
        raise audio.SoundError(f"'{text}' has {len(syllables)} syllables, but phones for {len(phones)}")

    speech: audio.Samples = []
    for syllable in phones or [voice.syllable_phones(letters, not hyphen) for letters, hyphen in syllables]:
        speech += audio.levelled(voice.pronounce([syllable]), SPEECH) + audio.silence(BETWEEN_SYLLABLES)
    return audio.trimmed(speech) + audio.silence(AFTER_SPEECH)
