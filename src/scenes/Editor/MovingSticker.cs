using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// A sticker of several parts, back to front. They move while it is held and for a while after, and then the picture is still.
/// </summary>
internal sealed record MovingSticker(string Name, List<MovingSticker.Part> Parts) : ITemplate
{
    private const float SecondsAfterRelease = 3;

    public enum Motion
    {
        Spin,
        Flutter,
    }

    public SceneObject Build()
    {
        var (view, animator) = (new GEDecorationViewTemplate(), new Animator());
        var body = new SceneObject("Parts", animator);
        foreach (var (order, (picture, offset, motion)) in Parts.Index())
        {
            // The collider stays on the part that does not move, so that a folded wing can still be caught.
            var drawn = StickerTemplates.Layered("Picture", new SpriteRenderer(picture) { SortingOrder = order });
            var at = offset / picture.PixelsPerUnit;
            body.Add(new SceneObject("Part", new PolygonCollider(picture) { IsTrigger = true }, drawn).Placed(at.X, at.Y));
            if (motion is not null)
                animator.While("IsMoving", (motion == Motion.Spin ? Spin(drawn) : Flutter(drawn)).Looped());
        }

        view.Created.Add(MoveForAWhile);
        view.DragStarted.Add(Move);
        view.DragFinished.Add(MoveForAWhile);
        return StickerTemplates.Around(view, body);

        void Move()
        {
            animator.CancelTimedCalls();
            animator.SetBoolean("IsMoving", true);
        }

        void MoveForAWhile()
        {
            Move();
            animator.CallAfter(SecondsAfterRelease, () => animator.SetBoolean("IsMoving", false));
        }
    }

    private static AnimationClip Spin(SceneObject part) => new(0.9f, t => part.LocalAngle = -360 * t);

    private static AnimationClip Flutter(SceneObject part) => new(0.45f, t => part.Scaled(1 - (0.5f * Ease.Arch(t)), 1));

    /// <param name="Offset">From the sticker's middle, in the picture's pixels.</param>
    public sealed record Part(Sprite Picture, Vector2 Offset, Motion? Motion = null);
}
