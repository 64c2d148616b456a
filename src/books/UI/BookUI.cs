/*
 * Holds the book's buttons and links them to its navigation by events. A click arrives as a
 * BookUIEvent, and BookLinearNavigationUIController answers it with a BookNavigationRequest, or
 * switches the autoplay directly. When a page has finished loading, a BookNavigationEvent comes
 * back and the same controller updates which buttons show. BookNavigationButtonNextHintController
 * stands apart and waits for a BookUIRequest to show its hint.
 */
using Velmo.Audio;
using Velmo.Common;
using Velmo.Localization;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The buttons over the pages.</summary>
public interface IBookUI
{
    IBookUIButton ButtonNavigationRestart { get; }

    IBookUIButton ButtonNavigationNext { get; }

    IBookUIButton ButtonNavigationPrevious { get; }

    IBookUIButton ButtonNavigationAutoPlay { get; }

    IBookUIButton? ButtonTasksHint { get; }

    IBookUIButton? ButtonTasksTutorial { get; }

    IBookUIButton? ButtonTasksSettings { get; }

    void Refresh();

    void ResetToDefaults();
}

/// <summary>The book's buttons, as the template placed them. A book without task pages may leave the task buttons out.</summary>
public sealed class BookUI : Component, IBookUI
{
    public required BookUIButton ButtonNavigationRestart { get; init; }

    public required BookUIButton ButtonNavigationNext { get; init; }

    public required BookUIButton ButtonNavigationPrevious { get; init; }

    public required BookUIButton ButtonNavigationAutoPlay { get; init; }

    public BookUIButton? ButtonTasksHint { get; init; }

    public BookUIButton? ButtonTasksTutorial { get; init; }

    public BookUIButton? ButtonTasksSettings { get; init; }

    /// <summary>
    /// The interface is implemented explicitly because its properties return IBookUIButton, while
    /// the template fills in the concrete BookUIButton, and C# does not let one property serve both
    /// types.
    /// </summary>
    IBookUIButton IBookUI.ButtonNavigationRestart => ButtonNavigationRestart;

    IBookUIButton IBookUI.ButtonNavigationNext => ButtonNavigationNext;

    IBookUIButton IBookUI.ButtonNavigationPrevious => ButtonNavigationPrevious;

    IBookUIButton IBookUI.ButtonNavigationAutoPlay => ButtonNavigationAutoPlay;

    IBookUIButton? IBookUI.ButtonTasksHint => ButtonTasksHint;

    IBookUIButton? IBookUI.ButtonTasksTutorial => ButtonTasksTutorial;

    IBookUIButton? IBookUI.ButtonTasksSettings => ButtonTasksSettings;

    /// <summary>No button acts on it.</summary>
    public void Refresh() => BookUIRequest.Raise(EBookUIRequestType.Refresh, BookUIObjects.All, []);

    /// <summary>No button acts on it.</summary>
    public void ResetToDefaults() => BookUIRequest.Raise(EBookUIRequestType.ResetToDefaults, BookUIObjects.All, []);
}

/// <summary>
/// Turns the clicks of the restart, next, previous and autoplay buttons into the book's moves, and after each turn hides the
/// buttons that would lead nowhere.
/// </summary>
public sealed class BookLinearNavigationUIController : Component, IEventListener<BookNavigationEvent>, IEventListener<BookUIEvent>
{
    /// <summary>
    /// These are string ids, looked up at the moment of the click, so the dialog uses the strings
    /// in force then.
    /// </summary>
    public const string ResetDialogTitle = "Velmo.Joyloft.InteractiveBooks.ResetDialog.Title";
    public const string ResetDialogMessage = "Velmo.Joyloft.InteractiveBooks.ResetDialog.Message";

    public void OnEvent(BookNavigationEvent data)
    {
        // Only the end of a page's loading counts; the other life steps pass without touching the
        // buttons.
        if (data.Type != EBookNavigationEventType.OnLeafBookViewLoadFinished || Book.Instance is not { } book)
            return;

        var navigation = book.Navigation;
        // Both halves are needed: the first page of the second scene is first in its scene but not
        // in the book, so the previous button stays.
        var (isFirst, isLast) = (
            navigation.IsCurrentSceneFirst && navigation.IsCurrentViewFirstInCurrentScene,
            navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene);
        // Setting the value a button already has does nothing, so turning from one middle page to
        // the next starts no fade.
        book.BookUI.ButtonNavigationPrevious.Visible = !isFirst;
        book.BookUI.ButtonNavigationNext.Visible = !isLast;
        // The autoplay needs a next page to go to, so its button goes on the last page even where
        // the configuration allows it.
        book.BookUI.ButtonNavigationAutoPlay.Visible = book.Configuration.AutoPlayAllowed && !isLast;
    }

    public void OnEvent(BookUIEvent data)
    {
        if (data.Type != EBookUIEventType.OnClick)
            return;

        // The id is the button's type as a number. An id without a case here is ignored.
        switch (data.SenderId)
        {
            case BookUIObjects.ButtonNavigationRestart:
                OnButtonRestartClick();
                break;
            case BookUIObjects.ButtonNavigationNext:
                OnButtonNavigationNextClick();
                break;
            case BookUIObjects.ButtonNavigationPrevious:
                OnButtonNavigationPreviousClick();
                break;
            case BookUIObjects.ButtonNavigationAutoPlay:
                OnButtonAutoPlayClick();
                break;
        }
    }

    protected override void OnCreated()
    {
        // Each kind of event needs its own registration, so dropping one line silences that
        // OnEvent alone.
        this.Listen<BookNavigationEvent>();
        this.Listen<BookUIEvent>();
    }

    /// <summary>
    /// Only opens the question; the move itself waits for OnResetDialogAnswer.
    /// </summary>
    private static void OnButtonRestartClick()
    {
        var strings = StringLocalization.Required;
        Dialogs.Required.ShowConfirmation(
            strings.Get(ResetDialogTitle),
            strings.Get(ResetDialogMessage),
            icon: null,
            OnResetDialogAnswer,
            DialogStyle.Default,
            DialogSize.Small,
            iconButtons: true);
    }

    /// <summary>
    /// Answering no raises nothing, and the reader stays on the page.
    /// </summary>
    private static void OnResetDialogAnswer(bool yes)
    {
        if (yes)
            EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadInitialBookView));
    }

    private static void OnButtonNavigationNextClick() =>
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadNextBookView));

    private static void OnButtonNavigationPreviousClick() =>
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadPreviousBookView));

    /// <summary>
    /// Flips the current state, and does nothing while there is no book.
    /// </summary>
    private static void OnButtonAutoPlayClick()
    {
        if (Book.Instance?.AutoPlay is { } autoPlay)
            autoPlay.Enabled = !autoPlay.Enabled;
    }
}

/// <summary>Draws the child's eye to the next button when asked: an effect where the button is, a sound, and its own event.</summary>
public sealed class BookNavigationButtonNextHintController : Component, IEventListener<BookUIRequest>
{
    public Signal OnShow { get; } = [];

    /// <summary>Made in the world over the button, and gone by itself.</summary>
    public ITemplate? OnShowSfx { get; init; }

    public AudioClip? OnShowSoundEffect { get; init; }

    public void OnEvent(BookUIRequest data)
    {
        // The hint answers to its own id only. A Show sent to BookUIObjects.All reaches the
        // buttons but does not start the hint.
        if (data is { TargetId: BookUIObjects.ButtonNavigationNextHint, Type: EBookUIRequestType.Show })
            Show();
    }

    public void Show()
    {
        // The effect needs a template, a Box on the button's root and a main camera. If one is
        // missing only the effect is skipped; the sound and OnShow still follow.
        if (OnShowSfx is not null && Book.Instance?.BookUI.ButtonNavigationNext.Root.Get<Box>() is { } box && Camera.Main is { } camera)
        {
            // The button lies in screen space and the effect in the world, so the centre of the
            // button is converted through the camera and placed at depth 0.
            var at = camera.ScreenToWorld(box.ScreenRect.Center);
            OnShowSfx.Spawn(position: new Vector3(at, 0), rotation: Quaternion.Identity);
        }

        if (OnShowSoundEffect is not null)
            SoundEffectsPlayer.Instance?.Play(OnShowSoundEffect);
        // Raised on each call, even when neither effect nor sound is set, so a template can rely
        // on it alone for its own hint.
        OnShow.Raise();
    }

    protected override void OnCreated() => this.Listen();
}
