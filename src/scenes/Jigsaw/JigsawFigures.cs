using Velmo.Joyloft.JigsawPuzzles;
using Animated = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePieceAnimator;

namespace Velmo.Joyloft.Screens;

/// <summary>The jigsaw's templates: a piece, its silhouette on the board, and the dialog's button for a board size.</summary>
internal static class JigsawFigures
{
    /// <summary>A unit square, which the piece's scale makes its size; it is taken by its cell, not by the knobs round it.</summary>
    public static ITemplate Piece { get; } = new Template("Piece", () =>
    {
        var look = new SceneObject("Look", new SpriteRenderer { FitInto = Vector2.One });
        var piece = new JigsawPuzzlePiece { PieceRenderer = look.Require<SpriteRenderer>() };
        var animator = new Animator()
            .On(Animated.TriggerName_Hint, Clips.Pulse(look, by: 0.18f))
            .On(Animated.TriggerName_Error, Clips.Wobble(look, degrees: 8))
            .While(Animated.ParameterName_IsVisivble, Clips.Fade(look, seconds: 0.4f), initially: true);
        return new SceneObject(
            "Piece",
            piece,
            new BoxCollider { IsTrigger = true, Size = new(0.62f) },
            animator,
            new Animated { Piece = piece, PieceAnimator = animator },
            look);
    });

    /// <summary>Drawn behind the pieces; it fades in with the opening and out when its piece has come home.</summary>
    public static ITemplate Silhouette { get; } = new Template("Silhouette", () =>
    {
        var look = new SceneObject("Look", new SpriteRenderer { FitInto = Vector2.One, SortingOrder = -1 });
        var silhouette = new JigsawPuzzlePieceBoardSilhouette { SilhouetteRenderer = look.Require<SpriteRenderer>() };
        var animator = new Animator()
            .On(Animated.TriggerName_Hint, Clips.Pulse(look, by: 0.1f))
            .On(Animated.TriggerName_Error, Clips.Wobble(look, degrees: 5))
            .While(Animated.ParameterName_IsVisivble, new AnimationClip(0.3f, t => silhouette.Shown = Ease.InOut(t)));
        return new SceneObject("Silhouette", silhouette, animator, look);
    });

    /// <summary>Shows its board as a little grid of cells, for children who do not know numbers, over the size in figures.</summary>
    public static ITemplate SizeButton { get; } = new Template("Size", () =>
    {
        const float Radius = 28;
        var selection = new SceneObject("Selection", new Panel(Palette.Sun.Face, Radius + 8) { Inset = -8, Drop = 2 }).Stretched();
        var miniature = new SceneObject("Miniature").Sized(0).At(Anchor.Top, y: -50);
        var face = RimmedFace(Palette.Sky, Radius, rim: 4, edge: 5).With(
            miniature,
            Blank(out var label, TextStyles.Caption, Color.White).Across(Anchor.Bottom, height: 44, y: 5));
        var button = Pressable("Size", new SceneObject("Faces", selection, face)).Sized(104, 136);
        var sizeButton = new JigsawPuzzleBoardSizeButton { Button = button.Require<Button>(), BoardSizeLabel = label, SelectionObject = selection };
        miniature.Add(new Miniature(sizeButton));
        return button.With(sizeButton);
    });

    /// <summary>Draws on its first frame, as the button is told its size only after it has been made.</summary>
    private sealed class Miniature(JigsawPuzzleBoardSizeButton button) : Component
    {
        private const float Side = 64;
        private const float Gap = 4;

        protected override void OnFirstFrame()
        {
            var size = button.BoardSize;
            var cell = (Side - (Gap * (Math.Max(size.Columns, size.Rows) - 1))) / Math.Max(size.Columns, size.Rows);
            var pitch = cell + Gap;
            for (var x = 0; x < size.Columns; x++)
            {
                for (var y = 0; y < size.Rows; y++)
                {
                    var (cx, cy) = ((x - ((size.Columns - 1) / 2f)) * pitch, (((size.Rows - 1) / 2f) - y) * pitch);
                    Owner.Add(new SceneObject("Cell", new Panel(Color.White, cell / 4)).Sized(cell, cell)).At(Anchor.Center, cx, cy);
                }
            }
        }
    }
}
