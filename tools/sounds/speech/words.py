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
AFTER_PAGE = 0.8


def clips(speech_list: str) -> Iterator[Clip]:
    for line in speech_list.splitlines():
        path, language, kind, text, hint = line.split("\t")
        phones = tuple(group.strip() for group in hint.split(" - ") if group)
        if kind == "books":
            yield Clip(path, whole, (READERS[language], text, phones, AFTER_PAGE), SPEECH, quality=2)
        else:
            yield Clip(path, by_syllables if kind == "syllables" else whole, (VOICES[language], text, phones), SPEECH, quality=2)


def whole(voice: Voice, text: str, phones: tuple[str, ...], pause: float = AFTER_SPEECH) -> audio.Samples:
    return (voice.pronounce(list(phones)) if phones else voice.read(text)) + audio.silence(pause)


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
