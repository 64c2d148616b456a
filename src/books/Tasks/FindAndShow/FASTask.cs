using Velmo.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;

public enum EFASEventType
{
    OnItemClick = 0,
    OnCorrectItemClick = 1,
    OnWrongItemClick = 2,
    ShowHint = 3,
    ShowTutorial = 4,
    OnItemDeselect = 5,
    OnItemSelect = 6,
}

/// <summary>Travels only on the task's own bus.</summary>
public sealed class FASEvent : EventBase
{
    public EFASEventType Type { get; init; }

    public FASItem? Item { get; init; }
}

public interface IFASEventListener
{
    void OnEvent(FASEvent e);
}

public delegate void FASEventCallback(FASEvent e);

public sealed class FASTaskConfiguration : TaskConfiguration
{
    /// <summary>Shuffles the order of the questions, once for each page.</summary>
    public bool RandomItemOrder { get; set; } = true;
}

/// <summary>
/// Asks for the things of a picture one at a time, by name; the child taps the thing asked for. A right tap moves on, a wrong one
/// counts as an error and the question stays. The questions start again from the first each time the task becomes active.
/// </summary>
public class FASTask : ATask, ITaskActiveState, ITaskFinishedState, ITaskInitializator, IFASEventListener
{
    private FASItemSet? itemSet;

    public event FASEventCallback? OnFASEvent;

    public virtual FASItemSet? ItemSet { get => itemSet ??= Owner.FindBelow<FASItemSet>(); set => itemSet = value; }

    public virtual List<FASItem> Items => ItemSet?.Items ?? [];

    public virtual int ItemCount => Items.Count;

    /// <summary>The thing asked for; −1 before the first question.</summary>
    public virtual int CurrentItemIndex { get; set; } = -1;

    public virtual List<IFASEventListener> FASEventListeners { get; } = [];

    public virtual List<FASEventCallback> FASEventCallbacks { get; } = [];

    public override bool IsComplete => CurrentItemIndex >= ItemCount;

    public virtual void ActiveStateFrame(ITask task)
    {
    }

    public virtual void FinishedStateFrame(ITask task)
    {
    }

    public virtual IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback)
    {
        yield return Wait.Frame;
    }

    public virtual FASItem GetItem(int index) => Items[index];

    public virtual int GetItemIndex(FASItem item) => Items.IndexOf(item);

    public virtual bool IsCurrentItem(FASItem item) => GetItemIndex(item) == CurrentItemIndex;

    /// <summary>Asks for the next thing, or finishes after the last.</summary>
    public virtual void NextItem()
    {
        CurrentItemIndex++;
        if (CurrentItemIndex >= ItemCount)
        {
            TaskFinish(null);
            return;
        }

        if (CurrentItemIndex > 0)
            RaiseFASEvent(EFASEventType.OnItemDeselect, GetItem(CurrentItemIndex - 1));
        RaiseFASEvent(EFASEventType.OnItemSelect, GetItem(CurrentItemIndex));
    }

    public virtual void RaiseFASEvent(FASEvent e)
    {
        OnEvent(e);
        OnFASEvent?.Invoke(e);
        TaskBus.Tell(e, FASEventListeners, static (listener, e) => listener.OnEvent(e), FASEventCallbacks, static (callback, e) => callback(e));
    }

    public virtual void RaiseFASEvent(EFASEventType type, FASItem? item) => RaiseFASEvent(new FASEvent { Type = type, Item = item });

    public void OnEvent(FASEvent e)
    {
        if (State != ETaskState.Active || e.Type != EFASEventType.OnItemClick || e.Item is not { } item)
            return;

        Log.Info("OnClick item=" + item.Owner.Name);
        if (IsCurrentItem(item))
        {
            RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
            RaiseFASEvent(EFASEventType.OnCorrectItemClick, item);
            NextItem();
        }
        else
        {
            RaiseInternalEvent(ETaskInternalEventType.UserActionError);
            RaiseFASEvent(EFASEventType.OnWrongItemClick, item);
        }
    }

    public override void OnTaskInternalEvent(TaskInternalEvent data)
    {
        base.OnTaskInternalEvent(data);
        if (data.Type == ETaskInternalEventType.TaskStateChanged && State == ETaskState.Active)
        {
            CurrentItemIndex = -1;
            NextItem();
        }
    }

    /// <summary>Nothing is hidden: the things are the picture itself.</summary>
    public override void ShowTaskElements()
    {
    }

    public override void HideTaskElements()
    {
    }

    protected override void OnFirstTaskInitialize()
    {
        TaskBus.AddListenersBelow(this, FASEventListeners);
        if (ItemCount == 0)
            Log.Warning($"FASTask {Owner.Name}: there is nothing to ask for, so the page finishes at once");
    }

    protected override void OnTaskIntialize() => CurrentItemIndex = -1;
}

/// <summary>The things to ask for: those below the set, in a shuffled order unless the tuning says otherwise.</summary>
public sealed class FASItemSet : TaskComponent<FASTask, FASTaskConfiguration>
{
    private bool initialized;

    public List<FASItem> Items { get; set; } = [];

    public override void Initialize(ITask task)
    {
        base.Initialize(task);
        if (!initialized)
        {
            initialized = true;
            if (Items.Count == 0)
                Items = Owner.FindAllBelow<FASItem>();
        }

        if (Configuration?.RandomItemOrder ?? true)
            Shuffle(Items);
    }

    public void Shuffle<T>(List<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var i = Chance.Range(0, n);
            n--;
            (list[i], list[n]) = (list[n], list[i]);
        }
    }
}

/// <summary>A thing of the picture, with the name it is asked for by.</summary>
public class FASItem : TaskComponent<FASTask, FASTaskConfiguration>, IFASEventListener
{
    private string? taskDescriptionAudioId;
    private AudioClip? taskDescriptionAudioClip;

    /// <summary>Kept for the pages that set it; the task does not read it.</summary>
    public BookCameraParameters? CameraParameters { get; set; }

    public SceneObject ItemRoot { get => field ??= Owner; set; }

    public string? TitleStringId { get; set; }

    /// <summary>The name as it stands, when there is no string id.</summary>
    public string? Title { get; set; }

    // Read by no part of the task, kept for the pages that set them.
    public string? TitleAudioId { get; set; }

    public AudioClip? TitleAudioClip { get; set; }

    public string? TaskDescriptionStringId { get; set; }

    public string? TaskDescription { get; set; }

    public string? TaskDescritpionAudioId { get => taskDescriptionAudioId; set => taskDescriptionAudioId = value; }

    public AudioClip? TaskDescritpionAudioClip { get => taskDescriptionAudioClip; set => taskDescriptionAudioClip = value; }

    public virtual void OnEvent(FASEvent e)
    {
    }

    public virtual void OnPointerClick(FASItemPointerHandler handler, Pointer pointer) => Task?.RaiseFASEvent(EFASEventType.OnItemClick, this);
}

/// <summary>Passes a click on a collider of a thing on to the thing.</summary>
public sealed class FASItemPointerHandler : Component, IClickHandler
{
    public FASItem? Item { get => field ??= Owner.FindAbove<FASItem>(); set; }

    public void OnPointerClick(Pointer pointer) => Item?.OnPointerClick(this, pointer);
}

/// <summary>The prompt line: which thing to show, and at the end a congratulation.</summary>
public sealed class FASDecorator : TaskComponent<FASTask, FASTaskConfiguration>, IFASEventListener
{
    public const string ItemTaskDescriptionPatternStringId = "Velmo.Joyloft.InteractiveBooks.Task.FindAndAShow.ItemTaskDescriptionPattern";
    public const string CongratulationStringId = "Velmo.Joyloft.InteractiveBooks.Task.FindAndAShow.Congratulation";

    public FadableUITextField? TextField { get; set; }

    public void OnEvent(FASEvent e)
    {
        if (e.Type != EFASEventType.OnItemSelect || e.Item is not { } item || TextField is null)
            return;

        TextField.Text = Localized(ItemTaskDescriptionPatternStringId).Replace("{$name}", GetItemTitle(item), StringComparison.Ordinal);
    }

    public override void OnTaskInternalEvent(TaskInternalEvent data)
    {
        if (data.Type == ETaskInternalEventType.TaskStateChanged && Task is { State: ETaskState.Finalization } && TextField is not null)
            TextField.Text = Localized(CongratulationStringId);
    }

    public string GetItemTitle(FASItem item) =>
        string.IsNullOrEmpty(item.TitleStringId) ? item.Title ?? "" : Localized(GetFullStringId(item.TitleStringId));

    public string GetItemTaskDecription(FASItem item) =>
        string.IsNullOrEmpty(item.TaskDescriptionStringId) ? item.TaskDescription ?? "" : Localized(GetFullStringId(item.TaskDescriptionStringId));

    /// <summary>Under a localization area, the id under its prefix.</summary>
    public string GetFullStringId(string id) => Owner.FindAbove<StringLocalizationArea>() is { } area ? $"{area.StringIdPrefix}.{id}" : id;

    private static string Localized(string id) => Book.Instance?.LocalizedStringProvider.Get(id) ?? id;
}
