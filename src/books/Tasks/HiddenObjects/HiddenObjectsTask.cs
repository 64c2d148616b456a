using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;

public enum HiddenObjectState
{
    Unknown = 0,
    Hidden = 1,

    /// <summary>The flight back to the hiding place, which nothing in the book starts.</summary>
    MovingToHidePlace = 2,
    MovingToTargetPlace = 3,
    Found = 4,
}

public enum EHiddenObjectsTaskEventType
{
    HiddenObjectStateChanged = 0,
    HiddenObjectPointerClick = 1,
    HiddenObjectFound = 2,
    HiddenObjectHint = 3,
    HiddenObjectTutorial = 4,
    HiddenObjectInTargetPlace = 5,
}

/// <summary>Travels only on the task's own bus.</summary>
public sealed class HiddenObjectsTaskEvent : EventBase
{
    public EHiddenObjectsTaskEventType Type { get; init; }

    public HiddenObject? HiddenObject { get; init; }

    public static HiddenObjectsTaskEvent Create(EHiddenObjectsTaskEventType type, HiddenObject? hiddenObject) =>
        new() { Type = type, HiddenObject = hiddenObject };
}

public interface IHiddenObjectsTaskEventListener
{
    void OnEvent(HiddenObjectsTaskEvent e);
}

public delegate void HiddenObjectsTaskEventCallback(HiddenObjectsTaskEvent e);

public sealed class HiddenObjectsTaskConfiguration : TaskConfiguration
{
    public float MoveToInitialPositionAnimationDuration { get; set; } = 0.5f;

    /// <summary>The pause between the tap and the flight, in which the found thing plays.</summary>
    public float HiddenObjectFoundDelayBeforeMoveToTargetPlace { get; set; } = 0.5f;

    public float MoveToTargetPositionAnimationDuration { get; set; } = 0.5f;
}

/// <summary>The things to find, in the order random picks count them.</summary>
public sealed class HiddenObjectSet : Component
{
    public List<HiddenObject> HiddenObjects { get; set; } = [];
}

/// <summary>
/// Things hide in a picture, and a panel keeps an empty place for each. A tapped thing flies to its place, and the task is solved
/// when every thing is in its place. A page with none never finishes.
/// </summary>
public class HiddenObjectsTask : ATask, ITaskActiveState, ITaskFinishedState, IHiddenObjectsTaskEventListener
{
    public event HiddenObjectsTaskEventCallback? OnHOTEvent;

    public required HiddenObjectSet HiddenObjectSet { get; set; }

    public virtual SceneObject? BGRoot { get; set; }

    public virtual HiddenObjectsTaskConfiguration? HOConfiguration => Configuration as HiddenObjectsTaskConfiguration;

    public virtual List<IHiddenObjectsTaskEventListener> HOTEventListeners { get; } = [];

    public virtual List<HiddenObjectsTaskEventCallback> HOTEventCallbacks { get; } = [];

    public override bool IsComplete => HiddenObjectSet.HiddenObjects.TrueForAll(static found => found.State == HiddenObjectState.Found);

    public virtual void ActiveStateFrame(ITask task)
    {
    }

    public virtual void FinishedStateFrame(ITask task)
    {
    }

    public virtual void RaiseHOTEvent(HiddenObjectsTaskEvent e)
    {
        OnEvent(e);
        OnHOTEvent?.Invoke(e);
        TaskBus.Tell(e, HOTEventListeners, static (listener, e) => listener.OnEvent(e), HOTEventCallbacks, static (callback, e) => callback(e));
    }

    public virtual void RaiseHOTEvent(EHiddenObjectsTaskEventType type, HiddenObject? hiddenObject) =>
        RaiseHOTEvent(HiddenObjectsTaskEvent.Create(type, hiddenObject));

    /// <summary>The task finishes as the last thing lands, before its landing is told.</summary>
    public void OnEvent(HiddenObjectsTaskEvent e)
    {
        if (e.Type == EHiddenObjectsTaskEventType.HiddenObjectStateChanged && State == ETaskState.Active && IsComplete)
            TaskFinish(null);
    }

    public HiddenObject? GetRandomHiddenObject()
    {
        var hidden = HiddenObjectSet.HiddenObjects.FindAll(static found => found.State == HiddenObjectState.Hidden);
        return hidden.Count == 0 ? null : hidden[Chance.Range(0, hidden.Count)];
    }

    public override void ShowTaskElements() => SetShown(true);

    public override void HideTaskElements() => SetShown(false);

    protected override void OnFirstTaskInitialize()
    {
        TaskBus.AddListenersBelow(this, HOTEventListeners);
        if (HiddenObjectSet.HiddenObjects.Count == 0)
            Log.Warning($"HiddenObjectsTask {Owner.Name}: nothing is hidden, so the page never finishes");
    }

    /// <summary>Every thing back in its hiding place, hidden.</summary>
    protected override void OnTaskIntialize()
    {
        foreach (var hidden in HiddenObjectSet.HiddenObjects)
        {
            hidden.ImagePosition = hidden.ImageInitialPositon;
            hidden.ImageScale = hidden.ImageInitialScale;
            hidden.State = HiddenObjectState.Hidden;
        }
    }

    private void SetShown(bool shown)
    {
        if (BGRoot.Alive() is { } background)
            background.IsActive = shown;
        foreach (var hidden in HiddenObjectSet.HiddenObjects)
            hidden.Owner.IsActive = shown;
    }
}
