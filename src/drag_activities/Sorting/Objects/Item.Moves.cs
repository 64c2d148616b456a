using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

// Each move shows its start in its first step and ends, exactly on its goal, in the step after its time is up.
public sealed partial class Item
{
    private DragFollow.Following? following;
    private TimedMove? toSelectionBar;
    private Vector3 flightFrom;
    private Vector3 flightTo;
    private Vector3 flightScale;

    private IEnumerable<Wait> DeactivateRoutine()
    {
        var (from, to, scale) = (Position, Configuration.InactiveItemPosition, LocalScale);
        yield return Wait.For(TimedMove.Run(Configuration.ItemDeactiviationDuration, k =>
            (Position, LocalScale) = (Maths.Lerp(from, to, k), Maths.Lerp(scale, InitialScale, k))));
    }

    // Made once, as an item flies back after every drop that is not on its zone.
    private TimedMove MoveToSelectionBarRoutine()
    {
        (flightFrom, flightTo, flightScale) = (Position, SelectionBarPlace?.Position ?? SelectionBarPosition, LocalScale);
        return (toSelectionBar ??= new TimedMove(FlyToSelectionBar, then: () => State = EItemState.InSelectionBar))
            .Start(Configuration.ItemMoveToSelectionBarDuration);
    }

    private void FlyToSelectionBar(float k) => (Position, LocalScale) = k < 1
        ? (Maths.Lerp(flightFrom, flightTo, k), Maths.Lerp(flightScale, SelectionBarScale, k))
        : (SelectionBarPosition, SelectionBarScale);

    private IEnumerable<Wait> MoveToTargetPlaceRoutine()
    {
        SortingActivityEvent.Raise(Type.ItemFinalizationMoveToTargetPlaceStart, this, TargetZone);
        var (from, scale) = (Position, LocalScale);
        yield return Wait.For(TimedMove.Run(Configuration.ItemMoveToTargetPlaceDuration, k =>
            (Position, LocalScale) = (Maths.Lerp(from, InitialPosition, k), Maths.Lerp(scale, InitialScale, k))));
        SortingActivityEvent.Raise(Type.ItemFinalizationMoveToTargetPlaceFinish, this, TargetZone);
        State = EItemState.Finalized;
    }

    private IEnumerable<Wait> FinalizationAnimationRoutine()
    {
        var (from, scale, zone) = (Position, LocalScale, TargetZone!);
        yield return Wait.For(TimedMove.Run(Configuration.ItemMoveToTargetPlaceDuration, k =>
            (Position, LocalScale) = (Maths.Lerp(from, zone.CenterPosition, k), Maths.Lerp(scale, InitialScale, k))));
        SortingActivityEvent.Raise(Type.ItemFinalizationAnimationStart, this, zone);
        yield return Wait.Seconds(Configuration.ItemFinalizationAnimationDuration);
        SortingActivityEvent.Raise(Type.ItemFinalizationAnimationFinish, this, zone);
        Position = Configuration.InactiveItemPosition;
        State = EItemState.Finalized;
    }

    private DragFollow.Following DragRoutine()
    {
        DraggedOverTargetZone = null;
        var configuration = Configuration;
        return (following ??= new DragFollow.Following(RootTransform, RootTransform, () => State == EItemState.IsDragged)).Start(
            InitialScale,
            configuration.ItemDragScalingDuration,
            InitialPosition.Z,
            configuration.ItemDragLerpSpeed,
            MoveTiming.SampleThenAdvance);
    }
}
