using Velmo.Audio;

namespace Velmo.Joyloft.Screens;

/// <summary>Buttons, and the faces they are made of. Every face has a white rim and a darker lower edge.</summary>
internal static class Buttons
{
    public const float ChildSize = 100;
    public const float AdultSize = 84;
    public const float ButtonHeight = 64;

    /// <summary>From a corner of the screen to the middle of the button in it.</summary>
    private const float CornerInset = 72;

    /// <summary>From the middle of one button along the top edge to the next.</summary>
    private const float CornerSpacing = 118;

    /// <summary>A child's control: a picture on a round face.</summary>
    public static SceneObject RoundButton(string name, Sprite icon, Swatch swatch, Action? onClick = null, float size = ChildSize) =>
        Pressable(name, RoundFace(icon, swatch, size), onClick).Sized(size);

    /// <summary>
    /// An adult's control: words on a pill. The caption is a <see cref="Texts.Localized"/> or <see cref="Texts.Plain"/> text.
    /// </summary>
    public static SceneObject TextButton(string name, SceneObject caption, Swatch swatch, Action? onClick = null, float width = 240)
    {
        var face = new SceneObject(
            "Face",
            new Panel(swatch.Edge, Panel.Round) { Drop = 5 },
            new Panel(swatch.Face, Panel.Round),
            caption.Stretched(left: 22, top: 4, right: 22, bottom: 4));
        return Pressable(name, face, onClick, EUISoundEffectType.SMALL_BUTTON_CLICK).Sized(width, ButtonHeight);
    }

    public static SceneObject TextButton(string name, string stringId, Swatch swatch, Action? onClick = null, float width = 240) =>
        TextButton(name, Localized(stringId, TextStyles.Button, Color.White), swatch, onClick, width);

    /// <summary>Sits on the top right corner of the sheet that it closes.</summary>
    public static SceneObject CloseButton(Action? onClick) =>
        RoundButton("Close", Icons.Close, Palette.Coral, onClick, size: 96).At(Anchor.TopRight, x: -18, y: -18);

    /// <summary>Makes any face into a <see cref="Button"/> that squashes and sounds.</summary>
    public static SceneObject Pressable(
        string name, SceneObject face, Action? onClick = null, EUISoundEffectType? sound = EUISoundEffectType.BUTTON_CLICK)
    {
        var button = new Button();
        if (onClick is not null)
            button.Clicked.Add(onClick);

        return new SceneObject(name, new Panel(Color.Clear), button, new PressFeedback(face) { Sound = sound }, face);
    }

    /// <summary>Binds a button that had to be made before the component that it calls.</summary>
    public static SceneObject OnClick(this SceneObject button, Action action)
    {
        button.Require<Button>().Clicked.Add(action);
        return button;
    }

    /// <summary>The look of a round button alone, filling its parent. Its <see cref="Picture"/> is the icon.</summary>
    public static SceneObject RoundFace(Sprite icon, Swatch swatch, float size = ChildSize) =>
        RimmedFace(swatch, Panel.Round, rim: size * 0.042f, edge: size * 0.046f)
            .With(new SceneObject("Icon", new Picture(icon) { BlocksPointer = false }).Sized(size * 0.52f));

    /// <summary>
    /// A coloured face of any shape, filling its parent; <paramref name="edge"/> is how much of the edge shows below the rim.
    /// </summary>
    public static SceneObject RimmedFace(Swatch swatch, float cornerRadius, float rim, float edge) => new(
        "Face",
        new Panel(swatch.Edge, cornerRadius - rim) { Inset = rim, Drop = rim + edge },
        new Panel(Color.White, cornerRadius),
        new Panel(swatch.Face, cornerRadius - rim) { Inset = rim });

    /// <summary>Puts a button in a corner of the screen, or that many places further along the top edge.</summary>
    public static SceneObject InCorner(this SceneObject button, Vector2 corner, int place = 0)
    {
        var inwards = Vector2.One - (2 * corner);
        return button.At(corner, inwards.X * (CornerInset + (place * CornerSpacing)), inwards.Y * CornerInset);
    }

    /// <summary>How far from the side of the screen a row of that many child's buttons put in its corner reaches.</summary>
    public static float CornerRowWidth(int buttons) => CornerInset + ((buttons - 1) * CornerSpacing) + (ChildSize / 2);
}
