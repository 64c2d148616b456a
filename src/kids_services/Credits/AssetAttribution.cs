namespace Velmo.AssetAuthorAttribution;

public enum EAssetSource
{
    Freesound,
    Custom,
}

public enum EAssetLicense
{
    CCA,
    CC0,
    Custom,
}

/// <summary>Where one asset came from and on what terms, for whoever writes the credits.</summary>
public sealed record AssetAttribution
{
    public bool IsAssetUsed { get; set; } = true;

    public object? Asset { get; set; }

    public EAssetSource Source { get; set; }

    public EAssetLicense License { get; set; }

    public string? Author { get; set; }

    public string? Title { get; set; }

    public string? Link { get; set; }

    public string? CustomLicenseUrl { get; set; }
}
