using SkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Lays pictures out side by side in one PNG, for their author to look over without starting the app.</summary>
internal static class ContactSheet
{
    private const float SheetWidth = 1600;
    private const float Gap = 8;

    public static byte[] Draw(IReadOnlyList<Picture> pictures)
    {
        var columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(pictures.Count)));
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        var cell = SheetWidth / columns;
        return new Picture(SheetWidth, rows * cell, DrawCells, () => []).ToPng();

        void DrawCells(SKCanvas canvas)
        {
            canvas.Clear(new SKColor(0x8E, 0x97, 0xB3));
            foreach (var (index, picture) in pictures.Index())
            {
                canvas.SetMatrix(SKMatrix.CreateTranslation(index % columns * cell, index / columns * cell));
                picture.Fitted(cell, cell, Gap).Draw(canvas);
            }
        }
    }
}
