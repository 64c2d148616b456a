/*
 * Restacks a sticker of several sprites by shifting them all by the same amount.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A sticker built from its own template, whose parts keep their order among themselves.</summary>
public sealed class GEDecorationViewTemplate : GEDecorationView
{
    private int previousSpriteSortingOrder;

    protected override void OnDecorationItemChanged()
    {
    }

    protected override void OnSortingOrderUdate()
    {
        var stickers = GEDecorations.Required;
        Owner.Position = Owner.Position with { Z = stickers.DecorationZPlane + (stickers.DecorationZStep * SortingOrder) };
        // With a base of 10, going from order 20 to 30 adds 40 - 30 = 10, so parts at 31 and 33
        // become 41 and 43. The first shift adds the whole order, as the previous one starts at 0.
        // Hidden parts must shift too, or they would fall behind.
        foreach (var part in Owner.FindAllBelow<SpriteRenderer>(includeInactive: true))
            part.SortingOrder += SpriteSortingOrder - previousSpriteSortingOrder;

        previousSpriteSortingOrder = SpriteSortingOrder;
    }
}
