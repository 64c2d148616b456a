namespace Velmo.Joyloft.DragAndDrop;

/// <summary>Brings a dragged thing in front of the rest by raising the sorting order of all its renderers, and puts them back.</summary>
public sealed class SortingOrderLift
{
    private readonly List<Renderer> renderers;
    private readonly List<int> orders = [];

    /// <summary>Takes the renderers of the object and below, in tree order, and their orders as they are now.</summary>
    public SortingOrderLift(SceneObject owner)
    {
        renderers = owner.FindAllBelow<Renderer>(includeInactive: true);
        foreach (var renderer in renderers)
            orders.Add(renderer.SortingOrder);
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<int> OriginalSpriteSortingOrderPositions => orders;

    /// <summary>A shift of 0 puts every renderer back.</summary>
    public void Shift(int by)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].SortingOrder = orders[i] + by;
    }
}
