using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// Gives each balloon the next colour of the palette. One that teaches a colour takes that colour instead,
/// as a green balloon that says "red" would teach the wrong thing.
/// </summary>
internal sealed class BalloonDye : AObjectConfigurator
{
    private const string ColourPictures = "colours.";

    private readonly Dictionary<Sprite, Color> taught = [];
    private int turn;

    public override void Configure(SceneObject spawnedObject, object? configuration)
    {
        var view = spawnedObject.Require<BalloonView>();
        var teachesColor = view.BalloonImage?.Id.StartsWith(ColourPictures, StringComparison.Ordinal) ?? false;
        view.BalloonBodySpriteRenderer.Color = teachesColor && view.BalloonImage?.Image is { } sprite
            ? ColorOf(sprite)
            : Palette.Bright[turn++ % Palette.Bright.Count].Face;
    }

    private Color ColorOf(Sprite sprite)
    {
        if (taught.TryGetValue(sprite, out var color))
            return color;

        var sketch = sprite.Texture.ReadRoughly(width: 16);
        var middle = sketch[sketch.Width / 2, sketch.Height / 2];
        return taught[sprite] = Color.FromBytes(middle.R, middle.G, middle.B);
    }
}
