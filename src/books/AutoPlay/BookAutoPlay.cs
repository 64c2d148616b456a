using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Turns the pages by itself while it is on.</summary>
public interface IBookAutoPlay
{
    bool Enabled { get; set; }
}

/// <summary>Every write of the autoplay's switch, also one that leaves it as it was.</summary>
public sealed class BookAutoPlayStateChangedEvent : EventBase
{
    public static void Raise() => EventsManager.RaiseEvent(new BookAutoPlayStateChangedEvent());
}

/// <summary>
/// Looks at the page once a period and turns it unless the page holds it back. It waits for the navigation instead of queueing
/// a turn, acts only in a linear book, and switches itself off on the book's last page.
/// </summary>
public sealed class BookAutoPlay : Component, IBookAutoPlay
{
    private bool autoPlayEnabled;

    /// <summary>Seconds between two looks at the page.</summary>
    public float LockCheckingPeriodicity { get; set; } = 1;

    /// <summary>Every write restarts the period and tells the buttons.</summary>
    public bool AutoPlayEnabled
    {
        get => autoPlayEnabled;
        set
        {
            autoPlayEnabled = value;
            OnEnableStateChanged();
        }
    }

    bool IBookAutoPlay.Enabled { get => AutoPlayEnabled; set => AutoPlayEnabled = value; }

    public IBookNavigation Navigation => Book.Required.Navigation;

    protected override void OnFirstFrame() => OnEnableStateChanged();

    private void OnEnableStateChanged()
    {
        StopAllRoutines();
        if (autoPlayEnabled && HasOwner)
            StartRoutine(AutoPlayRoutine());
        BookAutoPlayStateChangedEvent.Raise();
    }

    private IEnumerable<Wait> AutoPlayRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(LockCheckingPeriodicity);
            var navigation = Navigation;
            if (navigation is not { State: EBookNavigationState.Normal, NavigationType: EBookNavigationType.Linear })
                continue;

            // A scene opened at a view that it lacks has none to look at.
            if (navigation.CurrentBookView is not { } view)
                continue;

            if (navigation.IsCurrentViewLastInCurrentScene && navigation.IsCurrentSceneLast)
            {
                Log("Last View => Disable");
                AutoPlayEnabled = false;
            }
            else if (!view.IsAutoPlayLocked)
            {
                navigation.LoadNextBookView((result, _) => Log($"Autoplay: {result}"));
            }
        }
    }

    private static void Log(string message) => Velmo.Platform.Log.Info($"BookAutoPlay: {message}");
}

/// <summary>A lock that starts as its page becomes active and ends at the latest when the page is deactivated.</summary>
public abstract class ABookViewAutoPlayLocker : Component, IBookViewAutoPlayLocker, IBookViewObject
{
    public abstract bool IsAutoPlayLocked(BookView view);

    public abstract void Reset();

    public abstract void Lock();

    public virtual void OnSceneBookViewActivate(BookView view) => Lock();

    public virtual void OnSceneBookViewAppear(BookView view)
    {
    }

    public virtual void OnSceneBookViewDeactivate(BookView view) => Reset();

    public virtual void OnSceneBookViewDisappear(BookView view)
    {
    }
}

/// <summary>Holds the autoplay back for a fixed time after its page became active.</summary>
public sealed class BookViewAutoPlayTimeLock : ABookViewAutoPlayLocker
{
    /// <summary>In seconds.</summary>
    public float Duration { get; set; } = 1;

    public bool IsLocked { get; set; }

    public override bool IsAutoPlayLocked(BookView view) => IsLocked;

    public override void Lock()
    {
        Reset();
        StartRoutine(LockRoutine());
    }

    public override void Reset()
    {
        StopAllRoutines();
        IsLocked = false;
    }

    private IEnumerable<Wait> LockRoutine()
    {
        IsLocked = true;
        for (var t = 0f; t < Duration; t += Time.Delta)
            yield return Wait.Frame;

        IsLocked = false;
    }
}

/// <summary>Holds the autoplay back while the book's narration sounds.</summary>
public sealed class BookViewAutoPlayVoiceOverLock : ABookViewAutoPlayLocker
{
    public override bool IsAutoPlayLocked(BookView view) => Book.Instance?.VoiceOver.IsPlaying ?? false;

    public override void Reset()
    {
    }

    public override void Lock()
    {
    }
}
