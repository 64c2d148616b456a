/*
 * Moves a piece's image as its state demands: to the bar, to the parking point, to its shadow, or
 * after the finger. Each change of state stops the item's routines and then starts the one that
 * fits. The flights to the bar and to the shadow end by setting the resting state, which goes
 * through that same change. The flight to the bar and the follow are objects kept and started
 * again, so what varies between flights to the bar lies in fields.
 */
using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.Silhouettes;

// The image moves; the item's own object stays where the picture put it. In the air the image is nearer than the picture.
public sealed partial class SceneItem
{
    private DragFollow.Following? following;
    private TimedMove? toSelectionBar;
    private Vector3 flightFrom;
    private Vector3 flightTo;
    private Vector3 flightScale;

    // Made once, as a picture flies back after every drop away from its shadow.
    private TimedMove MoveToSelectionBarRoutine()
    {
        // Both ends get the drag depth, so the image stays near for the whole flight, and it sets
        // out from the position and scale it has now.
        var z = Configuration.ImageDragZPosition;
        (flightFrom, flightTo, flightScale) = (ItemImage.Position with { Z = z }, ItemImageSelectionBarPosition with { Z = z }, ItemImage.LocalScale);
        return (toSelectionBar ??= new TimedMove(FlyToSelectionBar, then: () => State = ESceneItemState.InSelectionBar))
            .Start(Configuration.ImageMoveToSelectionBarDuration);
    }

    /// <summary>
    /// Only the end brings the resting depth. It reads the place's position afresh, so a piece
    /// given another place in mid-flight still lands in the new one.
    /// </summary>
    private void FlyToSelectionBar(float k) => (ItemImage.Position, ItemImage.LocalScale) = k < 1
        ? (Maths.Lerp(flightFrom, flightTo, k), Maths.Lerp(flightScale, ItemImageSelectionBarScale, k))
        : (ItemImageSelectionBarPosition, ItemImageSelectionBarScale);

    private IEnumerable<Wait> MoveToInnactiveItemsPlace()
    {
        // The state is Inactive from the start of this flight, so none is set at its end, and a
        // freed place may call the piece back before it arrives. The scale stays as it is.
        var (image, z, parking) = (ItemImage, Configuration.ImageDragZPosition, Configuration.InactiveItemPosition);
        var (from, to) = (image.Position with { Z = z }, parking with { Z = z });
        yield return Wait.For(TimedMove.Run(Configuration.ImageMoveToSelectionBarDuration, k =>
            image.Position = k < 1 ? Maths.Lerp(from, to, k) : parking));
    }

    private IEnumerable<Wait> MoveToTargetPlace()
    {
        var image = ItemImage;
        var duration = SilhouettesScene!.IsResetting
            ? Configuration.ImageMoveToTargetPlaceDurationInResetMode
            : Configuration.ImageMoveToTargetPlaceDuration;
        var (from, scale) = (image.Position, image.LocalScale);
        yield return Wait.For(TimedMove.Run(duration, k =>
            (image.Position, image.LocalScale) = (Maths.Lerp(from, ItemImageTargetPosition, k), Maths.Lerp(scale, ItemImageDefaultScale, k))));
        // Comes last, as the change stops the item's routines, this one among them; its event then
        // lets the scene free the place.
        State = ESceneItemState.InTargetPlace;
    }

    private DragFollow.Following DragRoutine()
    {
        var configuration = Configuration;
        return (following ??= MakeFollowing()).Start(
            ItemImageDefaultScale,
            configuration.ImageDragScalingDuration,
            configuration.ImageDragZPosition,
            configuration.ImageDragLerpSpeed,
            MoveTiming.SampleThenAdvance);
    }

    /// <summary>
    /// The condition reads the state at each call, so the one follow serves every later drag.
    /// </summary>
    private DragFollow.Following MakeFollowing() => new(ItemImage.RootTransform, ItemImage.Owner, () => State == ESceneItemState.IsDragged);
}
