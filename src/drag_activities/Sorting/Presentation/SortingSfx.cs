/*
 * Answers sorting events with the sounds and spawned objects set for them. OnEvent finds the row
 * for the event's type with SfxFor, and Play asks that row whether it is to be heard, given
 * whether the scene is being set up or reset, before running its routine with the event's item and
 * zone. Rows can be filled in only while the component is being made; one left alone is an Sfx
 * with nothing set.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

/// <summary>The table of what is heard and spawned for each event of a sorting game. Events without a row are ignored.</summary>
public sealed class SortingSfx : Component, IEventListener<SortingActivityEvent>
{
    public bool IsActive { get; set; } = true;

    /// <summary>Unless set, the first in the scene.</summary>
    public ActivitySortingController? Controller { get => field ??= Stage.Find<ActivitySortingController>(); set; }

    /// <summary>
    /// False while there is no controller or scene. The controller is cached but its scene is read
    /// anew, so the answer follows the scene it has now.
    /// </summary>
    public bool IsInitializing => Controller?.SortingScene?.IsInitializing ?? false;

    public bool IsResetting => Controller?.SortingScene?.IsResetting ?? false;

    public Sfx SceneInitializationStart { get; init; } = new();

    public Sfx SceneInitializationFinish { get; init; } = new();

    public Sfx SceneFinalizationStart { get; init; } = new();

    public Sfx SceneFinalizationFinish { get; init; } = new();

    public Sfx SceneResetStart { get; init; } = new();

    public Sfx SceneResetFinish { get; init; } = new();

    /// <summary>
    /// After a drop on the right zone this follows directly on
    /// DraggedItemReleaseOverCorrectTargetZone, so rows filled for both start one right after the
    /// other.
    /// </summary>
    public Sfx ItemFinalizationStart { get; init; } = new();

    public Sfx ItemFinalizationFinished { get; init; } = new();

    public Sfx OnItemClick { get; init; } = new();

    public Sfx ItemStartDragging { get; init; } = new();

    /// <summary>
    /// Also raised while a dropped item flies back across a zone, as the item reports contacts in
    /// every state.
    /// </summary>
    public Sfx DraggedItemEnterCorrectTargetZone { get; init; } = new();

    public Sfx DraggedItemEnterWrongTargetZone { get; init; } = new();

    public Sfx DraggedItemExitCorrectTargetZone { get; init; } = new();

    public Sfx DraggedItemExitWrongTargetZone { get; init; } = new();

    public Sfx DraggedItemReleaseOverCorrectTargetZone { get; init; } = new();

    public Sfx DraggedItemReleaseOverWrongTargetZone { get; init; } = new();

    public Sfx DraggedItemReleasedOutsideTargetZones { get; init; } = new();

    public Sfx ShowHint { get; init; } = new();

    public void OnEvent(SortingActivityEvent data)
    {
        if (IsActive && SfxFor(data.Type) is { } sfx)
            Play(sfx, data);
    }

    public void Play(Sfx sfx, SortingActivityEvent data) => Play(sfx, data.Item, data.TargetZone);

    public void Play(Sfx sfx, Item? item, TargetZone? targetZone)
    {
        // The routine runs on this component and not on the item, whose StopAllRoutines at its
        // next change of state would otherwise cut it short.
        if (sfx.IsHeard(IsInitializing, IsResetting))
            RunRoutine(sfx.PlayRoutine(item, targetZone));
    }

    protected override void OnCreated() => this.Listen();

    /// <summary>
    /// Picking up an item raises ItemStateChanged, which has no row and gives null, and then
    /// ItemStartDragging, which has one. A new event type stays silent until it gets both a
    /// property and an arm here.
    /// </summary>
    private Sfx? SfxFor(Type type) => type switch
    {
        Type.SceneInitializationStart => SceneInitializationStart,
        Type.SceneInitializationFinish => SceneInitializationFinish,
        Type.SceneFinalizationStart => SceneFinalizationStart,
        Type.SceneFinalizationFinish => SceneFinalizationFinish,
        Type.SceneResetStart => SceneResetStart,
        Type.SceneResetFinish => SceneResetFinish,
        Type.ItemFinalizationStart => ItemFinalizationStart,
        Type.ItemFinalizationFinished => ItemFinalizationFinished,
        Type.OnItemClick => OnItemClick,
        Type.ItemStartDragging => ItemStartDragging,
        Type.DraggedItemEnterCorrectTargetZone => DraggedItemEnterCorrectTargetZone,
        Type.DraggedItemEnterWrongTargetZone => DraggedItemEnterWrongTargetZone,
        Type.DraggedItemExitCorrectTargetZone => DraggedItemExitCorrectTargetZone,
        Type.DraggedItemExitWrongTargetZone => DraggedItemExitWrongTargetZone,
        Type.DraggedItemReleaseOverCorrectTargetZone => DraggedItemReleaseOverCorrectTargetZone,
        Type.DraggedItemReleaseOverWrongTargetZone => DraggedItemReleaseOverWrongTargetZone,
        Type.DraggedItemReleasedOutsideTargetZones => DraggedItemReleasedOutsideTargetZones,
        Type.ShowHint => ShowHint,
        _ => null,
    };

    /// <summary>One row of the table.</summary>
    public sealed class Sfx : DragSfx<Item, TargetZone>
    {
        /// <summary>Spawned at the item.</summary>
        public ITemplate? ItemSfxTemplate { get => FirstObjectTemplate; set => FirstObjectTemplate = value; }

        /// <summary>Spawned at the zone.</summary>
        public ITemplate? ItemGroupSfxTemplate { get => SecondObjectTemplate; set => SecondObjectTemplate = value; }
    }
}
