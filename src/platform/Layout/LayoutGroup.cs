namespace Velmo.Platform;

/// <summary>Places the boxes of its object's active children.</summary>
public abstract class LayoutGroup : Component, IFitsContent
{
    private readonly List<Box> items = [];

    private protected LayoutGroup()
    {
    }

    public float Spacing { get; set => Canvas.Change(ref field, value); }

    /// <summary>Kept free at the sides, and at the top and the bottom.</summary>
    public Vector2 Padding { get; set => Canvas.Change(ref field, value); }

    /// <summary>Makes its own box as long as its content: a row's width, a column's or a grid's height.</summary>
    public bool FitsContent { get; set => Canvas.Change(ref field, value); }

    Vector2 IFitsContent.Fit(Vector2 offered) => FitsContent ? Measure(Items(), offered - (2 * Padding)) + (2 * Padding) : offered;

    internal void Arrange(Rect area) => Arrange(Items(), new Rect(area.Min + Padding, area.Size - (2 * Padding)));

    private protected abstract Vector2 Measure(List<Box> boxes, Vector2 offered);

    private protected abstract void Arrange(List<Box> boxes, Rect area);

    private List<Box> Items()
    {
        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { IsActive: true } child && child.Get<Box>() is { } box)
                items.Add(box);
        }

        return items;
    }
}
