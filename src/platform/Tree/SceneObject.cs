namespace Velmo.Platform;

/// <summary>
/// A named place in the scene tree that carries components. A tree is built and wired on its own, where no hook runs,
/// and comes to life when it is put on the <see cref="Stage"/> or under an object that is.
/// </summary>
public sealed partial class SceneObject : Node
{
    /// <summary>
    /// The components whose hooks a switch of activity runs, shared by all switches, so that showing and hiding things in play makes
    /// no garbage.
    /// </summary>
    private static readonly List<Component> Affected = [];

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;

    /// <summary>Makes an object out of components and children, in the given order. Nulls are skipped.</summary>
    public SceneObject(string name, params ReadOnlySpan<Node?> parts)
    {
        Name = name;
        With(parts);
    }

    public string Name { get; set; }

    /// <summary>0 to 31; cameras and queries choose layers by a bit mask.</summary>
    public int Layer { get; set; }

    /// <summary>Null for an object at the top of the scene.</summary>
    public SceneObject? Parent => parent is { IsStageRoot: false } ? parent : null;

    /// <summary>Index it in per-frame code; <c>foreach</c> allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. A change runs the hooks of everything below it at once.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            FollowParent();
        }
    } = true;

    /// <summary>On the stage and switched on, as are all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Its place among its siblings, which is also the order of hooks and of widget drawing.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            Stage.NoteTreeChanged(this);
        }
    }

    private bool IsStageRoot { get; init; }

    /// <summary>Adds a component or a child, which keeps its local placement, and returns it.</summary>
    public T Add<T>(T part)
        where T : Node
    {
        if (part is SceneObject child)
            child.MoveUnder(this);
        else if (part is Component component)
            Attach(component);

        return part;
    }

    /// <summary>Adds components and children, and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Node?> parts)
    {
        foreach (var part in parts)
        {
            if (part is not null)
                Add(part);
        }

        return this;
    }

    /// <summary>Moves the object under another, or with null to the top of the scene.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = false)
    {
        newParent ??= Stage.SceneRoot;
        if (keepWorldPlacement)
            ExpressPlacementUnder(newParent);

        MoveUnder(newParent);
    }

    /// <summary>Lets the object and its children outlive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (!IsUnder(Stage.KeptRoot))
            SetParent(Stage.KeptRoot, keepWorldPlacement: true);
    }

    /// <summary>True for the object itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (parent?.IsUnder(ancestor) ?? false);

    /// <summary>The path from the top of the scene, as in "Home/Hud/Play".</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject NewStageRoot(string name) => new(name) { IsStageRoot = true, IsActiveInScene = true };

    internal void Detach(Component component) => components.Remove(component);

    internal void MarkDestroyed()
    {
        parent?.children.Remove(this);
        MarkTreeDestroyed();
    }

    private void MarkTreeDestroyed()
    {
        IsDestroyed = true;
        IsActiveInScene = false;
        foreach (var component in components.ToArray())
            component.MarkDestroyed();
        foreach (var child in children.ToArray())
            child.MarkTreeDestroyed();
    }

    private void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
        if (IsActiveInScene)
        {
            Stage.NoteTreeChanged(component);
            component.FollowOwner();
        }
    }

    private void MoveUnder(SceneObject newParent)
    {
        if (IsDestroyed)
            return;
        if (newParent.IsUnder(this))
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        var arrivesTooLate = newParent.IsDestroyed || (Stage.IsClosing && !IsActiveInScene && newParent.IsUnder(Stage.SceneRoot));
        if (arrivesTooLate && parent is null)
        {
            MarkDestroyed();
            return;
        }

        // Both where it leaves and where it arrives, as either may be among widgets.
        if (IsActiveInScene)
            Stage.NoteTreeChanged(this);

        parent?.children.Remove(this);
        parent = newParent;
        newParent.children.Add(this);
        NoteMoved();
        if (IsActiveInScene)
            Stage.NoteTreeChanged(this);

        FollowParent();
    }

    private void FollowParent()
    {
        if (IsActiveInScene == ShouldBeActive())
            return;

        // Every flag is settled before any hook runs, so that a hook finds the rest of the tree active. A hook that switches another
        // object adds that object's components after these, and takes them away again before it returns.
        var start = Affected.Count;
        SpreadActivity();
        var end = Affected.Count;
        Stage.NoteTreeChanged(this);
        try
        {
            for (var i = start; i < end; i++)
                Affected[i].FollowOwner();
        }
        finally
        {
            Affected.RemoveRange(start, Affected.Count - start);
        }
    }

    private bool ShouldBeActive() => IsActive && !IsDestroyed && parent is { IsActiveInScene: true };

    private void SpreadActivity()
    {
        if (IsActiveInScene == ShouldBeActive())
            return;

        IsActiveInScene = !IsActiveInScene;
        Affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity();
    }
}
