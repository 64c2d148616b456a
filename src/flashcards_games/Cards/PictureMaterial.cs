namespace Velmo.Joyloft.Flashcards;

/// <summary>The properties through which a card hands a picture to whatever shader its template chose.</summary>
public static class PictureMaterial
{
    public const string Texture = "_Texture";

    /// <summary>The picture's part of the texture: left, bottom, right and top, from 0 to 1.</summary>
    public const string TextureRect = "_TextureRect";

    /// <summary>The picture's height over its width.</summary>
    public const string TextureRatio = "_TextureRatio";

    public static void Show(Material material, Sprite? sprite)
    {
        if (sprite is not { Rect: var part, Texture: var texture })
            return;

        var (min, max) = (part.Min / texture.Size, part.Max / texture.Size);
        material.Set(Texture, texture).Set(TextureRect, new Vector4(min, max.X, max.Y)).Set(TextureRatio, part.Height / part.Width);
    }
}
