/*
 * Decides which animation plays when a scene or view comes, goes or gives way to another. Both
 * providers ask their custom providers first, through CustomAnimations.First, and fall back to
 * their default properties; a null answer means that there is no animation. The view provider can
 * also build a transition out of a disappear and an appear animation. That combined transition
 * runs the two one after the other and drives the life cycle of both views itself.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Chooses a scene's animations: the first that a custom provider gives, else the defaults.</summary>
public sealed class BookSceneAnimationProvider : ABookSceneAnimationProvider
{
    public ABookSceneAnimation? DefaultAppearAnimation { get; set; }

    public ABookSceneAnimation? DefaultDisappearAnimation { get; set; }

    public ABookSceneTransitionAnimation? DefaultTransitionAnimation { get; set; }

    public List<ABookSceneAnimationProvider> CustomAnimationProviders { get; set; } = [];

    public override IBookSceneAnimation? GetAppearAnimation(BookScene scene, object? config)
    {
        return CustomAnimations.First(CustomAnimationProviders, custom => custom.GetAppearAnimation(scene, config))
            ?? DefaultAppearAnimation;
    }

    public override IBookSceneAnimation? GetDisappearAnimation(BookScene scene, object? config)
    {
        return CustomAnimations.First(CustomAnimationProviders, custom => custom.GetDisappearAnimation(scene, config))
            ?? DefaultDisappearAnimation;
    }

    public override IBookSceneTransitionAnimation? GetTransitionAnimation(string? sceneId01, string? sceneId02, object? config)
    {
        return CustomAnimations.First(CustomAnimationProviders, custom => custom.GetTransitionAnimation(sceneId01, sceneId02, config))
            ?? DefaultTransitionAnimation;
    }
}

/// <summary>
/// Chooses a view's animations: the first that a custom provider gives, else the defaults, with their own for task pages. Between
/// siblings without a transition of their own it can make one from the disappear and appear animations.
/// </summary>
public sealed class BookViewAnimationProvider : ABookViewAnimationProvider
{
    public ABookViewAnimation? DefaultAppearAnimation { get; set; }

    public ABookViewAnimation? DefaultDisappearAnimation { get; set; }

    /// <summary>
    /// Matters only when no custom provider answers and DefaultTransitionAnimation is not set.
    /// </summary>
    public bool ReturnCombinedAppearDisappearAniamtionAsTransition { get; set; } = true;

    public ABookViewTransitionAnimation? DefaultTransitionAnimation { get; set; }

    public ABookViewAnimation? DefaultTaskViewAppearAnimation { get; set; }

    public ABookViewAnimation? DefaultTaskViewDisappearAnimation { get; set; }

    public List<ABookViewAnimationProvider> CustomAnimationProviders { get; set; } = [];

    public override IBookViewAnimation? GetAppearAnimation(BookView? src, BookView? dst, object? config)
    {
        if (CustomAnimations.First(CustomAnimationProviders, custom => custom.GetAppearAnimation(src, dst, config)) is { } found)
            return found;

        // The view that comes decides here, and a missing one counts as an ordinary page. A task
        // page without a task default gets no animation: it does not fall back to
        // DefaultAppearAnimation.
        if (dst is not { HostsTask: true })
            return DefaultAppearAnimation;

        Log.Info("Task Appear");
        return DefaultTaskViewAppearAnimation;
    }

    public override IBookViewAnimation? GetDisappearAnimation(BookView? src, BookView? dst, object? config)
    {
        if (CustomAnimations.First(CustomAnimationProviders, custom => custom.GetDisappearAnimation(src, dst, config)) is { } found)
            return found;

        // Here the view that goes decides, so leaving a task page for an ordinary one uses the
        // task default, while the opposite way uses the ordinary one.
        if (src is not { HostsTask: true })
            return DefaultDisappearAnimation;

        Log.Info("Task Disappear");
        return DefaultTaskViewDisappearAnimation;
    }

    public override IBookViewTransitionAnimation? GetTransitionAnimation(BookView? src, BookView? dst, object? config)
    {
        if (CustomAnimations.First(CustomAnimationProviders, custom => custom.GetTransitionAnimation(src, dst, config)) is { } found)
            return found;

        if (DefaultTransitionAnimation is { } transition)
            return transition;
        if (!ReturnCombinedAppearDisappearAniamtionAsTransition || src is null || dst is null)
            return null;

        // The turn is treated as a step up and a step down: from page A under P to page B under Q,
        // it asks for the disappearance from A to P and the appearance from Q to B. Both go
        // through the methods above, so custom providers and task defaults apply. If either is
        // missing there is no transition at all.
        return GetDisappearAnimation(src, src.Parent, config) is { } disappear && GetAppearAnimation(dst.Parent, dst, config) is { } appear
            ? new BookViewAnimationCombinedAppearDisappear(src, dst, disappear, appear)
            : null;
    }
}

/// <summary>A turn between two views in which the first has gone before the second comes.</summary>
public sealed class BookViewAnimationCombinedAppearDisappear(
    BookView src, BookView dst, IBookViewAnimation disappearAnimation, IBookViewAnimation appearAnimation) : IBookViewTransitionAnimation
{
    public IBookViewAnimation AppearAnimation { get; } = appearAnimation;

    public IBookViewAnimation DisappearAnimation { get; } = disappearAnimation;

    public BookView Src { get; } = src;

    public BookView Dst { get; } = dst;

    /// <summary>
    /// The routine below calls Disappear, Deactivate, Appear and Activate itself, so the caller
    /// must not do so as well.
    /// </summary>
    public bool AnimationControlsViewsLifeCycle => true;

    /// <summary>
    /// Works on the views passed in, which hide those given to the constructor, and neither may be
    /// null. As an iterator it does nothing until it is stepped through.
    /// </summary>
    public IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        src!.Disappear();
        yield return Wait.For(DisappearAnimation.BookViewAnimationRoutine(src, src.Parent, config));
        // Deactivated only after its animation has run to the end, and before the camera moves to
        // the next page.
        src.Deactivate();

        // The page's own framing as it stands; its ancestors' and the book's are not looked up.
        BookCameraUtils.Instance.ApplyCameraParameters(dst!.CameraParameters);
        dst.Appear();
        yield return Wait.For(AppearAnimation.BookViewAnimationRoutine(dst.Parent, dst, config));
        // The second view counts as active only once its appearance is complete.
        dst.Activate();
    }
}

internal static class CustomAnimations
{
    /// <summary>The first answer that a provider of the list gives, in list order.</summary>
    public static TAnswer? First<TProvider, TAnswer>(List<TProvider> providers, Func<TProvider, TAnswer?> ask)
        where TAnswer : class
    {
        // List order is priority: providers after the first one that answers are not asked.
        foreach (var provider in providers)
        {
            if (ask(provider) is { } found)
                return found;
        }

        return null;
    }
}
