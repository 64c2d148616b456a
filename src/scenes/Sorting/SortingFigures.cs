using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>How the pictures and the zones of a sorting game look and move. Game code moves the objects; the clips move their children.</summary>
internal static class SortingFigures
{
    private const int PictureOrder = 5;

    /// <summary>A picture to sort. It grows while it is held, shakes its head when dropped in the wrong place and hops when it is right.</summary>
    public static SceneObject Item(Sprite picture, float side, Vector3 at)
    {
        var hop = new SceneObject("Hop", new SpriteRenderer(picture) { FitInto = new(side, side), SortingOrder = PictureOrder });
        var lift = new SceneObject("Lift", hop);
        var animator = new Animator()
            .While(ItemAnimator.ParameterName_IsDragged, Clips.Lift(lift, to: 1.25f))
            .On(nameof(ESortingActivityEventType.ShowHint), Clips.Pulse(hop, by: 0.22f))
            .On(nameof(ESortingActivityEventType.DraggedItemReleaseOverWrongTargetZone), Clips.Wobble(hop, degrees: 9))
            .On(nameof(ESortingActivityEventType.ItemFinalizationAnimationStart), Clips.Bounce(hop, height: 0.5f))
            .On(nameof(ESortingActivityEventType.OnItemClick), Clips.Bounce(hop, height: 0.3f))
            .On(nameof(ESortingActivityEventType.SceneFinalizationStart), Clips.Bounce(hop, height: 0.3f));

        return new SceneObject(
            picture.Name,
            new Item(),
            new BoxCollider { IsTrigger = true, Size = new(side - 0.1f, side - 0.1f) },
            animator,
            new ItemAnimator(),
            new ItemSpriteOrderInLayerController(),
            lift)
        {
            LocalPosition = at,
        };
    }

    /// <summary>A zone's card, which glows while something is held over it, and answers a hint, a drop and the finish.</summary>
    /// <param name="drop">How far the card's middle lies below the picture's, where the glow goes round it.</param>
    public static (SceneObject Figure, Animator Animator) Card(Sprite card, Sprite ring, float drop)
    {
        // Either way it glows alike: it says where the picture would go, and leaves the judging to the drop.
        var (overRight, lightRight) = Glow(ring, drop);
        var (overWrong, lightWrong) = Glow(ring, drop);
        var look = new SceneObject("Look", new SpriteRenderer(card), overRight, overWrong);
        var animator = new Animator()
            .While(TargetZoneAnimator.ParameterName_DraggedOverCorrectTargetZone, lightRight)
            .While(TargetZoneAnimator.ParameterName_DraggedOverWrongTargetZone, lightWrong)
            .On(nameof(ESortingActivityEventType.ShowHint), Clips.Pulse(look, by: 0.06f))
            .On(nameof(ESortingActivityEventType.DraggedItemReleaseOverCorrectTargetZone), Clips.Pulse(look, by: 0.05f, beats: 1))
            .On(nameof(ESortingActivityEventType.DraggedItemReleaseOverWrongTargetZone), Clips.Wobble(look, degrees: 2))
            .On(nameof(ESortingActivityEventType.ItemFinalizationAnimationStart), Clips.Pulse(look, by: 0.05f, beats: 1))
            .On(nameof(ESortingActivityEventType.SceneFinalizationStart), Clips.Bounce(look, height: 0.25f));
        return (look, animator);
    }

    private static (SceneObject Glow, AnimationClip Light) Glow(Sprite ring, float drop)
    {
        var glow = new SceneObject("Glow", new SpriteRenderer(ring) { SortingOrder = 1 }) { LocalPosition = new(0, -drop, 0) };
        var light = Clips.Fade(glow, seconds: 0.15f);
        light.Pose(0);
        return (glow, light);
    }
}
