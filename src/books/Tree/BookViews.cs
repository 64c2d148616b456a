/*
 * Turns the hierarchy of objects into the tree of views and the flat list of pages. Walk links
 * parents and children and marks the leaves, and AddLeaves then gathers those leaves in reading
 * order. The tree must be built before the leaves, which are read from ViewTree and IsLeaf.
 * Initialize can run more than once, from OnCreated and from BookScene, and starts with new lists
 * each time.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A scene's tree of views, read from the objects under this one: each child with a view is a top-level view.</summary>
public sealed class BookViews : Component
{
    public bool InitializeOnAwake { get; set; } = true;

    /// <summary>
    /// Unless a view was set, this needs at least one leaf, so it can be read only after
    /// Initialize.
    /// </summary>
    public BookView? FirstView { get => field ?? ViewLeaves[0]; set; }

    public BookView? LastView { get => field ?? ViewLeaves[^1]; set; }

    public List<BookView> ViewLeaves { get; set; } = [];

    public List<BookView> AllViews { get; set; } = [];

    public List<BookView> ViewTree { get; set; } = [];

    public void Initialize()
    {
        BuildSectionsTree();
        BuildSectionsLeavesQueue();
    }

    public void BuildSectionsTree()
    {
        (AllViews, ViewTree) = ([], []);
        Walk(null, Owner, ViewTree);
    }

    public void BuildSectionsLeavesQueue()
    {
        ViewLeaves = [];
        foreach (var view in ViewTree)
            AddLeaves(view);
    }

    /// <summary>
    /// The first match in tree order wins, and null comes back when there is none.
    /// </summary>
    public BookView? GetView(string? id) => AllViews.Find(view => view.Id == id);

    /// <summary>
    /// Gives -1 for null and also for a view that only groups pages.
    /// </summary>
    public int GetViewLeafIndex(BookView? view) => view is null ? -1 : ViewLeaves.IndexOf(view);

    protected override void OnCreated()
    {
        if (InitializeOnAwake)
            Initialize();
    }

    // An object without a view hides everything below it from the tree.
    private void Walk(BookView? parent, SceneObject holder, List<BookView> list)
    {
        foreach (var child in holder.Children)
        {
            if (child.Get<BookView>() is not { } view)
                continue;

            AllViews.Add(view);
            view.Parent = parent;
            list.Add(view);
            // The new list is attached before the walk goes down, which fills it in place.
            view.Children = [];
            Walk(view, child, view.Children);
        }

        // No views were found under the parent, so it is a page. The null check covers the top
        // call, which has no view to mark.
        if (list.Count == 0 && parent is not null)
            parent.IsLeaf = true;
    }

    private void AddLeaves(BookView view)
    {
        if (view.IsLeaf)
        {
            ViewLeaves.Add(view);
            return;
        }

        // Goes depth first: A with A1 and A2, followed by a leaf B, gives A1, A2, B.
        foreach (var child in view.Children)
            AddLeaves(child);
    }
}
