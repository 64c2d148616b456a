using Velmo.Audio;
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Screens;

/// <summary>What the jigsaw sounds like: a pick-up, a click and a sparkle at home, a soft wobble for a wrong place, and a fanfare.</summary>
internal static class JigsawSounds
{
    // Autocomplete brings every piece home in the same frame. Through one source, they click as one piece does instead of sixteen.
    public static SceneObject Build()
    {
        var holder = new SceneObject("Jigsaw sounds");
        var right = holder.Add(new SceneObject("right", new SoundSource { Clip = Art.Sound("right") }, new AudioSourceSoundSettingsApplicator()))
            .Require<SoundSource>();
        return holder.With(new JigsawPuzzleSfx
        {
            PieceStartDrag = { SoundEffect = Art.Sound("pick-up") },
            PieceLockInPlace = { ItemSilhouetteSfxTemplate = Effects.Sparkle, Action = { (_, _) => right.Play() } },
            PieceRealisedOverWrongSilhouette = { SoundEffect = Art.Sound("wrong") },
            PuzzleHint = { SoundEffect = Art.Sound("info") },
            PuzzleFinished = { SoundEffect = Art.Sound("fanfare"), SfxTemplate = Effects.ConfettiFor(JigsawScreen.CelebrationSeconds) },
        });
    }
}
