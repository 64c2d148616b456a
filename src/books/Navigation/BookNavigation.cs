/*
 * Takes requests to move through the book, as events or as direct calls, and decides whether and
 * where to go. The load methods check State first, then work out the target from the two indexes,
 * the scene id or the view, and start one of the two routines. Those routines set the lock, the
 * current scene and view, and the indexes, which the next request reads. Initialize must come
 * before any request, since the structure and configuration are read from the book.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>
/// Moves through the book: it loads scenes from the main bundle, walks their trees of views with animations, and refuses every
/// request while a move runs. A request that cannot be carried out is answered with an error before anything is left.
/// </summary>
public sealed partial class BookNavigation
    : Singleton<BookNavigation>, IBookNavigation, IEventListener<BookNavigationRequest>, IEventListener<BookEvent>
{
    /// <summary>
    /// Place of the current view among the scene's ViewLeaves, set as a view's move ends. A
    /// negative value means that the view is not one of the pages.
    /// </summary>
    private int currentBookSceneViewLeafIndex;
    /// <summary>
    /// Place of the current scene in BookStructure.Scenes, set once the new scene is made. A load
    /// that fails before then leaves it at the scene that was left.
    /// </summary>
    private int currentBookSceneIndex;

    public InteractiveBookRunConfiguration? RunConfiguration { get; set; }

    public Bundle? MainAssetBundle { get; set; }

    public IBook? Book { get; set; }

    public BookScene? CurrentBookScene { get; set; }

    /// <summary>Keeps the scene that was left until the next one is made.</summary>
    public string? CurrentBookSceneId { get; set; }

    public BookView? CurrentBookView { get; set; }

    public BookViews? CurrentBookViews => CurrentBookScene?.Views;

    /// <summary>
    /// Starts as Normal, the enum's zero value, so the first request is accepted.
    /// </summary>
    public EBookNavigationState State { get; set; }

    public IBookStructure BookStructure => RequiredBook.BookStructure;

    public IBookConfiguration Configuration => RequiredBook.Configuration;

    public EBookNavigationType NavigationType => Configuration.NavigationType;

    public bool EditorMode => Configuration.EditorMode;

    public bool IsCurrentSceneFirst => CurrentBookScene?.Id == BookStructure.FirstScene.Id;

    public bool IsCurrentSceneLast => CurrentBookScene?.Id == BookStructure.LastScene.Id;

    /// <summary>
    /// With 5 pages, index 4 gives 5 == 5, hence true. With no scene the count is null and the
    /// comparison is false.
    /// </summary>
    public bool IsCurrentViewLastInCurrentScene => currentBookSceneViewLeafIndex + 1 == CurrentBookViews?.ViewLeaves.Count;

    public bool IsCurrentViewFirstInCurrentScene => currentBookSceneViewLeafIndex == 0;

    private IBook RequiredBook => Book ?? throw new InvalidOperationException("The navigation has not been given its book.");

    /// <summary>
    /// Starts no load itself; it sets what the requests and routines read, with the main bundle
    /// taken from the run configuration.
    /// </summary>
    public void Initialize(IBook book, InteractiveBookRunConfiguration runConfiguration) =>
        (Book, RunConfiguration, MainAssetBundle) = (book, runConfiguration, runConfiguration.MainAssetBundle);

    /// <summary>
    /// Passes no callbacks, so the outcome of a request made by event shows in the log and not to
    /// the one who raised it. Types without a case are ignored.
    /// </summary>
    public void OnEvent(BookNavigationRequest data)
    {
        switch (data.Type)
        {
            case EBookNavigationRequestType.LoadInitialBookView:
                Log.Info($"Load Initial Book Scene/View: sceneId={Configuration.InitialBookSceneId}, "
                    + $"viewType={Configuration.InitialBookViewType}, *viewId={Configuration.InitialBookViewId}");
                LoadBookScene(Configuration.InitialBookSceneId, null, Configuration.InitialBookViewType, Configuration.InitialBookViewId);
                break;
            case EBookNavigationRequestType.LoadNextBookView:
                LoadNextBookView(null);
                break;
            case EBookNavigationRequestType.LoadPreviousBookView:
                LoadPreviousBookView(null);
                break;
        }
    }

    public void OnEvent(BookEvent data)
    {
    }

    public void LoadBookScene(string? sceneId, BookNavigationCallback? callback, EInitialBookViewType initialViewType, string? sceneViewId)
    {
        if (State != EBookNavigationState.Normal)
        {
            Refuse("State!=EState.Normal", callback);
            return;
        }

        // Checked ahead of the routine because the routine destroys the old scene before it loads
        // the new one. A problem found here leaves the reader on the current page.
        if (FindSceneTemplate(sceneId) is { } problem)
        {
            Log.Error($"BookNavigation: {problem}");
            callback?.Invoke(EBookNavigationRequestResult.Error, null);
            return;
        }

        StartRoutine(LoadBookSceneRoutine(sceneId!, callback, initialViewType, sceneViewId));
    }

    /// <summary>
    /// Goes on within the scene, or else to the first page of the next scene. On page 2 of 3
    /// counted from zero, 3 &lt; 3 fails, so scene 0 of 2 leads to Scenes[1]. At the last scene's
    /// end it logs a warning and does not call back.
    /// </summary>
    public void LoadNextBookView(BookNavigationCallback? callback)
    {
        if (State != EBookNavigationState.Normal)
            Refuse("State!=EState.Normal", callback);
        else if (CurrentBookViews is { } views && currentBookSceneViewLeafIndex + 1 < views.ViewLeaves.Count)
            LoadBookView(currentBookSceneViewLeafIndex + 1, callback);
        else if (currentBookSceneIndex + 1 >= BookStructure.SceneCount)
            Log.Warning("NextLeaf -> IsLastLeaf");
        else
            LoadBookScene(BookStructure.Scenes[currentBookSceneIndex + 1].Id, callback, EInitialBookViewType.First, null);
    }

    /// <summary>
    /// Mirrors the next move, but enters the previous scene at its last page. A negative index is
    /// caught before the scene is considered, as a view that is no page has no place to count back
    /// from.
    /// </summary>
    public void LoadPreviousBookView(BookNavigationCallback? callback)
    {
        if (State != EBookNavigationState.Normal)
            Refuse("State!=EState.Normal", callback);
        else if (currentBookSceneViewLeafIndex > 0)
            LoadBookView(currentBookSceneViewLeafIndex - 1, callback);
        else if (currentBookSceneViewLeafIndex < 0 && CurrentBookView is not null)
            Log.Warning($"PreviousLeaf -> {CurrentBookView.Owner.Name} is no page");
        else if (currentBookSceneIndex <= 0)
            Log.Warning("PreviousLeaf -> IsFirstLeaf");
        else
            LoadBookScene(BookStructure.Scenes[currentBookSceneIndex - 1].Id, callback, EInitialBookViewType.Last, null);
    }

    /// <summary>
    /// Accepts 0 up to the number of pages less one. Having no current scene is answered with the
    /// same error as an index out of range.
    /// </summary>
    public void LoadBookView(int index, BookNavigationCallback? callback)
    {
        if (State != EBookNavigationState.Normal)
            Refuse("LoadLeaf State != EState.Normal", callback);
        else if (CurrentBookViews is not { } views || index < 0 || index >= views.ViewLeaves.Count)
        {
            Log.Error($"BookNavigation: the scene {CurrentBookSceneId} has no page {index}");
            callback?.Invoke(EBookNavigationRequestResult.Error, null);
        }
        else
            LoadBookSceneView(views.ViewLeaves[index], callback);
    }

    /// <summary>
    /// Takes a view directly, so it need not be a page, and null leaves the current view for none.
    /// A locked state or the view already shown ends in a warning, without a callback.
    /// </summary>
    public void LoadBookSceneView(BookView? view, BookNavigationCallback? callback)
    {
        if (State != EBookNavigationState.Normal)
            Log.Warning("Load State != EState.Normal");
        else if (view == CurrentBookView)
            Log.Warning($"Secttio already loaded, CurrentSection=={view?.Owner.Name}");
        else
            StartRoutine(LoadBookSceneViewRoutine(view, callback));
    }

    /// <summary>
    /// Gives -1 when there is no current scene.
    /// </summary>
    public int GetBookSceneViewLeafIndex(BookView? view) => CurrentBookViews?.GetViewLeafIndex(view) ?? -1;

    public IBookStructureSceneReference? GetBookStructureSceneReference(string? sceneId) => BookStructure.GetSceneReference(sceneId);

    /// <summary>
    /// Returns the first match in book order, or -1 when the structure lacks the id.
    /// </summary>
    public int GetSceneIndex(string? sceneId)
    {
        for (var i = 0; i < BookStructure.SceneCount; i++)
        {
            if (BookStructure.Scenes[i].Id == sceneId)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// These subscriptions bring raised requests to OnEvent; without them the page buttons would do
    /// nothing here.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<BookNavigationRequest>();
        this.Listen<BookEvent>();
    }

    /// <summary>
    /// Leaves State alone, because the lock belongs to the move that is still running.
    /// </summary>
    private static void Refuse(string warning, BookNavigationCallback? callback)
    {
        Log.Warning(warning);
        callback?.Invoke(EBookNavigationRequestResult.WrongState, null);
    }

    /// <summary>What keeps the scene from being loaded, or null.</summary>
    private string? FindSceneTemplate(string? sceneId)
    {
        // The reference comes first because it supplies the template id that the bundle is asked
        // for at the end.
        if (GetBookStructureSceneReference(sceneId) is not { } reference)
            return $"the book has no scene '{sceneId}'";
        if (EditorMode)
            return $"the scene '{sceneId}' cannot be loaded in the design-time mode, which this app does not offer";
        if (MainAssetBundle.Alive() is not { } bundle)
            return "the book's main bundle is gone";

        return bundle.Holds<ITemplate>(reference.TemplateId)
            ? null
            : $"the bundle {bundle.Name} has no template '{reference.TemplateId}' for the scene '{sceneId}'";
    }
}
