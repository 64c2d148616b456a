using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>How the pictures and the zones of a sorting game look and move. Game code moves the objects; the clips move their children.</summary>
internal static class SortingFigures
{
    private const int PictureOrder = 5;

    /// <summary>How much larger a picture is while it is held.</summary>
    private const float Lifted = 1.25f;

    // A card's corners, its white rim, the darker edge that shows below it, and the glow round it, in world units.
    private const float Corner = 0.4f;
    private const float Rim = 0.1f;
    private const float EdgeDepth = 0.07f;
    private const float GlowWidth = 0.1f;

    /// <summary>
    /// A picture to sort. While it is held it grows over a shadow of its own, as if lifted off the screen; it shakes its head when
    /// dropped in the wrong place and hops when it is right.
    /// </summary>
    public static SceneObject Item(Sprite picture, float side, Vector3 at)
    {
        var hop = new SceneObject("Hop", new SpriteRenderer(picture) { FitInto = new(side, side), SortingOrder = PictureOrder, Growth = Lifted });
        var lift = new SceneObject("Lift", hop);
        var shadow = Shape("Shadow", new Vector2(side * 0.8f, side * 0.16f), side * 0.08f, Palette.Shadow, PictureOrder - 1, y: -side * 0.62f);
        var shade = Clips.Fade(shadow, seconds: 0.16f);
        shade.Pose(0);
        var animator = new Animator()
            .While(ItemAnimator.ParameterName_IsDragged, Clips.Lift(lift, to: Lifted).With(shade))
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
            shadow,
            lift)
        {
            LocalPosition = at,
        };
    }

    /// <summary>
    /// A zone's card, drawn to any size, with its sign on a disc astride the top edge. It glows while something is held over it, and
    /// answers a hint, a drop and the finish.
    /// </summary>
    /// <param name="discDrop">How far below the card's top the middle of the disc lies.</param>
    public static (SceneObject Figure, Animator Animator) Card(SortingBoardZone zone, Vector2 size, float discDrop)
    {
        // Either way it glows alike: it says where the picture would go, and leaves the judging to the drop.
        var (overRight, lightRight) = Glow(size);
        var (overWrong, lightWrong) = Glow(size);
        var look = new SceneObject(
            "Look",
            overRight,
            overWrong,
            Shape("Edge", size, Corner, zone.Edge, order: 0, y: -EdgeDepth),
            Shape("Face", size, Corner, Color.White, order: 1),
            Shape("Inlay", size - new Vector2(2 * Rim), Corner - Rim, zone.Face, order: 2),
            new SceneObject("Sign", new SpriteRenderer(zone.Sign) { FitInto = new(SortingBoard.DiscSide), SortingOrder = 3 })
            {
                LocalPosition = new(0, (size.Y / 2) - discDrop, 0),
            });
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

    /// <summary>A ring of sunshine round the card, which is a larger card behind it.</summary>
    private static (SceneObject Glow, AnimationClip Light) Glow(Vector2 size)
    {
        var glow = Shape("Glow", size + new Vector2(2 * GlowWidth), Corner + GlowWidth, Palette.Sun.Face, order: -1, y: -EdgeDepth / 2);
        var light = Clips.Fade(glow, seconds: 0.15f);
        light.Pose(0);
        return (glow, light);
    }

    private static SceneObject Shape(string name, Vector2 size, float corner, Color color, int order, float y = 0) =>
        new(name, new ShapeRenderer { Size = size, CornerRadius = corner, Color = color, SortingOrder = order }) { LocalPosition = new(0, y, 0) };
}
