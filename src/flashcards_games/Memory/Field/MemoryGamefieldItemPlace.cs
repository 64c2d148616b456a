using Velmo.Common;

namespace Velmo.Joyloft.Memory;

/// <summary>Where one card can lie. It is visible while it is part of the round.</summary>
public sealed class MemoryGamefieldItemPlace : Component
{
    public bool IsVisible { get; private set; } = true;

    public SceneObject ItemRoot { get => field ?? Owner; init; }

    /// <summary>Like <see cref="OnShow"/>, it carries whether the change should be animated.</summary>
    public EditorEventBool OnHide { get; } = [];

    public EditorEventBool OnShow { get; } = [];

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public Vector3 Scale { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public void Hide(bool animate)
    {
        IsVisible = false;
        OnHide.Raise(animate);
    }

    public void Show(bool animate)
    {
        IsVisible = true;
        OnShow.Raise(animate);
    }
}

/// <summary>Switches a place's object off while the place is hidden.</summary>
public sealed class MemoryGamefieldItemPlaceSimpleHiddler : Component
{
    protected override void OnCreated()
    {
        var place = Owner.Require<MemoryGamefieldItemPlace>();
        place.OnShow.Add(_ => Owner.IsActive = true);
        place.OnHide.Add(_ => Owner.IsActive = false);
    }
}
