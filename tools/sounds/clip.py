"""What every source of sound hands to the script: a wanted file and the way to make it."""

import hashlib
import inspect
from collections.abc import Callable
from dataclasses import dataclass
from pathlib import Path

import audio

# Integrated loudness in LUFS. Speech leads; the music goes on under it, far enough below for every word to be understood;
# effects and instruments lie between, and the brush, which goes on as long as a child rubs, under the other effects.
SPEECH = -19
INSTRUMENT = -21
EFFECT = -22
TEXTURE = -24
MUSIC = -38


@dataclass(frozen=True)
class Clip:
    path: str
    """Relative to content/."""
    make: Callable[..., audio.Samples]
    arguments: tuple = ()
    loudness: float = EFFECT
    loops: bool = False
    quality: int = 3

    @property
    def kind(self) -> str:
        """The folder under sounds/: speech, music, effects or instruments."""
        return self.path.split("/")[1]

    def render(self) -> bytes:
        # Speech is limited, so that a voice with high peaks is as loud as the others, and every clip of it as loud as the next.
        return audio.encode(audio.levelled(self.make(*self.arguments), self.loudness, limit=self.kind == "speech"), self.quality)

    def fingerprint(self) -> str:
        """Changes with the clip's inputs and with the code in the folder of its maker."""
        code = sorted({Path(audio.__file__), *Path(inspect.getfile(self.make)).parent.glob("*.py")})
        inputs = (self.make.__name__, self.arguments, self.loudness, self.quality, [file.read_bytes() for file in code])
        return hashlib.sha256(repr(inputs).encode()).hexdigest()[:16]
