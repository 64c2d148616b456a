namespace Velmo.Joyloft.MagicDrawing;

/// <summary>A picture to uncover. Both textures are square, with their 4:3 content in the lower three quarters.</summary>
/// <param name="Image">What the child sees at first.</param>
/// <param name="ImageOverlay">What rubbing brings out. Only its visible pixels need to be uncovered.</param>
public sealed record MagicDrawing(Texture Image, Texture ImageOverlay);

/// <summary>What the loader hands to the magic-drawing scene.</summary>
public sealed class ActivityRunConfigurationMagicDrawing
{
    public required MagicDrawing MagicDrawing { get; set; }
}
