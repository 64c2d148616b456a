using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.Silhouettes;

// The image moves; the item's own object stays where the picture put it. In the air the image is nearer than the picture.
public sealed partial class SceneItem
{
    private IEnumerable<Wait> MoveToSelectionBarRoutine()
    {
        var (image, z) = (ItemImage, Configuration.ImageDragZPosition);
        var (from, to, scale) = (image.Position with { Z = z }, ItemImageSelectionBarPosition with { Z = z }, image.LocalScale);
        yield return Wait.For(TimedMove.Run(Configuration.ImageMoveToSelectionBarDuration, k =>
            (image.Position, image.LocalScale) = k < 1
                ? (Maths.Lerp(from, to, k), Maths.Lerp(scale, ItemImageSelectionBarScale, k))
                : (ItemImageSelectionBarPosition, ItemImageSelectionBarScale)));
        State = ESceneItemState.InSelectionBar;
    }

    private IEnumerable<Wait> MoveToInnactiveItemsPlace()
    {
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
        State = ESceneItemState.InTargetPlace;
    }

    private IEnumerable<Wait> DragRoutine()
    {
        var configuration = Configuration;
        return DragFollow.Run(
            ItemImage.RootTransform,
            ItemImage.Owner,
            () => State == ESceneItemState.IsDragged,
            ItemImageDefaultScale,
            configuration.ImageDragScalingDuration,
            configuration.ImageDragZPosition,
            configuration.ImageDragLerpSpeed,
            MoveTiming.SampleThenAdvance);
    }
}
