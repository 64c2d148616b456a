"""The phones of one Russian syllable said on its own, and so with its vowel stressed and unreduced."""

import audio

STRESS_MARK = "\u0301"

_CONSONANTS = dict(zip("бвгджзйклмнпрстфхцчшщ", "b v g d zh z j k l m n p r s t f h c ch sh sch".split()))
_VOWELS = dict(zip("аэиоуыяеёю", "aeiouyaeou"))
_NEVER_SOFTENED = "жшцчщй"
_DEVOICED = dict(zip("бвгджз", "пфктшс"))
_VOICED = {voiceless: voiced for voiced, voiceless in _DEVOICED.items()}


def phones(syllable: str, ends_word: bool) -> str:
    letters = _assimilated(syllable.lower().replace(STRESS_MARK, ""), ends_word)
    if sum(letter in _VOWELS for letter in letters) != 1:
        raise audio.SoundError(f"the syllable '{syllable}' must have one vowel")

    sounds = []
    for before, letter, after in zip(" " + letters, letters, letters[1:] + " "):
        if letter in _CONSONANTS:
            soft = after in "иеёюяь" and letter not in _NEVER_SOFTENED
            sounds.append(_CONSONANTS[letter] * (2 if soft else 1))
        elif letter in _VOWELS:
            if (letter in "еёюя" and before in " ьъ") or before + letter == "ьи":
                sounds.append("j")
            sounds.append("y1" if letter == "и" and before in "жшц" else _VOWELS[letter] + "1")
    return " ".join(sounds)


def _assimilated(syllable: str, ends_word: bool) -> str:
    """A consonant takes its voicing from the one after it, and loses it at the end of a word."""
    letters = list(syllable)
    change = _DEVOICED if ends_word else {}
    for index in reversed(range(len(letters))):
        letter = letters[index] = change.get(letters[index], letters[index])
        if letter != "ь":
            change = _DEVOICED if letter in "пфктшсхцчщ" else _VOICED if letter in "бгджз" else {}
    return "".join(letters)
