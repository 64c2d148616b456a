/*
 * Builds the crayon row and the sticker tray side by side under one controller, which holds both
 * bars and their boxes. Each bar receives templates for its items and makes no item here itself.
 * An item pairs a clear panel of fixed size, which takes the touch, with a face inside it that is
 * free to move.
 */
using Velmo.Audio;
using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>The foot of the editor: a row of crayons in the middle, or a tray of stickers.</summary>
internal static class EditorBars
{
    private const float Height = 118;

    // As wide as a child's control must be. Ten of them, with their gaps, leave a margin at either side of a 4:3 window.
    private const float CrayonWidth = 90;
    /// <summary>
    /// Nine colours and one pattern make ten crayons, which take 10 × 90 + 9 × 12 = 1008 units. One
    /// more would widen the row by 102.
    /// </summary>
    private const float CrayonGap = 12;

    private static readonly uint[] Colors = [0x3B3355, 0x8F5B3A, 0xF4493B, 0xFF8A3D, 0xFFD23D, 0x3FB554, 0x45B1F0, 0xA481F0, 0xFF86B6];

    /// <summary>
    /// Each name is a picture under editor/, and each adds a crayon to the row, so it counts
    /// towards the row's width as a colour does.
    /// </summary>
    private static readonly string[] Patterns = ["rainbow"];
    private static readonly Curve Jiggle = Curve.Smooth((0, 1), (0.2f, 1.14f), (0.5f, 0.93f), (0.78f, 1.04f), (1, 1));

    public static SceneObject Build()
    {
        var (crayons, stickers) = (Crayons(), Stickers());
        var controller = new GEStickerColorbarController
        {
            Colorbar = crayons,
            Stickerbar = stickers,
            ColorbarContent = crayons.Box,
            StickerbarContent = stickers.Box,
        };
        return new SceneObject("Foot", controller, crayons, stickers).Across(Anchor.Bottom, Height, margin: 10);
    }

    private static SceneObject Crayons()
    {
        // One template serves colours and patterns alike, so whatever is changed in Crayon shows
        // on both kinds.
        var (row, crayon) = (Row("Crayons", spacing: CrayonGap).Sized(0, Height), new Template("Crayon", Crayon));
        return row.With(new GEColorbar
        {
            ItemsRoot = row,
            ColorItemTemplate = crayon,
            TextureItemTemplate = crayon,
            BasicColors = [.. Colors.Select(color => new GEColorbar.ColorbarColor(Color.FromHex(color)))],
            BasicTextures = [.. Patterns.Select(Pattern)],
        });
    }

    private static GEColorbar.ColorbarTexture Pattern(string name)
    {
        var tile = Art.Sprite($"editor/{name}").Texture;
        // Both sides are divided by the canvas width, which keeps the tile's proportions. A tile
        // of 512 by 512 pixels gives 0.25 by 0.25, and the first two numbers leave the pattern
        // without an offset.
        var size = tile.Size / EditorToolbar.CanvasPixels;
        return new(tile) { RepeatParameters = new Vector4(0, 0, size.X, size.Y) };
    }

    /// <summary>Its lower end is below the window's edge, also when it is drawn out.</summary>
    private static SceneObject Crayon()
    {
        // The picture lets the pointer through to the clear panel, so the whole 90 by 118 cell
        // answers, however far the wax is drawn out. A selected crayon stands 62 - 34 = 28 units
        // higher than the others, and 34 of its 150 units still stay below the edge.
        var picture = new Picture { Material = EditorShaders.Crayon(), BlocksPointer = false };
        var face = new SceneObject("Face", new SceneObject("Wax", picture).Across(Anchor.Bottom, height: 150));
        return new SceneObject(
            "Crayon",
            new Panel(Color.Clear),
            new GEColorbarItem { Image = picture, SelectedPosition = -34, UnselectedPosition = -62 },
            new PressFeedback(face) { Sound = EUISoundEffectType.SMALL_BUTTON_CLICK },
            face).Sized(CrayonWidth, Height);
    }

    private static SceneObject Stickers()
    {
        // The tray is 40 units taller than the bar and hangs from its top, so its lower corners,
        // with their radius of 36, fall below the bar's end and only the upper ones show.
        var tray = new SceneObject("Tray", new Panel(Palette.Cream, cornerRadius: 36)).Sized(640, Height + 40).Flush(Anchor.Top);
        // The page buttons stand clear of the tray: it ends at 320, and a button of 92 centred on
        // 384 begins at 338. Change these numbers together.
        var bar = new GEStickerbarWithPages
        {
            ButtonPrevious = PageButton("Previous", Icons.Previous, x: -384),
            ButtonNext = PageButton("Next", Icons.Next, x: 384),
            ItemsRoot = Row("Page", spacing: 0).Sized(640, Height),
            ItemTemplate = new Template("Sticker", Sticker),
        };
        // The handlers are methods of the bar, so they can only be joined once the initializer
        // that makes the buttons is done.
        bar.ButtonPrevious.Require<Button>().Clicked.Add(bar.OnButtonClick_PreviousPage);
        bar.ButtonNext.Require<Button>().Clicked.Add(bar.OnButtonClick_NextPage);
        return new SceneObject("Sticker bar", bar, tray, bar.ItemsRoot, bar.ButtonPrevious, bar.ButtonNext).Sized(0, Height);
    }

    private static SceneObject PageButton(string name, Sprite icon, float x) =>
        RoundButton(name, icon, Palette.Leaf, size: 92).At(Anchor.Center, x, y: 4);

    private static SceneObject Sticker()
    {
        var (picture, wobble) = (new Picture(), new JelloAnimation { AnimationCurve = Jiggle });
        // The wobble belongs to the face while the panel stays on the parent, so the touch area
        // holds still during the animation. Five cells of 122 take 610 of the page's 640 units,
        // and a sixth would not fit.
        var item = new GEStickerbarItem { Image = picture, OnTouchSoundEffect = Art.Sound("pick-up") };
        var face = new SceneObject("Face", picture, wobble).Sized(96);
        return new SceneObject("Sticker", new Panel(Color.Clear), item, new OnPress(wobble.StartAnimation), face).Sized(122, Height);
    }

    /// <summary>
    /// Acts as soon as the pointer goes down, without waiting to learn whether the press becomes a
    /// click or a drag.
    /// </summary>
    private sealed class OnPress(Action action) : Component, IPressHandler
    {
        public void OnPointerDown(Pointer pointer) => action();
    }
}
