using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.Balloons;

public sealed class BalloonImage : GamePicture;

/// <summary>The pictures of one source.</summary>
public sealed class BalloonImageSet
{
    public string? Id { get; set; }

    public List<BalloonImage> BalloonImages { get; set; } = [];
}

/// <summary>What the loader hands to the balloons scene.</summary>
public sealed class ActivityRunConfigurationBalloons
{
    public Language ContentLanguage { get; set; } = Language.English;

    public List<BalloonImageSource> ImageSources { get; set; } = [];

    public List<BalloonImageSet> BalloonImageSets { get; set; } = [];
}
