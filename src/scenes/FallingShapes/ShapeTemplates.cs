/*
 * Builds the shapes that fall: a bare picture, or a picture on a ball, cube or hexagon block. Each
 * template's delegate creates its parts anew and hands them to Falling, which adds the view, the
 * physics body and the answer to a tap. PrepareOutlines readies the polygon colliders from the
 * same sprites that Block later gives them, and Samples supplies sprites for warming up.
 */
using Velmo.Joyloft.FallingShapes;

namespace Velmo.Joyloft.Screens;

/// <summary>What falls: a picture in its own outline, or one on a toy block of any colour.</summary>
internal static class ShapeTemplates
{
    /// <summary>
    /// Each name is both a sprite under "blocks/" and a template's name. PrepareOutlines walks the
    /// same list, so a block added here is prepared too.
    /// </summary>
    private static readonly string[] AngularBlocks = ["cube", "hexagon"];

    public static ITemplate Cutout { get; } = new Template(nameof(Cutout), () =>
    {
        // The view gets the same instances that go into the object, so what it sets on them shows
        // in the scene.
        var (picture, frame) = (new SpriteRenderer(), new SceneObject("Frame").Scaled(2.6f));
        return Falling(nameof(Cutout), new ShapeFromImageView { ImageSpriteRenderer = picture, ImageFrame = frame }, picture, frame);
    });

    public static IReadOnlyList<ITemplate> Blocks { get; } =
    [
        Block("ball", sprite => new CircleCollider { Radius = sprite.Size.X / 2 }),
        .. AngularBlocks.Select(name => Block(name, sprite => new PolygonCollider(sprite))),
    ];

    public static void PrepareOutlines()
    {
        foreach (var name in AngularBlocks)
            PolygonCollider.Prepare(BlockSprite(name));
    }

    /// <summary>A sprite in each way that a shape is drawn as it grows, tumbles and fades, for an <see cref="EffectWarmUp"/>.</summary>
    public static IEnumerable<SceneObject> Samples() =>
        from color in (Color[])[Color.White, Color.White.WithAlpha(0.5f), Palette.Sun.Face]
        from scale in (float[])[0.2f, 1]
        from angle in (float[])[0, 20]
        select new SceneObject("Sample", new SpriteRenderer(BlockSprite("plate")) { Color = color }).Scaled(scale).Turned(angle);

    private static Sprite BlockSprite(string name) => Art.Sprite($"blocks/{name}");

    /// <summary>
    /// The outline is a function because the sprite is looked up only when the template builds; a
    /// ball's radius is half its sprite's width.
    /// </summary>
    private static Template Block(string name, Func<Sprite, Collider> outline) => new(name, () =>
    {
        var (sprite, picture, frame) = (BlockSprite(name), new SpriteRenderer(), new SceneObject("Frame").Scaled(1.42f));
        return Falling(name,
            new ImageOnShapeView { ImageSpriteRenderer = picture, ImageFrame = frame },
            new SpriteRenderer(sprite) { Color = Chance.Pick(Palette.Bright).Face },
            outline(sprite),
            new SceneObject("Plate", new SpriteRenderer(Art.Sprite("blocks/plate"))),
            new SceneObject("Picture", picture, new StaysUpright()),
            frame);
    });

    private static SceneObject Falling(string name, AFallingShapeView view, params ReadOnlySpan<Node> parts)
    {
        view.Clicked.Add(tapped =>
        {
            // The position is read at the tap, so the sparkle starts where the shape has fallen
            // to.
            Effects.Sparkle.Spawn(position: tapped.Owner.Position).Scaled(1.6f);
            TappedPicture.Show(tapped.ImageSpriteRenderer);
        });

        var body = new FallingBody { Drag = 0.9f, SpinDrag = 1.2f, Bounciness = 0.25f, StartSpin = Chance.Range(-90f, 90f) };
        return new SceneObject(name, [view, body, .. parts]);
    }

    /// <summary>However its block rolls, a 6 must not become a 9.</summary>
    private sealed class StaysUpright : Component
    {
        /// <summary>
        /// This sits on the picture's object alone, so the block goes on turning. Once would not
        /// do, as the body turns its children with it.
        /// </summary>
        protected override void OnFrame() => Owner.Angle = 0;
    }
}
