namespace Velmo.Joyloft.Sorting;

/// <summary>The tray from which the child takes the items of a pack.</summary>
public sealed class SelectionBar : Component
{
    /// <summary>Unless set, the places below the bar.</summary>
    public List<SelectionBarPlace> Places
    {
        get
        {
            if (field.Count == 0)
                field.AddRange(Owner.FindAllBelow<SelectionBarPlace>());
            return field;
        }

        set;
    } = [];
}

/// <summary>One slot of the bar. Its world scale is the room that an item has there.</summary>
public sealed class SelectionBarPlace : Component
{
    public Vector3 LocalScale
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 Position => Owner.Position;
}
