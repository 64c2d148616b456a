namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A scene or a view of a book: the objects it owns, its own framing, and the four steps of its life.</summary>
public abstract class BookTreeItemBase : Component
{
    public string? Id { get; set; }

    public bool AutomaticallyActivateDeactivatWorldObjects { get; set; } = true;

    public bool AutomaticallyActivateDeactivatUIObjects { get; set; } = true;

    public BookCameraParameters? CameraParameters { get; set; }

    /// <summary>True when the item has no framing of its own and takes its parent's, its scene's or the book's.</summary>
    public bool UseDefaultCameraParameters => CameraParameters is null || CameraParameters.UseDefault;

    public SceneObject? _WorldObject { get; set; }

    public List<SceneObject> WorldObjects { get; set; } = [];

    public SceneObject? _UIObject { get; set; }

    public List<SceneObject> UIObjects { get; set; } = [];

    public List<SceneObject> CombinedWorldAndCanvasObjects() => [.. WorldObjects, .. UIObjects];

    public void SetWorldObjectsActive(bool active) => SetActive(WorldObjects, active);

    public void SetUIObjectsActive(bool active) => SetActive(UIObjects, active);

    public virtual void Appear()
    {
        if (AutomaticallyActivateDeactivatUIObjects)
            SetUIObjectsActive(true);
        if (AutomaticallyActivateDeactivatWorldObjects)
            SetWorldObjectsActive(true);
    }

    public virtual void Activate()
    {
    }

    public virtual void Disappear()
    {
    }

    public virtual void Deactivate()
    {
        if (AutomaticallyActivateDeactivatUIObjects)
            SetUIObjectsActive(false);
        if (AutomaticallyActivateDeactivatWorldObjects)
            SetWorldObjectsActive(false);
    }

    protected override void OnCreated()
    {
        if (_WorldObject is { } world && !WorldObjects.Contains(world))
            WorldObjects.Add(world);
        if (_UIObject is { } ui && !UIObjects.Contains(ui))
            UIObjects.Add(ui);
    }

    /// <summary>The components of that kind on the item's own object, then on and under each object it owns, inactive ones too.</summary>
    protected List<T> CollectAttached<T>()
        where T : class
    {
        var found = Owner.GetAll<T>();
        foreach (var owned in WorldObjects)
            owned.CollectBelow(found, includeInactive: true);
        foreach (var owned in UIObjects)
            owned.CollectBelow(found, includeInactive: true);
        return found;
    }

    private static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var owned in objects)
        {
            if (owned.Alive() is { } alive)
                alive.IsActive = active;
        }
    }
}
