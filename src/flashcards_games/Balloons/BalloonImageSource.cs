/*
 * Describes where a balloons activity takes its pictures and sounds from, in the terms that the
 * shared picture import understands.
 */
using System.Text.Json.Serialization;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.Balloons;

public enum EBalloonImageSourceType
{
    FlashcardSet,
    Alphabet,
    DataSet,
}

public enum EBallonImageSourceFlashcardSoundType
{
    Pronunciation,
    SoundEffect,
}

public sealed class BalloonImageSource : PictureSource
{
    /// <summary>
    /// Without this, a record that lacks the field would silently count as FlashcardSet, the enum's
    /// zero value.
    /// </summary>
    [JsonRequired]
    public EBalloonImageSourceType Type { get; init; }

    [JsonRequired]
    public EBallonImageSourceFlashcardSoundType FlashcardSoundType { get; init; }

    /// <summary>
    /// The cast goes by number, so the members of EBalloonImageSourceType must keep the same values
    /// as their counterparts in Kinds.
    /// </summary>
    internal override Kinds Kind => (Kinds)Type;

    internal override bool PlaysSoundEffects => FlashcardSoundType == EBallonImageSourceFlashcardSoundType.SoundEffect;
}

/// <summary>The catalogue record of a balloons activity.</summary>
public sealed class ActivityMetaBalloons : ActivityMeta
{
    public List<BalloonImageSource> ImageSources { get; set; } = [];
}
