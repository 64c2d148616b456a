using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

// Each move shows its start in its first step and ends, exactly on its goal, in the step after its time is up.
public sealed partial class Item
{
    private IEnumerable<Wait> DeactivateRoutine()
    {
        var (from, to, scale) = (Position, Configuration.InactiveItemPosition, LocalScale);
        yield return Wait.For(TimedMove.Run(Configuration.ItemDeactiviationDuration, k =>
            (Position, LocalScale) = (Maths.Lerp(from, to, k), Maths.Lerp(scale, InitialScale, k))));
    }

    private IEnumerable<Wait> MoveToSelectionBarRoutine()
    {
        var (from, to, scale) = (Position, SelectionBarPlace?.Position ?? SelectionBarPosition, LocalScale);
        yield return Wait.For(TimedMove.Run(Configuration.ItemMoveToSelectionBarDuration, k =>
            (Position, LocalScale) = k < 1
                ? (Maths.Lerp(from, to, k), Maths.Lerp(scale, SelectionBarScale, k))
                : (SelectionBarPosition, SelectionBarScale)));
        State = EItemState.InSelectionBar;
    }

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

    private IEnumerable<Wait> DragRoutine()
    {
        DraggedOverTargetZone = null;
        var configuration = Configuration;
        return DragFollow.Run(
            RootTransform,
            RootTransform,
            () => State == EItemState.IsDragged,
            InitialScale,
            configuration.ItemDragScalingDuration,
            InitialPosition.Z,
            configuration.ItemDragLerpSpeed,
            MoveTiming.SampleThenAdvance);
    }
}
