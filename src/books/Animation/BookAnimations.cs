/*
 * Sets the contracts for animations of books, scenes and views, and for the providers that choose
 * them. An animation is a routine that yields waits, so its caller steps through it over several
 * frames. Providers return interfaces and may return null. The abstract classes tie the same
 * contracts to Component, so that animations and providers can be placed on scene objects and set
 * as defaults.
 */
namespace Velmo.Joyloft.InteractiveBooks;

public enum EBookAnimationType
{
    Appear,
    Disappear,
    Transition,
    Common,
}

public interface IBookAnimation
{
    IEnumerable<Wait> BookAnimationRoutine(object? config);
}

public interface IBookSceneAnimation
{
    IEnumerable<Wait> BookSceneAnimationRoutine(BookScene scene, object? config);
}

/// <summary>Runs while the next scene's template loads.</summary>
public interface IBookSceneTransitionAnimation
{
    /// <summary>
    /// The operation is the loading to wait for; with null there is nothing to wait for, and the
    /// animation runs straight through.
    /// </summary>
    IEnumerable<Wait> BookSceneTransitionAnimationRoutine(Operation? operation);
}

public interface IBookViewAnimation
{
    /// <summary>
    /// Either view may be null. An appearance concerns the second view and a disappearance the
    /// first, so an implementation has to pick the one that it animates.
    /// </summary>
    IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config);
}

public interface IBookViewTransitionAnimation : IBookViewAnimation
{
    /// <summary>True when the animation makes the two views disappear, appear and so on itself, instead of the navigation.</summary>
    bool AnimationControlsViewsLifeCycle { get; }
}

/// <summary>
/// Null means that this provider has nothing to offer, which lets a chooser go on to the next
/// provider or to its default.
/// </summary>
public interface IBookSceneAnimationProvider
{
    IBookSceneAnimation? GetAppearAnimation(BookScene scene, object? config);

    IBookSceneAnimation? GetDisappearAnimation(BookScene scene, object? config);

    /// <summary>For leaving the scene with the first id, none for the first scene, for the one with the second.</summary>
    IBookSceneTransitionAnimation? GetTransitionAnimation(string? sceneId01, string? sceneId02, object? config);
}

/// <summary>
/// The answers are interfaces rather than component classes, so a provider can also build an
/// animation on the spot, as BookViewAnimationProvider does with its combined one.
/// </summary>
public interface IBookViewAnimationProvider
{
    IBookViewAnimation? GetAppearAnimation(BookView? src, BookView? dst, object? config);

    IBookViewAnimation? GetDisappearAnimation(BookView? src, BookView? dst, object? config);

    IBookViewTransitionAnimation? GetTransitionAnimation(BookView? src, BookView? dst, object? config);
}

public abstract class ABookAnimation : Component, IBookAnimation
{
    public abstract IEnumerable<Wait> BookAnimationRoutine(object? config);
}

public abstract class ABookSceneAnimation : Component, IBookSceneAnimation
{
    public abstract IEnumerable<Wait> BookSceneAnimationRoutine(BookScene scene, object? config);
}

public abstract class ABookSceneTransitionAnimation : Component, IBookSceneTransitionAnimation
{
    public abstract IEnumerable<Wait> BookSceneTransitionAnimationRoutine(Operation? operation);
}

public abstract class ABookViewAnimation : Component, IBookViewAnimation
{
    public abstract IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config);
}

/// <summary>
/// Derives from the plain view animation, so a transition also fits wherever an ABookViewAnimation
/// is expected.
/// </summary>
public abstract class ABookViewTransitionAnimation : ABookViewAnimation, IBookViewTransitionAnimation
{
    public abstract bool AnimationControlsViewsLifeCycle { get; }
}

public abstract class ABookSceneAnimationProvider : Component, IBookSceneAnimationProvider
{
    public abstract IBookSceneAnimation? GetAppearAnimation(BookScene scene, object? config);

    public abstract IBookSceneAnimation? GetDisappearAnimation(BookScene scene, object? config);

    public abstract IBookSceneTransitionAnimation? GetTransitionAnimation(string? sceneId01, string? sceneId02, object? config);
}

public abstract class ABookViewAnimationProvider : Component, IBookViewAnimationProvider
{
    public abstract IBookViewAnimation? GetAppearAnimation(BookView? src, BookView? dst, object? config);

    public abstract IBookViewAnimation? GetDisappearAnimation(BookView? src, BookView? dst, object? config);

    public abstract IBookViewTransitionAnimation? GetTransitionAnimation(BookView? src, BookView? dst, object? config);
}
