using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.Common.Sfx;
using Velmo.Joyloft.MagicDrawing;
using Velmo.Navigation;

namespace Velmo.Joyloft.Screens;

/// <summary>A pale sketch on a board, which turns into a coloured picture where the child rubs it.</summary>
internal static class MagicDrawingScene
{
    private const float CelebrationSeconds = 4.5f;

    /// <summary>A quarter of the picture's width: even the stamps of a wild stroke overlap.</summary>
    private const float BrushSize = 0.24f;

    private static readonly Vector2 PictureSize = new(9.4f, 7.05f);

    public static SceneObject Build()
    {
        // The rubbed area has soft edges already, so the cheapest sampling does for it.
        var material = new Material(MagicShaders.Picture) { Samplings = { ["_RenderTex"] = Sampling.Nearest } };
        var picture = new QuadRenderer(material) { CornerRadius = 0.2f };
        var controller = new MagicDrawingController { ImageRenderer = picture, UseFillValue = true };
        var detector = new MagicDrawingCanvasHitDetector { HitDetectionEnabled = false };
        var brush = new MagicDrawingBrushTool
        {
            BrushTexture = Art.Sprite("magic/brush").Texture,
            BrushSize = BrushSize,
            DrawMaterial = new Material(MagicShaders.Brush),
        };

        return new ActivityFrame { Task = controller, CelebrationSeconds = CelebrationSeconds }.Around(
            "Magic drawing",
            Backdrops.LilacDots(),
            Board(picture),
            new SceneObject("Game", new SceneController(), controller, new MagicDrawingReplay(), new MagicDrawingInitializer()),
            new SceneObject("Tools", detector, brush, new MagicDrawingCanvasFillSensor()),
            MagicWand.Build(detector),
            Finish(material),
            new SceneObject("Warm-up", new EffectWarmUp(), new BrushWarmUp(brush)));
    }

    // The frame is four bars: a whole sheet and its shadow under the picture would be painted every frame and never seen.
    private static SceneObject Board(QuadRenderer picture)
    {
        const float Bar = 0.68f;
        var frame = PictureSize + new Vector2(0.28f);
        var (across, upright, reach) = (frame with { Y = Bar }, frame with { X = Bar }, (frame - new Vector2(Bar)) / 2);
        return new SceneObject(
            "Board",
            new BetweenCornerButtons(frame.X),
            Edge(across, Palette.Shadow).Placed(0, -reach.Y - 0.1f),
            Edge(across, Color.White).Placed(0, -reach.Y),
            Edge(across, Color.White).Placed(0, reach.Y),
            Edge(upright, Color.White).Placed(-reach.X, 0),
            Edge(upright, Color.White).Placed(reach.X, 0),
            new SceneObject("Picture", picture, new QuadCollider()).Scaled(PictureSize.X, PictureSize.Y));

        static SceneObject Edge(Vector2 size, Color color) =>
            new("Edge", new ShapeRenderer { Size = size, CornerRadius = Bar / 2, Color = color });
    }

    // The last patches fill in by themselves, and the dialog waits until the child has had a good look.
    private static SceneObject Finish(Material picture)
    {
        var fillIn = new AnimationClip(0.7f, t => picture.Set(MagicShaders.Completion, Ease.InOut(t)));
        var animator = new Animator().On("Finish", fillIn).On("Restart", new AnimationClip(0, _ => fillIn.Pose(0)));
        return new SceneObject(
            "Finish",
            animator,
            new OnActivityTaskFinishedActions
            {
                OnActivityFinished = { _ => animator.SetTrigger("Finish") },
                OnStateChangedFromFinished = { _ => animator.SetTrigger("Restart") },
            },
            new OnActivityTaskFinishedActions
            {
                Delay = CelebrationSeconds,
                OnActivityFinished = { _ => ActivityNavigationDialog.Required.Show() },
            });
    }

    /// <summary>Stamps once into a spare texture, so that the driver has built the brush's program before the first stroke.</summary>
    private sealed class BrushWarmUp(MagicDrawingBrushTool brush) : Component
    {
        protected override void OnFirstFrame()
        {
            using var spare = new RenderTarget(brush.BrushTexture.Width, brush.BrushTexture.Height);
            brush.Draw(spare, brush.BrushTexture, Rect.Unit.Inset(0.1f));
            spare.ReadAlpha(new byte[spare.Width * spare.Height]);
        }
    }

    /// <summary>Shrinks its object in a narrow window, so that it stays clear of the buttons.</summary>
    private sealed class BetweenCornerButtons(float width) : Component
    {
        private const float ButtonRoom = 1.3f;

        protected override void OnFrame() => Owner.Scaled(Math.Min(1, (Camera.Required.VisibleArea.Width - (2 * ButtonRoom)) / width));
    }
}
