using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

/// <summary>The task of the sorting scene: it places the game from the bundle and runs its start, reset, hint and finish.</summary>
public sealed class ActivitySortingController : DragSceneController<SortingScene>, IEventListener<SortingActivityEvent>
{
    public ActivitySortingRunConfiguration? RunConfiguration { get; set; }

    public SceneObject? SortingSceneObject { get; private set; }

    public SortingScene? SortingScene => Scene;

    /// <summary>The room that a game is fitted into.</summary>
    public required SceneObject SortingSceneFrame { get; set; }

    public required SceneObject SortingScenesRoot { get; set; }

    /// <summary>Places the game and starts it, unless its record is unfit to play, which is logged and leaves the scene empty.</summary>
    public void InitializeSortingScene()
    {
        if (RunConfiguration?.SortingSceneSO is not { } record)
        {
            Velmo.Platform.Log.Error("ActivitySortingController: the scene was opened without a sorting game");
            return;
        }

        Scene = PlaceScene(record.SortingSceneTemplate, SortingScenesRoot, SortingSceneFrame, keepDepth: false, out var copy);
        SortingSceneObject = copy;
        var fault = Scene is null ? "has no scene" : Fault(Scene);
        if (fault is not null)
        {
            Velmo.Platform.Log.Error($"ActivitySortingController: the sorting game {record.Id} cannot be played, as it {fault}");
            copy.Destroy();
            Scene = null;
            return;
        }

        InitializeTask();
    }

    public void OnEvent(SortingActivityEvent data)
    {
        if (data.Type != Type.AllItemsSorted)
            return;

        Velmo.Platform.Log.Warning("Finish");
        FinishTask();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    protected override void Raise(EDragSceneMoment moment) => SortingActivityEvent.Raise(moment switch
    {
        EDragSceneMoment.InitializationStart => Type.SceneInitializationStart,
        EDragSceneMoment.InitializationFinish => Type.SceneInitializationFinish,
        EDragSceneMoment.ResetStart => Type.SceneResetStart,
        EDragSceneMoment.ResetFinish => Type.SceneResetFinish,
        EDragSceneMoment.FinalizationStart => Type.SceneFinalizationStart,
        _ => Type.SceneFinalizationFinish,
    });

    // Checked before the first deal, as a scene that breaks these would deal nothing, or more than its bar can hold.
    private static string? Fault(SortingScene scene)
    {
        var (zones, groups, items, places) = (
            scene.Owner.FindAllBelow<TargetZone>().Count,
            scene.Owner.FindAllBelow<ItemGroup>().Count,
            scene.Owner.FindAllBelow<Item>().Count,
            scene.Owner.FindAllBelow<SelectionBarPlace>().Count);
        return (zones, groups, items, places) switch
        {
            (0, _, _, _) => "has no zones",
            (_, _, 0, _) => "has no items",
            (_, _, _, 0) => "has no places in its bar",
            _ when scene.Configuation.SelectionBarFillType == ESelectionBarFillType.OneFromEachGroup && groups > places =>
                $"has {groups} groups but only {places} places",
            _ => null,
        };
    }
}
