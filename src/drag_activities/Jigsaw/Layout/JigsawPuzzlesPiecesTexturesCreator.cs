using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>
/// Cuts the two pictures of each piece: the piece itself, which is its part of the picture inside its mask with a light rim, and its
/// silhouette, a faint fill with an outline. Both are made in main memory, once for each piece of a board, row 0 at the bottom.
/// </summary>
public sealed class JigsawPuzzlesPiecesTexturesCreator : Singleton<JigsawPuzzlesPiecesTexturesCreator>
{
    /// <summary>How far in from its edge the rim of a piece reaches, as a share of the piece's texture.</summary>
    private const float RimWidth = 0.012f;

    private const float RimOpacity = 0.85f;
    private const float SilhouetteFillOpacity = 0.3f;

    private readonly Dictionary<Texture, Pixels> read = [];
    private readonly Dictionary<Texture, float[]> masks = [];

    public JigsawPiecesTexturesConfiguration DefaultConfiguration { get; set; } = new(default);

    public IReadOnlyList<JigsawPiecesTexturesConfiguration> Configurations { get; set; } = [];

    /// <summary>The colour of a silhouette's outline; its fill is white.</summary>
    public Color SilhouetteOutline { get; set; } = new(0.62f, 0.66f, 0.78f, 0.8f);

    public JigsawPiecesTexturesConfiguration GetConfiguration(GridSize boardSize) =>
        Configurations.FirstOfSize(boardSize, static textures => textures.BoardSize) ?? DefaultConfiguration;

    /// <summary>A new texture of the piece's part of the picture, as wide as the size's <c>ImagePieceTextureSize</c>.</summary>
    public Texture CreatePuzzlePieceTexture(Texture image, JigsawPuzzlePieceInfo info, GridSize boardSize)
    {
        var (picture, mask) = (PixelsOf(image), MaskOf(info.PieceMask));
        var n = GetConfiguration(boardSize).ImagePieceTextureSize;
        var (rect, d, side) = (info.ImageRect, RimWidth, (int)MathF.Sqrt(mask.Length));
        var pixels = new Pixels(n, n);
        for (var j = 0; j < n; j++)
        {
            var v = (j + 0.5f) / n;
            var pictureY = (float.Lerp(rect.Y, rect.W, v) * picture.Height) - 0.5f;
            for (var i = 0; i < n; i++)
            {
                var u = (i + 0.5f) / n;
                var alpha = Sample(mask, side, u, v);
                if (alpha <= 0)
                    continue;

                var colour = Sample(picture, (float.Lerp(rect.X, rect.Z, u) * picture.Width) - 0.5f, pictureY);
                var edge = alpha - MathF.Min(
                    MathF.Min(Sample(mask, side, u - d, v), Sample(mask, side, u + d, v)),
                    MathF.Min(Sample(mask, side, u, v - d), Sample(mask, side, u, v + d)));
                pixels[i, j] = Over(colour, Maths.Clamp01(edge) * RimOpacity, alpha);
            }
        }

        return Texture.FromPixels(pixels, $"{image.Name} piece");
    }

    /// <summary>A new texture of the piece's silhouette, as wide as the size's <c>PuzzlePieceTextureSize</c>; "H" is its outline's width.</summary>
    public Texture CreateImagePieceTexture(JigsawPuzzlePieceInfo info, GridSize boardSize)
    {
        var configuration = GetConfiguration(boardSize);
        var (n, mask) = (configuration.PuzzlePieceTextureSize, MaskOf(info.PieceMask));
        var (d, side) = (configuration.PieceSilhouetteMaterialH, (int)MathF.Sqrt(mask.Length));
        var line = SilhouetteOutline;
        var pixels = new Pixels(n, n);
        for (var j = 0; j < n; j++)
        {
            var v = (j + 0.5f) / n;
            for (var i = 0; i < n; i++)
            {
                var u = (i + 0.5f) / n;
                var alpha = Sample(mask, side, u, v);
                if (alpha <= 0)
                    continue;

                var outside = 0f;
                for (var k = 0; k < 8; k++)
                {
                    var (x, y) = MathF.SinCos(k * MathF.PI / 4);
                    outside = MathF.Max(outside, 1 - Sample(mask, side, u + (x * d), v + (y * d)));
                }

                var stroke = alpha * outside * line.A;
                var fill = alpha * SilhouetteFillOpacity * (1 - outside);
                var a = stroke + fill;
                pixels[i, j] = a <= 0 ? default : new Pixel(
                    Byte(((line.R * stroke) + fill) / a), Byte(((line.G * stroke) + fill) / a), Byte(((line.B * stroke) + fill) / a), Byte(a));
            }
        }

        return Texture.FromPixels(pixels, $"{info.PieceMask.Name} silhouette");
    }

    /// <summary>Forgets the pictures and masks it has read, which a new board reads again.</summary>
    public void ForgetReadPictures()
    {
        read.Clear();
        masks.Clear();
    }

    protected override void OnDestroyed() => ForgetReadPictures();

    private static Pixel Over(Pixel colour, float white, float alpha) => new(
        Byte(float.Lerp(colour.R / 255f, 1, white)), Byte(float.Lerp(colour.G / 255f, 1, white)), Byte(float.Lerp(colour.B / 255f, 1, white)),
        Byte(alpha * colour.A / 255f));

    private static byte Byte(float share) => (byte)((Maths.Clamp01(share) * 255) + 0.5f);

    // Bilinear, in pixels from the bottom left; beyond the picture its edge repeats.
    private static Pixel Sample(Pixels picture, float x, float y)
    {
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        var (left, right) = (Math.Clamp(x0, 0, picture.Width - 1), Math.Clamp(x0 + 1, 0, picture.Width - 1));
        var (bottom, top) = (Math.Clamp(y0, 0, picture.Height - 1), Math.Clamp(y0 + 1, 0, picture.Height - 1));
        var (a, b, c, e) = (picture[left, bottom], picture[right, bottom], picture[left, top], picture[right, top]);
        return new Pixel(Mix(a.R, b.R, c.R, e.R), Mix(a.G, b.G, c.G, e.G), Mix(a.B, b.B, c.B, e.B), Mix(a.A, b.A, c.A, e.A));

        byte Mix(byte p, byte q, byte r, byte s) =>
            (byte)(float.Lerp(float.Lerp(p, q, fx), float.Lerp(r, s, fx), fy) + 0.5f);
    }

    // Bilinear opacity at (u, v) of a square mask; nothing beyond it.
    private static float Sample(float[] mask, int side, float u, float v)
    {
        var (x, y) = ((u * side) - 0.5f, (v * side) - 0.5f);
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        return float.Lerp(float.Lerp(At(x0, y0), At(x0 + 1, y0), fx), float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx), fy);

        float At(int i, int j) => i < 0 || j < 0 || i >= side || j >= side ? 0 : mask[(j * side) + i];
    }

    private Pixels PixelsOf(Texture image)
    {
        if (!read.TryGetValue(image, out var pixels))
            read[image] = pixels = image.ReadPixels();
        return pixels;
    }

    private float[] MaskOf(Texture mask)
    {
        if (masks.TryGetValue(mask, out var alpha))
            return alpha;

        var pixels = mask.ReadPixels();
        alpha = new float[pixels.Width * pixels.Height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = pixels.Data[i].A / 255f;
        return masks[mask] = alpha;
    }
}
