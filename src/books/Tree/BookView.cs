/*
 * Takes a view through appear, activate, disappear and deactivate, telling its attached objects
 * first, then the event listeners, then its own signal. It also answers whether the autoplay must
 * wait, from the lockers on its object and from the kind of page. Parent, Children and IsLeaf are
 * filled in by BookViews, whose tree must be built before the steps run, since IsLeaf decides
 * which events go out.
 */
namespace Velmo.Joyloft.InteractiveBooks;

public enum EBookViewLoadState
{
    Innactive,
    Active,
    IsAppearing,
    IsDisappearing,
}

/// <summary>One node of a scene's tree of views. The leaves are the pages; the others group pages that share their objects.</summary>
public class BookView : BookTreeItemBase
{
    /// <summary>
    /// These three are looked up on first use and then kept, so a component attached afterwards is
    /// not noticed.
    /// </summary>
    private List<IBookViewObject>? viewObjects;
    private List<IBookViewAutoPlayLocker>? autoplayLockers;
    private BookScene? scene;

    public ABookViewAnimation? AppearAnimation { get; set; }

    public ABookViewAnimation? DisappearAnimation { get; set; }

    /// <summary>Kept for the pages that use it; the book itself never changes it.</summary>
    public EBookViewLoadState State { get; set; }

    public bool IsLeaf { get; set; }

    public BookView? Parent { get; set; }

    public List<BookView> Children { get; set; } = [];

    public int ChildrenCount => Children.Count;

    public BookViewEditorEvent OnAppear { get; } = new();

    public BookViewEditorEvent OnActivate { get; } = new();

    public BookViewEditorEvent OnDisappear { get; } = new();

    public BookViewEditorEvent OnDeactivate { get; } = new();

    public List<IBookViewObject> ViewObjects => viewObjects ??= GetViewObjects();

    /// <summary>
    /// A failed search is not remembered: while no scene is found above, each read searches again.
    /// </summary>
    public BookScene? Scene => scene ??= Owner.FindAbove<BookScene>();

    /// <summary>
    /// Looks on the view's own object alone. A locker placed on one of its WorldObjects or
    /// UIObjects has no effect, although ViewObjects does reach there.
    /// </summary>
    public List<IBookViewAutoPlayLocker> AutoplayLockers => autoplayLockers ??= Owner.GetAll<IBookViewAutoPlayLocker>();

    public bool IsAutoPlayLocked
    {
        get
        {
            // One locked answer is enough, and the page's own reason is asked for only when no
            // locker holds.
            foreach (var locker in AutoplayLockers)
            {
                if (locker.IsAutoPlayLocked(this))
                    return true;
            }

            return IsAutoPlayLockedInternally;
        }
    }

    /// <summary>True for the pages that host a task, which the book's view animations treat apart.</summary>
    public virtual bool HostsTask => false;

    /// <summary>What the kind of page itself holds the autoplay back for.</summary>
    public virtual bool IsAutoPlayLockedInternally => false;

    public string LogTag => $"BookView {{{Owner.Name}}}: ";

    public BookView this[int index] => Children[index];

    public List<IBookViewObject> GetViewObjects() => CollectAttached<IBookViewObject>();

    public void Log(string message) => Velmo.Platform.Log.Info(LogTag + message);

    public void LogW(string message) => Velmo.Platform.Log.Warning(LogTag + message);

    public override void Appear()
    {
        // The base call comes first so that the view's objects are already switched on when the
        // attached ones are told.
        base.Appear();
        foreach (var attached in ViewObjects)
            attached.OnSceneBookViewAppear(this);
        Raise(EBookNavigationEventType.OnBookViewAppear, EBookNavigationEventType.OnLeafBookViewAppear);
        OnAppear.Raise(this);
    }

    public override void Activate()
    {
        foreach (var attached in ViewObjects)
            attached.OnSceneBookViewActivate(this);
        Raise(EBookNavigationEventType.OnBookViewActivate, EBookNavigationEventType.OnLeafBookViewActivate);
        OnActivate.Raise(this);
    }

    public override void Disappear()
    {
        foreach (var attached in ViewObjects)
            attached.OnSceneBookViewDisappear(this);
        Raise(EBookNavigationEventType.OnBookViewDisappear, EBookNavigationEventType.OnLeafBookViewDisappear);
        OnDisappear.Raise(this);
    }

    public override void Deactivate()
    {
        // The base switches the view's objects off first, so with the automatic flags on, attached
        // objects hear of this step when they are already inactive. Work that needs them active
        // belongs in Disappear.
        base.Deactivate();
        foreach (var attached in ViewObjects)
            attached.OnSceneBookViewDeactivate(this);
        Raise(EBookNavigationEventType.OnBookViewDeactivate, EBookNavigationEventType.OnLeafBookViewDeactivate);
        OnDeactivate.Raise(this);
    }

    /// <summary>
    /// A leaf raises two events, the general one and then the leaf one, so a listener that handles
    /// both types acts twice for one page. A grouping view raises only the general one.
    /// </summary>
    private void Raise(EBookNavigationEventType type, EBookNavigationEventType leafType)
    {
        BookNavigationEvent.Raise(type, this);
        if (IsLeaf)
            BookNavigationEvent.Raise(leafType, this);
    }
}
