/*
 * Supplies the sorting task's own steps: a one-frame initialization, the dealing of items after
 * the prompt, a timed finalization, a hint and a drag tutorial. Hint and tutorial find their item
 * through the same search of the task's ActiveItems, so they agree as long as the list and the
 * item states are unchanged. The hint draws nothing itself: it raises a ShowHint event on the task
 * with the item and its basket.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

public sealed class SortingTaskInitializator : TaskComponent<SortingTask, SortingTaskConfiguration>, ITaskInitializator
{
    public IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback)
    {
        yield return Wait.Frame;
    }
}

/// <summary>Once the prompt has been said, sends every item off the page and deals the first pack into the bar.</summary>
public sealed class SortingTaskIntroduction : SimpleTaskIntroduction
{
    public override IEnumerable<Wait> AfterTextAndAudio()
    {
        var task = (SortingTask)Task!;
        // The list is emptied and the items set Inactive before CheckActiveItems is called. As
        // this method is no iterator, all of it runs at the call, before the base's routine is
        // stepped.
        task.ActiveItems.Clear();
        foreach (var item in task.Items)
            item.State = ESortingTaskItemState.Inactive;
        task.CheckActiveItems();
        return base.AfterTextAndAudio();
    }
}

public sealed class SortingTaskFinalization : TaskComponent<SortingTask, SortingTaskConfiguration>, ITaskFinalization
{
    public IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback)
    {
        Log.Info(nameof(SortingTaskFinalization));
        // Raised before the wait, so listeners hear it while the finalization still runs. Without
        // a configuration the wait is zero seconds.
        Task?.RaiseSTE(ESortingTaskEventType.TaskFinalizationFinish, null, null);
        yield return Wait.Seconds(Configuration?.FinalizationDuration ?? 0);
    }
}

/// <summary>Points at the first item that waits in the bar, and at its basket.</summary>
public sealed class SortingTaskHints : TaskComponent<SortingTask, SortingTaskConfiguration>, ITaskHints
{
    public bool AreHintsSupported => true;

    public bool AreHintsAllowed => true;

    public bool CanShowHintNow => Task is { State: ETaskState.Active } && GetActiveItem() is not null;

    public bool AreQuickHintsSupported => true;

    public bool AreQuickHintsAllowed => true;

    public bool CanShowQuickHintNow => CanShowHintNow;

    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback) => Hinting();

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback) => Hinting();

    public SortingTaskItem? GetActiveItem() => FirstWaitingItem(Task);

    public void RaiseShowHintEvent()
    {
        if (GetActiveItem() is { } item)
            Task!.RaiseSTE(ESortingTaskEventType.ShowHint, item, item.TargetZone);
    }

    /// <summary>
    /// Goes by the order of ActiveItems; null without a task or when no item is InSelectionBar.
    /// </summary>
    internal static SortingTaskItem? FirstWaitingItem(SortingTask? task) =>
        task?.ActiveItems.Find(static item => item.State == ESortingTaskItemState.InSelectionBar);

    private IEnumerable<Wait> Hinting()
    {
        RaiseShowHintEvent();
        yield return Wait.Frame;
    }
}

/// <summary>The hand drags the first item that waits in the bar to its basket.</summary>
public sealed class SortingTaskTutorial : TaskDragTutorial
{
    /// <summary>
    /// Taken once as the animation starts, so the line stays with one item even if another becomes
    /// the first in the bar.
    /// </summary>
    public SortingTaskItem? Item { get; set; }

    public override bool CanShowTutorialNow => base.CanShowTutorialNow && GetActiveItem() is not null;

    public override bool CanShowQuickTutorialNow => base.CanShowQuickTutorialNow && GetActiveItem() is not null;

    public override Vector3 LinePointFrom => Item?.Position ?? base.LinePointFrom;

    public override Vector3 LinePointTo => Item?.TargetZone?.CenterPosition ?? base.LinePointTo;

    public SortingTaskItem? GetActiveItem() => SortingTaskHints.FirstWaitingItem(GetTask<SortingTask>());

    public override void OnAnimationStart() => Item = GetActiveItem();
}
