"""The voices. Others of the same engines sound better, but their licences forbid commercial use."""

import re
import tempfile
from dataclasses import dataclass
from pathlib import Path
from xml.sax.saxutils import escape, quoteattr

import audio
from speech import russian


@dataclass(frozen=True)
class RHVoice:
    language: str
    voice: str
    pace: int
    """Per cent of the voice's own pace."""

    def read(self, text: str) -> audio.Samples:
        return self._speak(escape(text))

    def pronounce(self, phones: list[str]) -> audio.Samples:
        return self._speak(" ".join(f"<phoneme ph={quoteattr(word)}/>" for word in phones))

    def syllable_phones(self, syllable: str, ends_word: bool) -> str:
        if self.language != "ru":
            raise audio.SoundError(f"the sound of '{syllable}' cannot be told from its spelling: give the word's phones")
        return russian.phones(syllable, ends_word)

    def _speak(self, ssml: str) -> audio.Samples:
        document = f'<speak xml:lang="{self.language}"><s>{ssml}</s></speak>'
        return _record(["RHVoice-test", "-s", "-q", "max", "-p", self.voice, "-r", self.pace, "-v", 60, "-o"], document)


@dataclass(frozen=True)
class ESpeak:
    voice: str
    pace: int
    """Words a minute."""

    def read(self, text: str) -> audio.Samples:
        speech = _record(["espeak-ng", "-v", self.voice, "-s", self.pace, "-a", 60, "-w"], text)
        # Its stressed vowels tower over the rest of the word, so they are pressed down.
        return audio.trimmed(audio.filtered(speech, "compand 0.002,0.05 6:-90,-90,-32,-32,0,-16 0 -90 0.004"))

    def pronounce(self, phones: list[str]) -> audio.Samples:
        return self.read(" ".join(f"[[{word.replace(' ', '|')}]]" for word in phones))

    def syllable_phones(self, syllable: str, _ends_word: bool) -> str:
        """A fragment that the engine takes for an abbreviation or a letter comes back with several vowels."""
        phones = audio.run("espeak-ng", "-v", self.voice, "-q", "-x", "--sep=|", stdin=syllable.encode()).decode()
        stressed, vowels = re.subn("[',]?([aEiOuy])#?", r"'\1", phones.strip().replace("|", " "))
        if vowels != 1:
            raise audio.SoundError(f"'{syllable}' would be read as [{stressed}]: give the word's phones")
        return stressed


Voice = RHVoice | ESpeak

VOICES: dict[str, Voice] = {"en": RHVoice("en", "clb", 78), "ru": RHVoice("ru", "anna", 62), "pl": ESpeak("pl+f2", 115)}
# A book is read more slowly than a card says its word: at the pace of the Russian and Polish voices, some 100 words a minute.
READERS: dict[str, Voice] = {**VOICES, "en": RHVoice("en", "clb", 66)}


def _record(command: list[object], text: str) -> audio.Samples:
    with tempfile.TemporaryDirectory() as folder:
        wave = Path(folder, "speech.wav")
        audio.run(*command, wave, stdin=text.encode())
        # Given a phone that it does not know, RHVoice writes nothing and may still report success.
        if not wave.exists():
            raise audio.SoundError(f"{command[0]} could not say {text}")
        # Small speakers cannot play the lowest tones, which would otherwise take up most of the clip's loudness.
        return audio.trimmed(audio.filtered(audio.read(wave), "highpass 70 bass -6 300"))
