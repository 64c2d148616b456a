/*
 * Defines what callers and the navigation exchange: request events going in, results coming back
 * through a callback, and the interface for direct calls. A request raised as an event carries no
 * callback, so a caller that needs the result uses the interface.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

public enum EBookNavigationState
{
    /// <summary>
    /// As the zero value, this is the state of a navigation that has not moved yet.
    /// </summary>
    Normal,
    /// <summary>
    /// Held while a move runs; new moves are turned away meanwhile.
    /// </summary>
    Locked,
}

public enum EBookNavigationRequestResult
{
    OK,
    /// <summary>
    /// Another move was running, so the same request may succeed later.
    /// </summary>
    WrongState,
    /// <summary>
    /// The scene or page could not be found or loaded.
    /// </summary>
    Error,
}

public enum EBookNavigationExceptionType
{
    Unknown,
}

/// <summary>
/// BookNavigation acts on the next, previous and initial types when they arrive as events.
/// </summary>
public enum EBookNavigationRequestType
{
    LoadNextBookView,
    LoadPreviousBookView,
    RestartBook,
    LoadBookView,
    LoadBookScene,
    LoadInitialBookView,
}

/// <summary>How a page turn that was asked for ended.</summary>
public delegate void BookNavigationCallback(EBookNavigationRequestResult result, BookNavigationException? exception);

public sealed class BookNavigationException(string message, Exception? innerException, EBookNavigationExceptionType type)
    : Exception(message, innerException)
{
    public EBookNavigationExceptionType Type { get; } = type;

    public BookView? BookView { get; init; }

    public BookScene? BookScene { get; init; }
}

/// <summary>Asks the navigation to turn a page. Only its type is read.</summary>
public sealed class BookNavigationRequest(EBookNavigationRequestType type) : EventBase
{
    public EBookNavigationRequestType Type { get; } = type;

    public BookView? BookView { get; init; }

    public string? BookSceneId { get; init; }

    public string? BookViewId { get; init; }
}

/// <summary>
/// The properties are read-only here, so users of the interface change the position through the
/// load methods.
/// </summary>
public interface IBookNavigation
{
    BookScene? CurrentBookScene { get; }

    string? CurrentBookSceneId { get; }

    BookView? CurrentBookView { get; }

    BookViews? CurrentBookViews { get; }

    EBookNavigationState State { get; }

    EBookNavigationType NavigationType { get; }

    bool IsCurrentSceneFirst { get; }

    bool IsCurrentSceneLast { get; }

    bool IsCurrentViewLastInCurrentScene { get; }

    bool IsCurrentViewFirstInCurrentScene { get; }

    void Initialize(IBook book, InteractiveBookRunConfiguration runConfiguration);

    void LoadBookScene(string? sceneId, BookNavigationCallback? callback, EInitialBookViewType initialViewType, string? sceneViewId);

    void LoadNextBookView(BookNavigationCallback? callback);

    void LoadPreviousBookView(BookNavigationCallback? callback);

    void LoadBookView(int index, BookNavigationCallback? callback);

    void LoadBookSceneView(BookView? view, BookNavigationCallback? callback);
}

/// <summary>A place to watch the navigation's events while a book is made; it is not registered, and so hears nothing.</summary>
public sealed class BookNavigationEventsLogger : Component, IEventListener<BookNavigationEvent>
{
    public void OnEvent(BookNavigationEvent data)
    {
    }
}
