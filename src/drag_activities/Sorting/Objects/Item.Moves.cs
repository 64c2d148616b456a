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
    private Finalization? finalization;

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

    // Made once, as the item is sorted once in every round.
    private Finalization FinalizationRoutine() => (finalization ??= new Finalization(this)).Next();

    private DragFollow.Following MakeFollowing() => new(RootTransform, RootTransform, () => State == EItemState.IsDragged);

    private DragFollow.Following DragRoutine()
    {
        DraggedOverTargetZone = null;
        var configuration = Configuration;
        return (following ??= MakeFollowing()).Start(
            InitialScale,
            configuration.ItemDragScalingDuration,
            InitialPosition.Z,
            configuration.ItemDragLerpSpeed,
            MoveTiming.SampleThenAdvance);
    }

    /// <summary>
    /// A sorted item's flight onto its own place, or else onto its zone and then its animation there. The events that mark each
    /// part come in the steps that they did when these were routines of their own.
    /// </summary>
    private sealed class Finalization : Steps
    {
        private readonly Item item;
        private readonly TimedMove flight;
        private IEnumerator<Wait>? flying;
        private bool isAnimating;
        private Vector3 from;
        private Vector3 scale;
        private TargetZone? zone;

        public Finalization(Item item)
        {
            this.item = item;
            flight = new TimedMove(k => (item.Position, item.LocalScale) = (Maths.Lerp(from, Goal, k), Maths.Lerp(scale, item.InitialScale, k)));
        }

        private bool ToPlace => item.Configuration.ItemFinalizationType == EItemFinalizationType.MoveToTargetPlace;

        private Vector3 Goal => ToPlace ? item.InitialPosition : zone!.CenterPosition;

        public Finalization Next() => Idle<Finalization>();

        protected override void Begin()
        {
            // A flight that was cut short by a change of state is let go, so that the next starts afresh.
            flying?.Dispose();
            (isAnimating, flying, zone) = (false, null, item.TargetZone);
        }

        protected override bool Next(out Wait wait)
        {
            wait = default;
            if (isAnimating)
            {
                item.Raise(Type.ItemFinalizationAnimationFinish, zone);
                item.Position = item.Configuration.InactiveItemPosition;
                item.State = EItemState.Finalized;
                return false;
            }

            if (flying is null)
            {
                if (ToPlace)
                    item.Raise(Type.ItemFinalizationMoveToTargetPlaceStart, zone);

                (from, scale) = (item.Position, item.LocalScale);
                flying = flight.Start(item.Configuration.ItemMoveToTargetPlaceDuration).GetEnumerator();
            }

            if (flying.MoveNext())
            {
                wait = flying.Current;
                return true;
            }

            flying.Dispose();
            if (ToPlace)
            {
                item.Raise(Type.ItemFinalizationMoveToTargetPlaceFinish, zone);
                item.State = EItemState.Finalized;
                return false;
            }

            item.Raise(Type.ItemFinalizationAnimationStart, zone);
            isAnimating = true;
            wait = Wait.Seconds(item.Configuration.ItemFinalizationAnimationDuration);
            return true;
        }
    }
}
