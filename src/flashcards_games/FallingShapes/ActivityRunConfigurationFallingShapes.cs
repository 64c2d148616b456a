using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.FallingShapes;

public sealed class FallingShapeImage : GamePicture
{
    public EWorkMode WorkMode { get; set; }
}

/// <summary>The pictures of one source.</summary>
public sealed class FallingShapeImageSet
{
    public string? Id { get; set; }

    public List<FallingShapeImage> Images { get; set; } = [];
}

/// <summary>What the loader hands to the falling-shapes scene.</summary>
public sealed class ActivityRunConfigurationFallingShapes
{
    public Language ContentLanguage { get; set; } = Language.English;

    /// <summary>The game goes by each picture's own mode, not by this one.</summary>
    public EWorkMode WorkMode { get; set; }

    public List<FallingShapeImageSource> ImageSources { get; set; } = [];

    public List<FallingShapeImageSet> ImageSets { get; set; } = [];
}
