/*
 * Makes the dialog service and the templates it builds dialogs from. Layer gives the service a
 * root and four templates, which differ only in the accent colour passed to Of. Each template
 * wraps a function that assembles backdrop, sheet and buttons, then hands those parts to a
 * DialogView, which also gets the templates and colours for its answer buttons.
 */
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Screens;

/// <summary>The look of message boxes and confirmations.</summary>
internal static class DialogTemplates
{
    /// <summary>
    /// Blank sets the title while the button's arguments are evaluated, before AsDialogButton
    /// receives it, so the view holds the label that is on the button.
    /// </summary>
    private static readonly Template TextButtonTemplate = new("Button", () =>
        AsDialogButton(TextButton("Button", Blank(out var title, TextStyles.Button, Color.White), Palette.Sky, width: 210), title));

    private static readonly Template YesTemplate = new("Yes", () => AsDialogButton(RoundButton("Yes", Icons.Yes, Palette.Leaf, size: 88)));
    private static readonly Template NoTemplate = new("No", () => AsDialogButton(RoundButton("No", Icons.Close, Palette.Coral, size: 88)));

    /// <summary>The dialog service, on the layer where its dialogs appear.</summary>
    public static SceneObject Layer()
    {
        // Kept in a variable because the layer both carries the service and is the root given to
        // it.
        var layer = Widgets("Dialogs", LayerOrder.Dialogs);
        return layer.With(new Dialogs
        {
            DialogsRoot = layer,
            DialogTemplateDefault = Of(Palette.Plum),
            DialogTemplateInfo = Of(Palette.Sky),
            DialogTemplateWarning = Of(Palette.Sun),
            DialogTemplateError = Of(Palette.Coral),
        });
    }

    /// <summary>A dialog whose picture stands on the given colour.</summary>
    public static Template Of(Swatch accent) => new("Dialog", () =>
    {
        var scrim = Scrim();
        // The negative inset lets the round panel reach 14 beyond each side of the picture: 80
        // becomes 108.
        var badge = new SceneObject("Badge", new Panel(accent.Tint, Panel.Round) { Inset = -14 }, new Picture()).Sized(80);
        var custom = new SceneObject("Custom").Across(0).Flexible();
        var buttons = Row("Buttons", spacing: 36).Across(92);
        // Made without a handler, since its click needs the view and the view needs this button;
        // the handler is attached once both exist.
        var close = CloseButton(onClick: null);
        var content = new SceneObject("Content",
            new ColumnLayout { Spacing = 16, Padding = new(44, 28) },
            badge,
            Blank(out var title, TextStyles.Title with { Size = 42 }).Named("Title").Across(58),
            Blank(out var text, TextStyles.Message).Across(0).Flexible(),
            custom,
            buttons);
        var window = Sheet("Sheet", content.Stretched(left: 0, top: 24, right: 0, bottom: 0), close).Sized(640, 480);
        var view = new DialogView
        {
            Background = scrim.Require<Panel>(),
            DialogWindow = window,
            Picture = badge.Require<Picture>(),
            TitleLabel = title,
            TextLabel = text,
            CustomViewRoot = custom,
            ButtonsRoot = buttons,
            CloseButton = close,
            ButtonTemplate = TextButtonTemplate,
            PositiveIconButtonTemplate = YesTemplate,
            NegativeIconButtonTemplate = NoTemplate,
            ButtonBackgroundDefault = Background(Palette.Sky),
            ButtonBackgroundNeutral = Background(Palette.Slate),
            ButtonBackgroundPositive = Background(Palette.Leaf),
            ButtonBackgroundNegative = Background(Palette.Coral),
        };
        close.OnClick(() => view.OnDialogButtonClick(Dialogs.BUTTON_CLOSE));
        return new SceneObject("Dialog", view, Sizes(), StylePictures(), scrim, window).Stretched();
    });

    private static DialogSizeCustomizer Sizes() =>
        new() { ContentSizeSmall = new(600, 440), ContentSizeNormal = new(680, 500), ContentSizeLarge = new(800, 620) };

    private static DialogStyleCustomizer StylePictures() => new()
    {
        ImageInfo = Art.Sprite("dialogs/info"),
        ImageWarning = Art.Sprite("dialogs/warning"),
        ImageError = Art.Sprite("dialogs/error"),
    };

    /// <summary>
    /// Pairs the same two layers, face and edge, that AsDialogButton picks out of a button.
    /// </summary>
    private static ButtonBackground Background(Swatch swatch) => new(swatch.Face, swatch.Edge);

    private static SceneObject AsDialogButton(SceneObject button, Label? title = null)
    {
        // The button's first child must hold at least one panel, or the indexing below throws. The
        // first panel is taken as the edge and the last as the face, so any between them are left
        // alone, and a single panel would serve as both.
        var layers = button.Children[0].GetAll<Panel>();
        return button.With(new DialogButtonView { TitleLabel = title, Edge = layers[0], Face = layers[^1] });
    }
}
