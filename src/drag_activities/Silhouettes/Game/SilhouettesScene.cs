/*
 * Keeps the pieces of a picture and the places of its bar in step, from the deal to the last
 * landing. Initialize collects and deals the pieces; after that, play is driven by their state
 * events: a landing frees a place, which goes to a parked piece or is closed up, and the last
 * landing raises the event that the controller finishes on. IsInitializing and IsResetting mute
 * that handling while the scene itself moves the pieces. Reset leaves its flag set, so Initialize
 * has to follow before play can go on.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Silhouettes.ESilhouettesSceneEventType;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>
/// The pieces of one silhouettes picture and the work of its steps: it shows the whole picture, deals the pieces into the bar, refills
/// a freed place, and starts the finish once every piece lies on its shadow.
/// </summary>
public sealed class SilhouettesScene : Component, IDragScene, IEventListener<SceneItemStateChangedEvent>
{
    /// <summary>Its world scale is the size that the picture was drawn for.</summary>
    public required SceneObject FrameTransform { get; set; }

    public Vector3 FrameLossyScale => FrameTransform.WorldScale;

    public SelectionBar SelectionBar { get => field ??= Owner.RequireBelow<SelectionBar>(); set; }

    public List<SceneItem> Items { get; set; } = [];

    public int ItemCount => Items.Count;

    public bool IsResetting { get; set; }

    public bool IsInitializing { get; set; }

    public SilhouettesSceneConfig Configuation { get => field ??= Owner.RequireBelow<SilhouettesSceneConfig>(); set; }

    /// <summary>True for a picture of no pieces.</summary>
    public bool AllImagesInTargetPlace => CountImagesInTargetPlace == ItemCount;

    /// <summary>Asked in every frame by the buttons' queries, so it counts without making a list.</summary>
    public int CountImagesInTargetPlace
    {
        get
        {
            var count = 0;
            foreach (var item in Items)
                count += item.State == ESceneItemState.InTargetPlace ? 1 : 0;
            return count;
        }
    }

    public SelectionBarPlace? GetEmptySelectionBarPlace() => SelectionBar.Places.Find(static place => place.SceneItem is null);

    public SceneItem? GetInnactiveSceneIntem() => Items.Find(static item => item.State == ESceneItemState.Inactive);

    public void OnEvent(SceneItemStateChangedEvent data)
    {
        // A reset sends the pieces to their shadows too; without this test those landings would
        // refill the bar and then finish the game.
        if (IsResetting || IsInitializing || data.CurrentState != ESceneItemState.InTargetPlace)
            return;

        var place = data.SceneItem.SelectionBarPlace;
        place?.SceneItem = null;
        if (AllImagesInTargetPlace)
        {
            StopAllRoutines();
            StartRoutine(FinishInitialization());
            return;
        }

        // With 5 pieces and 3 places, the first two landings bring in the two parked pieces, in
        // list order; from the third on there is none left, and gaps can only be closed.
        if (GetInnactiveSceneIntem() is { } parked)
        {
            if (place is not null)
            {
                parked.SelectionBarPlace = place;
                parked.State = ESceneItemState.MovesToSelectionBar;
            }

            return;
        }

        if (Configuation.SelectionBarWithGravity)
            CloseGaps();
    }

    public IEnumerable<Wait> FinishInitialization()
    {
        // The event comes last in the routine, as the controller answers it by stopping the
        // scene's routines.
        yield return Wait.Seconds(Configuation.FinalizationInitializationDuration);
        SilhouettesSceneEvent.Raise(Type.AllImagesInTargetPlace);
    }

    public static void Shuffle<T>(IList<T> list) => Shuffling.Shuffle(list);

    /// <summary>
    /// Pieces refuse the finger until IsInitializing falls, which is only after
    /// InitializationDuration has passed since the deal.
    /// </summary>
    public IEnumerable<Wait> Initialize()
    {
        (IsResetting, IsInitializing) = (false, true);
        InitializationInitializeObjects();
        if (Configuation.InitializationWaitForUserInput)
            yield return Wait.For(StartWait.TimeOrPress(Configuation.InitializationWaitForUserInputDuration));

        InitializationConfigureObjects();
        yield return Wait.Seconds(Configuation.InitializationDuration);
        IsInitializing = false;
    }

    public void InitializationInitializeObjects()
    {
        Items = Owner.FindAllBelow<SceneItem>();
        foreach (var item in Items)
        {
            item.SilhouettesScene = this;
            item.SelectionBarPlace = null;
            // Has to come before the deal, which multiplies the recorded scale to fit a piece into
            // its place. On a later start the call does nothing, so the first record stays.
            item.RecordPlacement();
        }

        foreach (var item in Items)
            item.MakeEvents(Items);

        if (Configuation.InitializationShuffleItems)
            Shuffle(Items);
    }

    public void InitializationConfigureObjects()
    {
        // With 5 pieces and 3 places, pieces 0 to 2 fly to places 0 to 2, and pieces 3 and 4 are
        // parked.
        var dealt = Math.Min(SelectionBar.PlaceCount, ItemCount);
        for (var i = 0; i < ItemCount; i++)
        {
            if (i < dealt)
            {
                // The place goes before the state: setting it works out the resting position, and
                // the state change starts a flight to that position at once.
                Items[i].SelectionBarPlace = SelectionBar[i];
                Items[i].State = ESceneItemState.MovesToSelectionBar;
            }
            else
            {
                Items[i].State = ESceneItemState.Inactive;
            }
        }
    }

    public IEnumerable<Wait> Reset()
    {
        // Set before the states change, as the flights choose their duration by this flag and
        // their landings must be ignored. The wait below is a fixed time and does not watch the
        // pieces.
        IsResetting = true;
        foreach (var item in Items)
        {
            if (item.State != ESceneItemState.InTargetPlace)
                item.State = ESceneItemState.MovesToTargetPlace;
        }

        yield return Wait.Seconds(Configuation.ResetDuration);
    }

    public bool HintCanBeShown() => !AllImagesInTargetPlace;

    public IEnumerable<Wait> ShowHint()
    {
        if (!HintCanBeShown())
            yield return Wait.Frame;

        // Takes the first resting piece in list order. While the unplaced pieces are all flying,
        // dragged or parked, no event goes out and the hint still ends a frame later.
        if (Items.Find(static item => item.State == ESceneItemState.InSelectionBar) is { } item)
            SilhouettesSceneEvent.Raise(Type.ShowHint, item);
        yield return Wait.Frame;
    }

    public IEnumerable<Wait> Finish()
    {
        yield return Wait.Seconds(Configuation.FinalizationDuration);
    }

    protected override void OnCreated() => this.Listen();

    // One pass moves every piece behind a gap one place on; two gaps side by side close by one place a pass.
    private void CloseGaps()
    {
        for (var i = 0; i < SelectionBar.PlaceCount - 1; i++)
        {
            var (gap, next) = (SelectionBar[i], SelectionBar[i + 1]);
            if (gap.SceneItem is not null || next.SceneItem is not { } item)
                continue;

            // The setter writes the piece into the gap but leaves the old place's record, so that
            // is cleared by hand and becomes the gap for the next step. From A, empty, C, D the
            // pass makes A, C, D, empty.
            item.SelectionBarPlace = gap;
            item.State = ESceneItemState.MovesToSelectionBar;
            next.SceneItem = null;
        }
    }
}
