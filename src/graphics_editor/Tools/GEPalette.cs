using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

public enum GEPalleteMode
{
    Colors,
    Textures,
}

public interface IGEPalette
{
    Color MainColor { get; set; }

    Color SecondaryColor { get; set; }

    Texture? MainTexture { get; set; }

    Texture? SecondaryTexture { get; set; }

    GEPalleteMode Mode { get; set; }
}

/// <summary>The colour or the pattern that the brush and the bucket paint with.</summary>
public sealed class GEPalette : Singleton<GEPalette>, IGEPalette
{
    /// <summary>No offset, and a tile a tenth of the canvas wide and high.</summary>
    public static Vector4 DefaultRepeatParameters => new(0, 0, 0.1f, 0.1f);

    public GEPalleteMode Mode { get; set; }

    public Color MainColor { get; set; }

    public Color SecondaryColor { get; set; }

    public Texture? MainTexture { get; set; }

    public Color MainTextureColor { get; set; } = Color.White;

    public Vector4 MainTextureRepeatParameters { get; set; } = DefaultRepeatParameters;

    public Texture? SecondaryTexture { get; set; }

    public Color SecondaryTextureColor { get; set; } = Color.White;

    public Vector4 SecondaryTextureRepeatParameters { get; set; } = DefaultRepeatParameters;

    public GEDecoration? Decoration { get; set; }

    /// <summary>Takes a web colour. A text that is none leaves the colour as it is.</summary>
    public void SetMainColor(string code) => MainColor = Color.Parse(code) ?? MainColor;
}
