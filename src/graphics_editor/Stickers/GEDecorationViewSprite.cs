namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A sticker that is one picture, and is taken hold of by that picture's outline.</summary>
public sealed class GEDecorationViewSprite : GEDecorationView
{
    public SpriteRenderer SpriteRenderer => field ??= Owner.RequireBelow<SpriteRenderer>();

    public Sprite? Sprite
    {
        get => SpriteRenderer.Sprite;
        set => SpriteRenderer.Sprite = value;
    }

    protected override void OnDecorationItemChanged()
    {
        Sprite = Decoration?.Sprite;
        SpriteRenderer.Owner.GetAll<PolygonCollider>().ForEach(old => old.Destroy());
        SpriteRenderer.Owner.Add(new PolygonCollider(Sprite) { IsTrigger = true });
    }

    protected override void OnSortingOrderUdate() => SpriteRenderer.SortingOrder = SpriteSortingOrder;
}
