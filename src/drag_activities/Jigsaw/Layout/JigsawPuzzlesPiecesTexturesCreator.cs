using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>
/// Cuts the two pictures of each piece: the piece itself, which is its part of the picture inside its mask with a light rim, and its
/// silhouette, a faint fill with a dashed outline. Both are made in main memory, once for each piece of a board, row 0 at the bottom.
/// Its loops are compiled fully at their first call, as the first board is cut while a child waits. Pieces can be cut on other
/// threads, several at once; each picture and mask is read once, by the first that needs it. Of a mask only its opacity at the piece's
/// size is kept, and a piece's pixels are made in a buffer that the next piece uses again once they have been packed.
/// </summary>
public sealed class JigsawPuzzlesPiecesTexturesCreator : Singleton<JigsawPuzzlesPiecesTexturesCreator>
{
    /// <summary>How far in from its edge the rim of a piece reaches, as a share of the piece's texture.</summary>
    private const float RimWidth = 0.012f;

    private const float RimOpacity = 0.85f;
    private const float SilhouetteFillOpacity = 0.3f;

    /// <summary>The length of a dash and the gap after it along a silhouette's outline, as a share of the texture's side.</summary>
    private const float DashPeriod = 0.055f;

    /// <summary>The share of each period that a dash covers.</summary>
    private const float DashShare = 0.6f;

    private readonly ConcurrentDictionary<Texture, Lazy<Pixels>> read = [];
    private readonly ConcurrentDictionary<(Texture, int), Lazy<float[]>> masks = [];
    private readonly ConcurrentBag<Pixels> spare = [];

    public JigsawPiecesTexturesConfiguration DefaultConfiguration { get; set; } = new(default);

    public IReadOnlyList<JigsawPiecesTexturesConfiguration> Configurations { get; set; } = [];

    /// <summary>The colour of a silhouette's outline; its fill is white.</summary>
    public Color SilhouetteOutline { get; set; } = new(0.62f, 0.66f, 0.78f, 0.8f);

    public JigsawPiecesTexturesConfiguration GetConfiguration(GridSize boardSize) =>
        Configurations.FirstOfSize(boardSize, static textures => textures.BoardSize) ?? DefaultConfiguration;

    /// <summary>A new texture of the piece's part of the picture, as wide as the size's <c>ImagePieceTextureSize</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture CreatePuzzlePieceTexture(Texture image, JigsawPuzzlePieceInfo info, GridSize boardSize)
    {
        var (picture, n) = (PixelsOf(image), GetConfiguration(boardSize).ImagePieceTextureSize);
        var mask = MaskOf(info.PieceMask, n);
        var (rect, rim) = (info.ImageRect, Math.Max(1, (int)MathF.Round(RimWidth * n)));

        // Where each column and row of the piece samples the picture, in its pixels.
        var (columns, rows) = (new float[n], new float[n]);
        for (var i = 0; i < n; i++)
        {
            columns[i] = (float.Lerp(rect.X, rect.Z, (i + 0.5f) / n) * picture.Width) - 0.5f;
            rows[i] = (float.Lerp(rect.Y, rect.W, (i + 0.5f) / n) * picture.Height) - 0.5f;
        }

        var pixels = Blank(n);
        var (source, target) = (picture.Data, pixels.Data);
        for (var j = 0; j < n; j++)
        {
            var (y0, fy) = Split(rows[j], picture.Height);
            var (below, above) = (Math.Max(j - rim, 0) * n, Math.Min(j + rim, n - 1) * n);
            for (var i = 0; i < n; i++)
            {
                var alpha = mask[(j * n) + i];
                if (alpha <= 0)
                    continue;

                var inner = MathF.Min(
                    MathF.Min(mask[(j * n) + Math.Max(i - rim, 0)], mask[(j * n) + Math.Min(i + rim, n - 1)]),
                    MathF.Min(mask[below + i], mask[above + i]));
                var white = (alpha - inner) * RimOpacity;
                var (x0, fx) = Split(columns[i], picture.Width);
                var (low, high) = (y0 * picture.Width, Math.Min(y0 + 1, picture.Height - 1) * picture.Width);
                var x1 = Math.Min(x0 + 1, picture.Width - 1);
                var (a, b, c, d) = (source[low + x0], source[low + x1], source[high + x0], source[high + x1]);
                target[(j * n) + i] = new Pixel(
                    Mix(a.R, b.R, c.R, d.R, fx, fy, white), Mix(a.G, b.G, c.G, d.G, fx, fy, white), Mix(a.B, b.B, c.B, d.B, fx, fy, white),
                    Byte(alpha * float.Lerp(float.Lerp(a.A, b.A, fx), float.Lerp(c.A, d.A, fx), fy) / 255));
            }
        }

        return Packed(pixels, $"{image.Name} piece");
    }

    /// <summary>
    /// A new texture of the piece's silhouette, as wide as the size's <c>PuzzlePieceTextureSize</c>; "H" is its outline's width. The
    /// outline is dashed along the way that it runs: counted down the sides and across the top and bottom, knobs included.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture CreateImagePieceTexture(JigsawPuzzlePieceInfo info, GridSize boardSize)
    {
        var configuration = GetConfiguration(boardSize);
        var n = configuration.PuzzlePieceTextureSize;
        var mask = MaskOf(info.PieceMask, n);
        var reach = Math.Max(1, configuration.PieceSilhouetteMaterialH * n);

        // Eight points round each pixel at the outline's width: any of them outside the piece puts the pixel on its outline.
        Span<(int X, int Y)> round = stackalloc (int, int)[8];
        for (var k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
            round[k] = ((int)MathF.Round(cos * reach), (int)MathF.Round(sin * reach));
        }

        var line = SilhouetteOutline;
        var (period, span) = (Math.Max(4, DashPeriod * n), (int)MathF.Ceiling(reach) + 1);
        var pixels = Blank(n);
        var target = pixels.Data;
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var alpha = mask[(j * n) + i];
                if (alpha <= 0)
                    continue;

                var inside = 1f;
                foreach (var (x, y) in round)
                {
                    var (u, v) = (i + x, j + y);
                    inside = MathF.Min(inside, u < 0 || v < 0 || u >= n || v >= n ? 0 : mask[(v * n) + u]);
                }

                var (stroke, fill) = (alpha * (1 - inside) * line.A, alpha * inside * SilhouetteFillOpacity);
                if (stroke > 0 && !IsOnDash(mask, n, i, j, period, span))
                    stroke = 0;

                var total = stroke + fill;
                if (total <= 0)
                    continue;

                target[(j * n) + i] = new Pixel(
                    Byte(((line.R * stroke) + fill) / total), Byte(((line.G * stroke) + fill) / total), Byte(((line.B * stroke) + fill) / total),
                    Byte(total));
            }
        }

        return Packed(pixels, $"{info.PieceMask.Name} silhouette");
    }

    /// <summary>Forgets the pictures and masks it has read, which a new board reads again.</summary>
    public void ForgetReadPictures()
    {
        read.Clear();
        masks.Clear();
        spare.Clear();
    }

    protected override void OnDestroyed() => ForgetReadPictures();

    // Where the mask's edge runs more up than across, the dashes are counted by row, and otherwise by column. The edge's way is read
    // over the outline's whole width, so that a dash is cut straight across it.
    private static bool IsOnDash(float[] mask, int n, int i, int j, float period, int span)
    {
        float At(int u, int v) => mask[(Math.Clamp(v, 0, n - 1) * n) + Math.Clamp(u, 0, n - 1)];
        var (across, up) = (At(i + span, j) - At(i - span, j), At(i, j + span) - At(i, j - span));
        var along = MathF.Abs(across) > MathF.Abs(up) ? j : i;
        return along % period < period * DashShare;
    }

    private static (int Whole, float Share) Split(float at, int size)
    {
        var whole = (int)MathF.Floor(at);
        return whole < 0 ? (0, 0) : whole >= size - 1 ? (size - 1, 0) : (whole, at - whole);
    }

    private static byte Mix(byte a, byte b, byte c, byte d, float fx, float fy, float white) =>
        Byte(float.Lerp(float.Lerp(float.Lerp(a, b, fx), float.Lerp(c, d, fx), fy) / 255, 1, white));

    private static byte Byte(float share) => (byte)((Maths.Clamp01(share) * 255) + 0.5f);

    private Pixels PixelsOf(Texture image) => read.GetOrAdd(image, static texture => new(texture.ReadPixels)).Value;

    /// <summary>Transparent pixels of n by n: a spare buffer cleared, or a new one.</summary>
    private Pixels Blank(int n)
    {
        while (spare.TryTake(out var pixels))
        {
            if (pixels.Width == n)
            {
                Array.Clear(pixels.Data);
                return pixels;
            }
        }

        return new Pixels(n, n);
    }

    /// <summary>The texture keeps a copy of the pixels, so that their buffer can serve the next piece.</summary>
    private Texture Packed(Pixels pixels, string name)
    {
        var texture = Texture.FromPixels(pixels, name, packed: true);
        spare.Add(pixels);
        return texture;
    }

    private float[] MaskOf(Texture mask, int n) =>
        masks.GetOrAdd((mask, n), static key => new(() => Sample(key.Item1.ReadPixels(), key.Item2))).Value;

    // The mask's opacity at n by n, sampled between its pixels; nothing beyond it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Sample(Pixels pixels, int n)
    {
        var side = pixels.Width;
        var grid = new float[n * n];
        for (var j = 0; j < n; j++)
        {
            var y = (((j + 0.5f) / n) * side) - 0.5f;
            var (y0, fy) = ((int)MathF.Floor(y), y - MathF.Floor(y));
            for (var i = 0; i < n; i++)
            {
                var x = (((i + 0.5f) / n) * side) - 0.5f;
                var (x0, fx) = ((int)MathF.Floor(x), x - MathF.Floor(x));
                grid[(j * n) + i] = float.Lerp(float.Lerp(At(x0, y0), At(x0 + 1, y0), fx), float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx), fy);
            }
        }

        return grid;

        float At(int i, int j) => i < 0 || j < 0 || i >= side || j >= side ? 0 : pixels.Data[(j * side) + i].A / 255f;
    }
}
