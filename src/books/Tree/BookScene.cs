namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The root of a scene's template: its objects, its tree of views, and the animations it brings of its own.</summary>
public sealed class BookScene : BookTreeItemBase
{
    private List<IBookSceneObject>? bookSceneObjects;

    public SceneObject? WorldObjectsRoot { get; set; }

    public SceneObject? UIObjectsRoot { get; set; }

    public SceneObject? UICanvas { get; set; }

    public required BookViews Views { get; set; }

    public ABookSceneAnimation? AppearAnimation { get; set; }

    public ABookSceneAnimation? DisappearAnimation { get; set; }

    public ABookViewAnimationProvider? BookViewAnimationProvider { get; set; }

    public BookSceneEditorEvent OnAppear { get; } = new();

    public BookSceneEditorEvent OnActivate { get; } = new();

    public BookSceneEditorEvent OnDisappear { get; } = new();

    public BookSceneEditorEvent OnDeactivate { get; } = new();

    /// <summary>Collected once. An object reached twice is told twice.</summary>
    public List<IBookSceneObject> BookSceneObjects => bookSceneObjects ??= GetBookSceneObjects();

    public List<IBookSceneObject> GetBookSceneObjects() => CollectAttached<IBookSceneObject>();

    public void Initialize(IBook book, InteractiveBookRunConfiguration runConfiguration) => Views.Initialize();

    // A scene raises its event before it tells its objects; a view does it the other way round.
    public override void Appear()
    {
        base.Appear();
        BookNavigationEvent.Raise(EBookNavigationEventType.OnBookSceneAppear, this);
        foreach (var attached in BookSceneObjects)
            attached.OnSceneBookAppear(this);
        OnAppear.Raise(this);
    }

    public override void Activate()
    {
        BookNavigationEvent.Raise(EBookNavigationEventType.OnBookSceneActivate, this);
        foreach (var attached in BookSceneObjects)
            attached.OnSceneBookActivate(this);
        OnActivate.Raise(this);
    }

    public override void Disappear()
    {
        BookNavigationEvent.Raise(EBookNavigationEventType.OnBookSceneDisappear, this);
        foreach (var attached in BookSceneObjects)
            attached.OnSceneBookDisappear(this);
        OnDisappear.Raise(this);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        BookNavigationEvent.Raise(EBookNavigationEventType.OnBookSceneDeactivate, this);
        foreach (var attached in BookSceneObjects)
            attached.OnSceneBookDeactivate(this);
        OnDeactivate.Raise(this);
    }
}
