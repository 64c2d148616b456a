namespace Velmo.Joyloft.PictureImport;

/// <summary>A picture that a game shows, and the sound that it makes when tapped.</summary>
public abstract class GamePicture
{
    public string Id { get; set; } = "";

    public Sprite? Image { get; set; }

    public AudioClip? Sound { get; set; }

    /// <summary>Leaves out, with a warning, the pictures that have nothing to show.</summary>
    internal static IEnumerable<T> Showable<T>(IEnumerable<T> pictures)
        where T : GamePicture
    {
        foreach (var picture in pictures)
        {
            if (picture.Image is not null)
                yield return picture;
            else
                Log.Warning($"{typeof(T).Name}: {picture.Id} has no sprite and is left out");
        }
    }

    /// <summary>The scale at which a sprite covers a frame, overflowing it one way. Its shape is judged by its texture's height.</summary>
    internal static float ScaleToCover(Sprite sprite, Vector3 frameSize) =>
        sprite.Rect.Width / sprite.Texture.Height > frameSize.X / frameSize.Y ? frameSize.Y / sprite.Size.Y : frameSize.X / sprite.Size.X;
}
