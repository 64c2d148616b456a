using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>The editor's world: the paper, and on it the canvas, the outline, the stickers and their bin.</summary>
internal static class Easel
{
    /// <summary>Stickers are drawn from 20 up. The bin lies over them all, and under the effects.</summary>
    private const int BinOrder = 9_000;

    private static readonly Vector2 CanvasSize = new(8.4f, 6.3f);
    private static readonly Vector2 PaperSize = CanvasSize + new Vector2(0.2f);

    public static SceneObject Camera() => MainCamera().With(new Framing());

    public static SceneObject Build(out ToolDecoratorUI decorator)
    {
        var (paint, lines) = (new QuadRenderer(EditorShaders.Canvas()), new QuadRenderer(EditorShaders.Outline()) { SortingOrder = 1 });
        var canvas = Sheet("Canvas", GELayers.DrawCanvasIndex, paint, new QuadCollider(), new GEDrawCanvas { MeshRenderer = paint });
        var outline = Sheet("Outline", GELayers.ColoringBookForegroundIndex, lines, new GEColoringBookForeground { MeshRenderer = lines });
        decorator = new ToolDecoratorUI
        {
            DecorationsRoot = new SceneObject("Stickers"),
            DrawCanvas = canvas,
            DecorationTemplate = StickerTemplates.Plain,
            BinObject = Bin().Placed((CanvasSize.X / 2) - 0.4f, 0.45f - (CanvasSize.Y / 2)).Inactive(),
            RotationAllowed = true,
        };

        return new SceneObject(
            "Easel",
            Paper(),
            canvas,
            outline,
            decorator.DecorationsRoot,
            decorator.BinObject,
            new SceneObject("Photographer", Photographer(), new GECanvasRenderer()).Placed(0, 0, Platform.Camera.Depth));
    }

    /// <summary>Only its margins are drawn, as without a graphics card every hidden layer slows the brush.</summary>
    private static SceneObject Paper()
    {
        const float Margin = 0.44f;
        var (x, y) = ((PaperSize.X - Margin) / 2, (PaperSize.Y - Margin) / 2);
        var (across, down) = (PaperSize with { Y = Margin }, PaperSize with { X = Margin });
        return new SceneObject(
            "Paper",
            Strip(across, Palette.Shadow).Placed(0, -y - 0.1f),
            Strip(across, Color.White).Placed(0, -y),
            Strip(across, Color.White).Placed(0, y),
            Strip(down, Color.White).Placed(-x, 0),
            Strip(down, Color.White).Placed(x, 0));

        static SceneObject Strip(Vector2 size, Color color) =>
            new("Margin", new ShapeRenderer { Size = size, CornerRadius = Margin, Color = color, SortingOrder = -1 });
    }

    private static SceneObject Sheet(string name, int layer, params ReadOnlySpan<Node?> parts) =>
        new SceneObject(name, parts) { Layer = layer }.Scaled(CanvasSize.X, CanvasSize.Y);

    private static Camera Photographer() => new()
    {
        Enabled = false,
        OrthographicSize = CanvasSize.Y / 2,
        LayerMask = GELayers.DrawCanvasMask | GELayers.ColoringBookForegroundMask | GELayers.DecorationsMask,
    };

    /// <summary>Its trigger is smaller than its face, so that a sticker can be put down beside it.</summary>
    private static SceneObject Bin()
    {
        var icon = new SpriteRenderer(Art.Sprite("editor/bin")) { FitInto = new(0.6f), SortingOrder = BinOrder };
        var glow = new SceneObject("Glow", Disc(1.6f, Palette.Coral.Face.WithAlpha(0.45f))).Inactive();
        var face = new SceneObject(
            "Face",
            glow,
            new SceneObject("Edge", Disc(1.04f, Palette.Coral.Edge)).Placed(0, -0.1f),
            new SceneObject("Front", Disc(1.14f, Color.White), Disc(1.04f, Palette.Coral.Face), icon));
        var bin = new ToolDecoratorUIBin { Selection = glow };
        return new SceneObject(
            "Bin", new CircleCollider { Radius = 0.15f, IsTrigger = true }, bin, new AnimationPlayer(Clips.PopIn(face, 0.2f)), face);
    }

    private static ShapeRenderer Disc(float size, Color color) =>
        new() { Size = new(size), CornerRadius = size, Color = color, SortingOrder = BinOrder };

    /// <summary>Holds the paper above the bars, and steps back from it where the window is too narrow for the buttons beside it.</summary>
    private sealed class Framing : Component
    {
        private const float RoomForButtons = 2.72f;
        private const float RiseOfPaper = 0.55f;

        protected override void OnFrame()
        {
            var zoom = Math.Min(1, ((8 * View.Aspect) - RoomForButtons) / PaperSize.X);
            Owner.Require<Camera>().OrthographicSize = 4 / zoom;
            Owner.Position = Owner.Position with { Y = -RiseOfPaper / zoom };
        }
    }
}
