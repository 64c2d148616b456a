/*
 * Carries out a move as a routine that waits out its animations and holds State at Locked until it
 * ends. The scene's move takes the old scene down, loads and spawns the template of the new one,
 * then hands the opening page to the view's move. That one walks the path from CurrentBookView to
 * its target and records where it arrived. Both end in Normal, either there or in Fail, and both
 * need the book and run configuration to be set first.
 */
namespace Velmo.Joyloft.InteractiveBooks;

// The two moves: from scene to scene, and from view to view within a scene.
public sealed partial class BookNavigation
{
    /// <summary>
    /// Leaves the scene and its views deactivated, so that the Appear and Activate calls that
    /// follow start from rest. Throws if the navigation has no book yet.
    /// </summary>
    public void InitializeScene(BookScene scene)
    {
        scene.Initialize(RequiredBook, RunConfiguration!);
        foreach (var view in scene.Views.AllViews)
            view.Deactivate();
        scene.Deactivate();
    }

    /// <summary>
    /// The scene's own animation wins over the book's provider. A null result is allowed, as Run
    /// then skips the step.
    /// </summary>
    public IBookSceneAnimation? GetBookSceneAppearAnimation(BookScene scene) =>
        scene.AppearAnimation ?? (IBookSceneAnimation?)RequiredBook.SceneAnimationProvider.GetAppearAnimation(scene, null);

    public IBookSceneAnimation? GetBookSceneDisappearAnimation(BookScene scene) =>
        scene.DisappearAnimation ?? (IBookSceneAnimation?)RequiredBook.SceneAnimationProvider.GetDisappearAnimation(scene, null);

    public IBookSceneTransitionAnimation? GetBookSceneTransitionAnimation(string? fromSceneId, string? toSceneId) =>
        RequiredBook.SceneAnimationProvider.GetTransitionAnimation(fromSceneId, toSceneId, null);

    /// <summary>
    /// Asks the nearest source first: the target view, then the current scene's provider, then the
    /// book's. The disappearing counterpart begins with the source view instead.
    /// </summary>
    public IBookViewAnimation? GetBookSceneViewAppearAnimation(BookView? source, BookView? target) =>
        target?.AppearAnimation
        ?? CurrentBookScene?.BookViewAnimationProvider?.GetAppearAnimation(source, target, null)
        ?? RequiredBook.ViewAnimationProvider.GetAppearAnimation(source, target, null);

    public IBookViewAnimation? GetBookSceneViewDisappearAnimation(BookView? source, BookView? target) =>
        source?.DisappearAnimation
        ?? CurrentBookScene?.BookViewAnimationProvider?.GetDisappearAnimation(source, target, null)
        ?? RequiredBook.ViewAnimationProvider.GetDisappearAnimation(source, target, null);

    public IBookViewTransitionAnimation? GetBookViewTransitionAnimation(BookView? source, BookView? target) =>
        CurrentBookScene?.BookViewAnimationProvider?.GetTransitionAnimation(source, target, null)
        ?? RequiredBook.ViewAnimationProvider.GetTransitionAnimation(source, target, null);

    /// <summary>
    /// Expects a scene id that FindSceneTemplate has passed, because the reference is used below
    /// without a null check.
    /// </summary>
    private IEnumerable<Wait> LoadBookSceneRoutine(
        string sceneId, BookNavigationCallback? callback, EInitialBookViewType initialViewType, string? sceneViewId)
    {
        State = EBookNavigationState.Locked;
        if (CurrentBookScene.Alive() is { } leaving)
        {
            // Walks the old scene's views down to none while the scene still stands. The request's
            // callback is held back, since its move has not ended yet.
            if (CurrentBookView is not null)
                yield return Wait.For(LoadBookSceneViewRoutine(null, null));

            // The view's move has just set Normal, so the lock is taken again for the rest of the
            // scene's move.
            State = EBookNavigationState.Locked;
            leaving.Disappear();
            yield return Run(GetBookSceneDisappearAnimation(leaving)?.BookSceneAnimationRoutine(leaving, null));
            leaving.Deactivate();
            leaving.Owner.Destroy();
            (CurrentBookScene, CurrentBookView) = (null, null);
            // Comes after the scene is destroyed and both references to it are dropped, so that
            // they no longer hold on to its pictures.
            Textures.ReleaseUnused();
        }

        var templateId = GetBookStructureSceneReference(sceneId)!.TemplateId;
        var load = MainAssetBundle.Alive()?.BeginLoad<ITemplate>(templateId);
        // CurrentBookSceneId still names the scene that was left, so the provider can choose by
        // the pair of scenes. The animation is given the load, which is already under way.
        yield return Run(GetBookSceneTransitionAnimation(CurrentBookSceneId, sceneId)?.BookSceneTransitionAnimationRoutine(load));
        // The animation may end before the load does. A null load, from a bundle that is gone,
        // passes straight through to the failure below.
        while (load is { IsDone: false })
            yield return Wait.EndOfFrame;

        if (load?.Asset?.Spawn() is not { } made || made.Get<BookScene>() is not { } scene)
        {
            Fail($"the template '{templateId}' of the scene '{sceneId}' is missing or damaged", callback);
            yield break;
        }

        made.IsActive = true;
        (CurrentBookView, CurrentBookSceneId, CurrentBookScene) = (null, sceneId, scene);
        // Next and previous find the neighbouring scene from this index, so it changes together
        // with the current scene.
        currentBookSceneIndex = GetSceneIndex(sceneId);
        InitializeScene(scene);
        scene.Appear();
        BookCameraUtils.Instance.ApplyCameraParameters(BookCameraUtils.Instance.GetCameraParameters(scene));
        yield return Run(GetBookSceneAppearAnimation(scene)?.BookSceneAnimationRoutine(scene, null));
        scene.Activate();

        // The scene stays current and active here, although the request is answered with an error.
        if (scene.Views.ViewLeaves.Count == 0)
        {
            Fail($"the scene '{sceneId}' has no page", callback);
            yield break;
        }

        var view = initialViewType switch
        {
            EInitialBookViewType.ById => scene.Views.GetView(sceneViewId),
            EInitialBookViewType.Last => scene.Views.LastView,
            EInitialBookViewType.First => scene.Views.FirstView,
            _ => null,
        };

        // The view's move unlocks before it tells of its end, so a listener may start the next move from there, and
        // that move must not be unlocked under it.
        yield return Wait.For(LoadBookSceneViewRoutine(view, callback));
    }

    private IEnumerable<Wait> LoadBookSceneViewRoutine(BookView? view, BookNavigationCallback? callback)
    {
        // A null view means leaving the current one for none; the move still ends with OK.
        State = EBookNavigationState.Locked;
        // Each step's animation is waited for before the next step begins.
        foreach (var step in BookViewTreeUtils.BuildPath(CurrentBookView, view))
        {
            var (source, target) = (step.Source, step.Target);
            switch (step.Type)
            {
                case BookViewTreeUtils.EPathElementType.Disappear:
                    var disappear = GetBookSceneViewDisappearAnimation(source, target);
                    source?.Disappear();
                    yield return Run(disappear?.BookViewAnimationRoutine(source, target, null));
                    source?.Deactivate();
                    break;
                case BookViewTreeUtils.EPathElementType.Appear:
                    var appear = GetBookSceneViewAppearAnimation(source, target);
                    target?.Appear();
                    yield return Run(appear?.BookViewAnimationRoutine(source, target, null));
                    target?.Activate();
                    break;
                default:
                    var transition = GetBookViewTransitionAnimation(source, target);
                    // True for a missing transition as well, because null does not match the
                    // pattern. The views then still get their four life calls; a transition that
                    // controls the life cycle is left to make them itself.
                    var navigationLeads = transition is not { AnimationControlsViewsLifeCycle: true };
                    if (navigationLeads)
                    {
                        source?.Disappear();
                        target?.Appear();
                    }

                    yield return Run(transition?.BookViewAnimationRoutine(source, target, null));
                    if (navigationLeads)
                    {
                        source?.Deactivate();
                        target?.Activate();
                    }

                    break;
            }
        }

        CurrentBookView = view;
        currentBookSceneViewLeafIndex = GetBookSceneViewLeafIndex(view);

        // The pictures of the pages left behind give back their memory; a page turned back to uploads them again as it shows.
        Textures.ReleaseUnused();
        State = EBookNavigationState.Normal;
        // The event below reports this move's view even if the callback has already asked for
        // another move.
        callback?.Invoke(EBookNavigationRequestResult.OK, null);
        if (view is not null)
            BookNavigationEvent.Raise(EBookNavigationEventType.OnLeafBookViewLoadFinished, view);
    }

    /// <summary>A step with no animation is skipped.</summary>
    private static Wait Run(IEnumerable<Wait>? animation) => Wait.For(animation ?? []);

    /// <summary>
    /// For failures met after the lock was taken: it unlocks before calling back, so the callback
    /// may make a new request.
    /// </summary>
    private void Fail(string problem, BookNavigationCallback? callback)
    {
        Log.Error($"BookNavigation: {problem}");
        State = EBookNavigationState.Normal;
        callback?.Invoke(EBookNavigationRequestResult.Error, null);
    }
}
