namespace Velmo.Joyloft.Screens;

/// <summary>A colour of the palette: its face, the darker edge under it, and a pale tint for the ground behind a picture.</summary>
internal readonly record struct Swatch(Color Face, Color Edge, Color Tint)
{
    public Swatch(uint face, uint edge, uint tint)
        : this(Color.FromHex(face), Color.FromHex(edge), Color.FromHex(tint))
    {
    }
}

internal static class Palette
{
    /// <summary>Back and close.</summary>
    public static readonly Swatch Coral = new(0xFF7A66, 0xD9523F, 0xFFE0DA);

    /// <summary>Play and sound.</summary>
    public static readonly Swatch Sun = new(0xFFC53D, 0xDB9A0B, 0xFFE9B8);

    /// <summary>Next and yes.</summary>
    public static readonly Swatch Leaf = new(0x5CC466, 0x3A9A48, 0xDCF2D0);

    public static readonly Swatch Sky = new(0x45B1F0, 0x2386C4, 0xD6EDFF);

    /// <summary>Options.</summary>
    public static readonly Swatch Plum = new(0xA481F0, 0x7A56C8, 0xE9DFFF);

    public static readonly Swatch Rose = new(0xFF86B6, 0xD65A8E, 0xFFE0EE);

    /// <summary>Whatever is meant for adults.</summary>
    public static readonly Swatch Slate = new(0x8E97B3, 0x69718C, 0xF2EFFA);

    /// <summary>The children's colours, in an order in which neighbours differ well.</summary>
    public static readonly IReadOnlyList<Swatch> Bright = [Leaf, Sun, Coral, Sky, Plum, Rose];

    public static readonly Color Ink = Color.FromHex(0x3B3355);
    public static readonly Color SoftInk = Color.FromHex(0x8B85A8);
    public static readonly Color Cream = Color.FromHex(0xFFF8EA);

    /// <summary>The empty part of a slider, a switch or a scroll bar.</summary>
    public static readonly Color Groove = Color.FromHex(0xDAD5E8);

    /// <summary>Scene fades and the loading screen, so that opening something never flashes dark.</summary>
    public static readonly Color Haze = Color.FromHex(0xC4EAFF);

    public static readonly Color Shadow = Ink.WithAlpha(0.15f);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.55f);
}
