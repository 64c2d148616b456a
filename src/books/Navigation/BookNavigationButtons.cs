/*
 * Turns a click into a request event for the next or previous page. The buttons hold no reference
 * to the navigation and check nothing themselves: BookNavigation listens for the request and
 * refuses it while a move runs.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A button that turns pages by raising navigation requests. It hears the book's events for the buttons built on it.</summary>
public abstract class ABookNavigationButtonBase : Component, IEventListener<BookNavigationEvent>, IEventListener<BookEvent>, IClickHandler
{
    public virtual void OnEvent(BookNavigationEvent data)
    {
    }

    public virtual void OnEvent(BookEvent data)
    {
    }

    public abstract void OnPointerClick(Pointer pointer);

    protected static void RaiseNavigationRequest(BookNavigationRequest request) => EventsManager.RaiseEvent(request);

    /// <summary>
    /// An override must call this one, or the button will not hear either kind of event.
    /// </summary>
    protected override void OnCreated()
    {
        this.Listen<BookNavigationEvent>();
        this.Listen<BookEvent>();
    }
}

public sealed class BookNavigationButtonNext : ABookNavigationButtonBase
{
    public override void OnPointerClick(Pointer pointer) =>
        RaiseNavigationRequest(new BookNavigationRequest(EBookNavigationRequestType.LoadNextBookView));
}

public sealed class BookNavigationButtonPrevious : ABookNavigationButtonBase
{
    public override void OnPointerClick(Pointer pointer) =>
        RaiseNavigationRequest(new BookNavigationRequest(EBookNavigationRequestType.LoadPreviousBookView));
}
