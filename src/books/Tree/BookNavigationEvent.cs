/*
 * Reports the life steps of scenes and views to whoever listens through EventsManager. BookScene
 * and BookView call the static Raise overload for their own kind, which fills in just the item
 * concerned. A listener therefore checks Type first and then reads the property that goes with it.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

public enum EBookNavigationEventType
{
    OnLeafBookViewLoadFinished,
    OnLeafBookViewAppear,
    OnLeafBookViewDisappear,
    OnLeafBookViewActivate,
    OnLeafBookViewDeactivate,
    OnBookViewAppear,
    OnBookViewDisappear,
    OnBookViewActivate,
    OnBookViewDeactivate,
    OnBookSceneAppear,
    OnBookSceneDisappear,
    OnBookSceneActivate,
    OnBookSceneDeactivate,
}

/// <summary>Tells of each step in the life of a scene or view, and of the end of each page turn.</summary>
public sealed class BookNavigationEvent : EventBase
{
    public BookNavigationEvent(EBookNavigationEventType type) => Type = type;

    /// <summary>
    /// Records the two ends of a move; BookScene and BookView stay null unless an initializer sets
    /// them as well.
    /// </summary>
    public BookNavigationEvent(EBookNavigationEventType type, BookView? targetBookView, BookView? sourceBookView)
        : this(type) => (TargetBookView, SourceBookView) = (targetBookView, sourceBookView);

    public EBookNavigationEventType Type { get; }

    public BookScene? BookScene { get; init; }

    public BookView? BookView { get; init; }

    public BookView? TargetBookView { get; }

    public BookView? SourceBookView { get; }

    /// <summary>
    /// Carries a type alone, so the listener must get the current page from elsewhere.
    /// </summary>
    public static void Raise(EBookNavigationEventType type) => EventsManager.RaiseEvent(new BookNavigationEvent(type));

    public static void Raise(EBookNavigationEventType type, BookScene scene) =>
        EventsManager.RaiseEvent(new BookNavigationEvent(type) { BookScene = scene });

    public static void Raise(EBookNavigationEventType type, BookView view) =>
        EventsManager.RaiseEvent(new BookNavigationEvent(type) { BookView = view });
}
