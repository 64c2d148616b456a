namespace Velmo.Joyloft.Screens;

/// <summary>The surfaces and containers that screens are laid out on.</summary>
internal static class Panels
{
    /// <summary>A camera that sees 8 units of height, so that a world unit is 100 design pixels.</summary>
    public static SceneObject MainCamera() =>
        new SceneObject("Camera", new Camera { Background = Palette.Haze }).Placed(0, 0, Camera.Depth);

    /// <summary>A layer of widgets over the world.</summary>
    public static SceneObject Widgets(string name, int order, params ReadOnlySpan<Node?> parts) =>
        new SceneObject(name, new Canvas { SortingOrder = order }).Stretched().With(parts);

    /// <summary>Dims and blocks whatever is behind it.</summary>
    public static SceneObject Scrim() => new SceneObject("Scrim", new Panel(Palette.Scrim)).Stretched();

    /// <summary>The cream body of a dialog.</summary>
    public static SceneObject Sheet(string name, params ReadOnlySpan<Node?> parts) =>
        Raised(name, Palette.Cream, cornerRadius: 48).With(parts);

    /// <summary>A white card on a sheet, as wide as its column and as high as the rows in it.</summary>
    public static SceneObject Card(string name, params ReadOnlySpan<Node?> rows) =>
        new SceneObject(name, new Panel(Color.White, 22), new ColumnLayout { FitsContent = true, Spacing = 10, Padding = new(34, 18) })
            .Across(0).With(rows);

    /// <summary>A surface with a shadow under it.</summary>
    public static SceneObject Raised(string name, Color color, float cornerRadius) =>
        new(name, new Panel(Palette.Shadow, cornerRadius) { Drop = 10 }, new Panel(color, cornerRadius));

    /// <summary>A title on a coloured pill, astride the top edge of a sheet.</summary>
    public static SceneObject TitlePill(SceneObject title, Swatch swatch, float width = 426) =>
        new SceneObject("Title", new Panel(Color.White, Panel.Round), new Panel(swatch.Face, Panel.Round) { Inset = 6 })
            .With(title.Stretched(left: 34, top: 8, right: 34, bottom: 8)).Sized(width, 98).At(Anchor.Top, y: -6);

    /// <summary>
    /// The face of a tile of about 280 by 244, filling its parent: a picture over a caption, on a pale ground. A caption of two lines
    /// takes its room from the picture.
    /// </summary>
    public static SceneObject TileFace(Color ground, out Picture picture, out Label caption) =>
        Raised("Face", ground, cornerRadius: 30).With(
            new SceneObject("Column", new ColumnLayout { Spacing = 4 }).Stretched(left: 14, top: 16, right: 14, bottom: 12).With(
                new SceneObject("Picture", picture = new Picture()).Across(Anchor.Center, 0, margin: 4).Flexible(),
                Paragraph(out caption, TextStyles.Caption)));

    /// <summary>A picture that is only looked at.</summary>
    public static SceneObject Decoration(Sprite sprite, float size) =>
        new SceneObject(sprite.Name, new Picture(sprite) { BlocksPointer = false }).Sized(size);

    public static SceneObject Row(string name, float spacing, params ReadOnlySpan<Node?> items) =>
        new SceneObject(name, new RowLayout { Spacing = spacing }).With(items);

    /// <summary>As wide as its parent and as high as its items.</summary>
    public static SceneObject Column(string name, float spacing, params ReadOnlySpan<Node?> items) =>
        new SceneObject(name, new ColumnLayout { Spacing = spacing, FitsContent = true }).Across(0).With(items);
}

/// <summary>The order of the widget layers, from back to front.</summary>
internal static class LayerOrder
{
    public const int Screen = 0;
    public const int Hud = 50;
    public const int Popups = 100;
    public const int Dialogs = 200;
    public const int Gate = 300;
    public const int Toasts = 400;

    /// <summary>Over an open dropdown too.</summary>
    public const int Fade = 2000;
}
