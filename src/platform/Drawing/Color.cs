/*
 * Builds colours from bytes, hex numbers or text, combines them as floats, and turns them back
 * into bytes only on the way out, to Skia or to hex digits. The constructor and the products clamp
 * nothing, so a channel may pass 1 until ToByte brings it into range. Operations return new values
 * and change none.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Red, green, blue and opacity, each from 0 to 1 and not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so opacity is 0 here, not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>Scales all four channels.</summary>
    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromHex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or the name of a web colour.</summary>
    public static Color? Parse(ReadOnlySpan<char> text)
    {
        if (text is not ['#', .. var digits])
            return System.Drawing.Color.FromName(text.ToString()) is { IsKnownColor: true } c ? FromBytes(c.R, c.G, c.B, c.A) : null;
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return null;

        // Of the lengths let through, 3 and 6 divide by three; 4 and 8 carry opacity.
        var (bits, channels) = (digits.Length > 4 ? 8 : 4, digits.Length % 3 == 0 ? 3 : 4);
        var full = (1u << bits) - 1;
        return new Color(Channel(0), Channel(1), Channel(2), channels == 4 ? Channel(3) : 1);

        // The first channel sits highest: in "#F80", channel 1 is 0xF80 shifted right by 4 and
        // masked, so 8 / 15, which equals 0x88 / 255.
        float Channel(int index) => ((value >> (bits * (channels - 1 - index))) & full) / (float)full;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Six upper-case digits, without opacity.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamped before the cast, which would not stop at 255 by itself.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
