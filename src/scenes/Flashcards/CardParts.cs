using Velmo.Joyloft.Flashcards;

namespace Velmo.Joyloft.Screens;

/// <summary>What cards and their miniatures are made of. They lie in the world, where the camera travels between them.</summary>
internal static class CardParts
{
    /// <summary>The layer of whatever a printed card leaves out.</summary>
    public const int ScreenOnlyLayer = 1;

    private const float ButtonSize = 0.98f;

    private static readonly Shader Framed = new("Framed picture", """
        uniform shader _Texture;
        uniform float4 _TextureRect;
        uniform float _TextureRatio;
        uniform float _FrameRatio;
        uniform float _Covers;

        half4 main(float2 uv) {
            float taller = _TextureRatio / _FrameRatio;
            float2 span = taller > 1 ? float2(taller, 1) : float2(1, 1 / taller);
            float2 at = (uv - 0.5) * span / mix(1, max(span.x, span.y), _Covers) + 0.5;
            half inside = half(max(_Covers, step(max(abs(at.x - 0.5), abs(at.y - 0.5)), 0.5)));
            return _Texture.eval(mix(_TextureRect.xy, _TextureRect.zw, at)) * inside;
        }
        """);

    public static SceneObject Shape(string name, Color color, Vector2 size, float cornerRadius) =>
        new(name, new ShapeRenderer { Color = color, Size = size, CornerRadius = cornerRadius });

    /// <summary>White card with a shadow under it.</summary>
    public static SceneObject Paper(Vector2 size, float cornerRadius, float drop) => new(
        "Paper",
        Shape("Shadow", Palette.Shadow, size, cornerRadius).Placed(0, -drop).ScreenOnly(),
        Shape("Sheet", Color.White, size, cornerRadius));

    /// <summary>The pale ground behind a picture, of the same colour on a card and on its miniature.</summary>
    public static SceneObject Ground(Vector2 size, float cornerRadius, Func<Flashcard?> card) =>
        Shape("Ground", Palette.Leaf.Tint, size, cornerRadius).With(new GroundTint(card));

    /// <summary>A picture that is fitted into its frame or covers it, and is never stretched. It starts empty.</summary>
    public static SceneObject Frame(string name, Vector2 size, out QuadRenderer renderer, bool covers = false, float cornerRadius = 0)
    {
        var material = new Material(Framed).Set("_FrameRatio", size.Y / size.X).Set("_Covers", covers ? 1 : 0);
        PictureMaterial.Show(material, new Sprite(Texture.Clear));
        return new SceneObject(name, renderer = new QuadRenderer(material) { CornerRadius = cornerRadius }).Scaled(size.X, size.Y);
    }

    public static SceneObject Line(string name, TextStyle style, Color color, Vector2 box, out TextRenderer renderer) =>
        new(name, renderer = new TextRenderer(style, box) { Color = color });

    /// <summary>Looks and feels like a <see cref="Buttons.RoundButton"/>, but travels with its card.</summary>
    public static SceneObject CardButton(string name, Sprite icon, Swatch swatch, Action onClick)
    {
        var (whole, inner) = (new Vector2(ButtonSize), new Vector2(ButtonSize * 0.916f));
        var face = new SceneObject("Face",
            Shape("Edge", swatch.Edge, inner, ButtonSize).Placed(0, ButtonSize * -0.088f).ScreenOnly(),
            Shape("Rim", Color.White, whole, ButtonSize).ScreenOnly(),
            Shape("Colour", swatch.Face, inner, ButtonSize).ScreenOnly(),
            new SceneObject("Icon", new SpriteRenderer(icon) { FitInto = whole * 0.52f }).ScreenOnly());
        var reach = new CircleCollider { Radius = ButtonSize * 0.58f };
        return new SceneObject(name, reach, new Button { Clicked = { onClick } }, new PressFeedback(face), face);
    }

    public static SceneObject ScreenOnly(this SceneObject target)
    {
        target.Layer = ScreenOnlyLayer;
        return target;
    }

    private sealed class GroundTint(Func<Flashcard?> card) : Component
    {
        protected override void OnFirstFrame()
        {
            if (card() is { } shown && FlashcardsController.Instance?.GetFlashcardPosition(shown) is >= 0 and var position)
                Owner.Require<ShapeRenderer>().Color = Palette.Bright[position % Palette.Bright.Count].Tint;
        }
    }
}
