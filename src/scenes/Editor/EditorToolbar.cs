/*
 * Builds the tool column and the side buttons that the editor scene places elsewhere. Each tool
 * button carries a marker component, which holds the halo that shows its state. The controller is
 * made before the buttons, because three of them call its methods and two of those markers, like
 * that of the magic borders, are its own properties.
 */
using Velmo.Joyloft.GraphicsEditor;
using static Velmo.Joyloft.GraphicsEditor.GEToolbarController;

namespace Velmo.Joyloft.Screens;

/// <summary>The column of tools on the editor's right. A white halo marks the one in use, and a golden one the magic borders.</summary>
internal static class EditorToolbar
{
    /// <summary>The pictures of brush tips and patterns have the size that they take on a canvas this wide.</summary>
    public const float CanvasPixels = 2048;

    private const float ButtonSize = 92;

    /// <summary>
    /// The action may be left out: the pencil and the two brushes pass none and differ by the type
    /// in their marker.
    /// </summary>
    public static SceneObject SideButton(string name, string icon, Swatch swatch, Action? onClick = null) =>
        RoundButton(name, Art.Sprite($"editor/{icon}"), swatch, onClick, ButtonSize);

    public static SceneObject Build()
    {
        // Kept in a variable because the default tool and the marker on the brush button must be
        // one object. A second call would make a default that sits on no button.
        var brush = Brush(EBrushType.Brush);
        var toolbar = new GEToolbarController
        {
            DefaultTool = brush,
            BrushesConfigs =
            [
                Tip(EBrushType.Pencil, "pencil-tip", step: 2.5f),
                Tip(EBrushType.Brush, "brush-tip", step: 5),
                Tip(EBrushType.BroadBrush, "broad-brush-tip", step: 9),
            ],
            ButtonBucket = new GEToolbarButtonTool { SelectionImage = Halo(Color.White) },
            ButtonStickers = new GEToolbarButtonTool { SelectionImage = Halo(Color.White) },
            ButtonMagicBorders = new GEToolbarButton { SelectionImage = Halo(Palette.Sun.Face) },
        };

        // Six buttons of 92 with five gaps of 16 take 632 of the 640 units, so a seventh needs a
        // taller column.
        return new SceneObject("Toolbar", toolbar, new ColumnLayout { Spacing = 16, Gather = 0 })
            .With(
                Marked(SideButton("Pencil", "pencil", Palette.Sun), Brush(EBrushType.Pencil)),
                Marked(SideButton("Brush", "brush", Palette.Coral), brush),
                Marked(SideButton("Broad brush", "broad-brush", Palette.Leaf), Brush(EBrushType.BroadBrush)),
                Marked(SideButton("Bucket", "bucket", Palette.Sky, toolbar.OnButtonClick_Bucket), toolbar.ButtonBucket),
                Marked(SideButton("Sticker tool", "stickers", Palette.Plum, toolbar.OnButtonClick_Sticker), toolbar.ButtonStickers),
                Marked(SideButton("Magic borders", "magic-borders", Palette.Rose, toolbar.OnButtonClick_MagicBorders),
                    toolbar.ButtonMagicBorders))
            .Sized(ButtonSize, 640)
            .Flush(Anchor.TopRight, x: -26, y: -26);
    }

    /// <summary>
    /// Every marker gets a halo of its own, since the halo becomes a part of that marker's button.
    /// </summary>
    private static GEToolbarButtonBrush Brush(EBrushType type) => new() { Type = type, SelectionImage = Halo(Color.White) };

    private static BrushConfig Tip(EBrushType type, string picture, float step)
    {
        // The tip's size is its height as a share of the canvas width: 128 pixels give 128 / 2048
        // = 0.0625. Resizing the picture therefore resizes the brush.
        var tip = Art.Sprite($"editor/{picture}").Texture;
        return new BrushConfig(type, tip, tip.Height / CanvasPixels, step);
    }

    /// <summary>
    /// The negative inset lets it reach 11 units past the button on each side, 114 across in all.
    /// It overlaps the gaps between buttons, so it must let the pointer through.
    /// </summary>
    private static Panel Halo(Color color) => new(color, Panel.Round) { Inset = -11, Drop = 2, BlocksPointer = false };

    private static SceneObject Marked(SceneObject button, GEToolbarButton marker)
    {
        // As the first child it lies behind the button's other children. It starts hidden, and the
        // marker added next holds the panel.
        button.Add(new SceneObject("Halo", marker.SelectionImage).Inactive()).SiblingIndex = 0;
        return button.With(marker);
    }
}
