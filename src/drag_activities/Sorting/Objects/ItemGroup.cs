namespace Velmo.Joyloft.Sorting;

/// <summary>The items of one kind, which all belong in one zone.</summary>
public sealed class ItemGroup : Component
{
    /// <summary>Unless set, the live items below the group, in tree order.</summary>
    public List<Item> Items
    {
        get
        {
            if (field.Count == 0)
                field.AddRange(Owner.FindAllBelow<Item>());
            return field;
        }

        set;
    } = [];

    /// <summary>Set by the scene, from the zone that names this group.</summary>
    public TargetZone? TargetZone { get; set; }
}

/// <summary>Where the items of one group belong. Its collider is what the items overlap.</summary>
public sealed class TargetZone : Component
{
    public required ItemGroup ItemGroup { get; set; }

    /// <summary>Where an item that finishes with an animation plays it.</summary>
    public required SceneObject CenterPoint { get; set; }

    public Vector3 CenterPosition
    {
        get => CenterPoint.Position;
        set => CenterPoint.Position = value;
    }
}
