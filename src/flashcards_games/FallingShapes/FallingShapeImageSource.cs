/*
 * Describes where a falling-shapes activity gets its pictures, as read from JSON.
 * FallingShapeImageSource translates its own settings into the terms of PictureSource, through
 * which the importer reads it.
 */
using System.Text.Json.Serialization;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>
/// Cast by number to the Kinds of PictureSource, so reordering or inserting members here changes
/// what gets imported.
/// </summary>
public enum EFallingShapeImageSourceType
{
    FlashcardSet,
    Alphabet,
    DataSet,
}

public enum EFallingShapeImageSourceFlashcardSoundType
{
    Pronunciation,
    SoundEffect,
}

public enum EWorkMode
{
    /// <summary>The picture itself falls, in its own outline.</summary>
    ShapeFromImage,

    /// <summary>The picture rides on a ready-made shape.</summary>
    ImageOnShape,
}

public sealed class FallingShapeImageSource : PictureSource
{
    /// <summary>
    /// Without the attribute a record lacking the type would pass as FlashcardSet, the enum's zero
    /// value.
    /// </summary>
    [JsonRequired]
    public EFallingShapeImageSourceType Type { get; init; }

    [JsonRequired]
    public EWorkMode WorkMode { get; init; }

    /// <summary>
    /// Required of every source, including those that are not flashcard sets.
    /// </summary>
    [JsonRequired]
    public EFallingShapeImageSourceFlashcardSoundType FlashcardSoundType { get; init; }

    internal override Kinds Kind => (Kinds)Type;

    internal override bool PlaysSoundEffects => FlashcardSoundType == EFallingShapeImageSourceFlashcardSoundType.SoundEffect;
}

/// <summary>The catalogue record of a falling-shapes activity.</summary>
public sealed class ActivityMetaFallingShapes : ActivityMeta
{
    public List<FallingShapeImageSource> ImageSources { get; set; } = [];
}
