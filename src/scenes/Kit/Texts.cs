using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>Text widgets, in ink unless told otherwise. Each fills its parent until it is placed, and shrinks to fit.</summary>
internal static class Texts
{
    /// <summary>A text from content/texts, which follows the language.</summary>
    public static SceneObject Localized(string stringId, TextStyle style, Color? color = null) =>
        Plain("", style, color).With(new TextLocalizer { StringId = stringId });

    public static SceneObject Plain(string text, TextStyle style, Color? color = null) =>
        new("Text", new Label(style, color ?? Palette.Ink, text));

    /// <summary>A text that code fills in.</summary>
    public static SceneObject Blank(out Label label, TextStyle style, Color? color = null) =>
        new("Text", label = new Label(style, color ?? Palette.Ink));

    /// <summary>A text for a column: as wide as the column and as high as its lines.</summary>
    public static SceneObject Paragraph(out Label label, TextStyle style, Color? color = null) =>
        new SceneObject("Text", label = new Label(style, color ?? Palette.Ink) { FitsHeight = true }).Across(0);

    public static SceneObject Paragraph(string stringId, TextStyle style, Color? color = null) =>
        Paragraph(out _, style, color).With(new TextLocalizer { StringId = stringId });

    /// <summary>The app's name, a colour to each letter, about 640 by 270.</summary>
    public static SceneObject Logo()
    {
        Swatch[] colors = [Palette.Coral, Palette.Sun, Palette.Leaf, Palette.Sky, Palette.Plum, Palette.Rose, Palette.Coral];
        var letters = "Joyloft".Zip(colors, (letter, swatch) => $"<color=#{swatch.Face.ToHex()}>{letter}</color>");
        return Plain(string.Concat(letters), new TextStyle(196, Bold: true) { OutlineWidth = 14 }).Named("Logo").Sized(760, 270);
    }
}
