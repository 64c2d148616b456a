using Velmo.Kids.ParentsZone;

namespace Velmo.Joyloft.Screens;

/// <summary>What the blocks of the parents' area are made of. A row is a caption and a control, which gets the given name.</summary>
internal static class ParentsRows
{
    private const float RowHeight = 56;

    /// <summary>A white card with a heading over its rows.</summary>
    public static SceneObject Block(string name, string headingId, ParentsZoneGUIBlock block, params ReadOnlySpan<Node?> rows) =>
        Card(name, block, Localized(headingId, TextStyles.Heading).Named("Heading").Across(44)).With(rows);

    public static SceneObject SliderRow(string name, string captionId, out Slider slider) =>
        Captioned(captionId, SliderBar(name, out slider));

    public static SceneObject SwitchRow(string name, string captionId, out Toggle toggle) => Captioned(captionId, Switch(name, out toggle));

    /// <summary>A dropdown of the languages that <paramref name="chooser"/> offers, each with its flag.</summary>
    public static SceneObject LanguageRow(string name, string captionId, SettingsBlockLocalizationDropdown chooser) =>
        Captioned(captionId, DropdownField(name, out _).With(chooser));

    /// <summary>For what leaves the app. The caption should say that the button has to be slid.</summary>
    public static SceneObject SwipeRow(string name, string captionId, Sprite icon, Action onSwiped)
    {
        var swipe = ChildproofButtons.SwipeButton(name, icon, Palette.Leaf, onSwiped, AdultSize).Flush(Anchor.Left);
        var groove = new SceneObject("Groove", new Panel(Palette.Slate.Tint, Panel.Round) { Inset = -4 },
            ChildproofButtons.Hint(Icons.Next, Palette.Slate, size: 30).At(Anchor.Center), swipe);
        return Captioned(captionId, groove.Sized(ChildproofButtons.SwipeLength + AdultSize, AdultSize), height: 104);
    }

    /// <summary>For what cannot be undone. The caption should say that the button has to be held.</summary>
    public static SceneObject HoldRow(string name, string captionId, Sprite icon, Action onHeld) =>
        Captioned(captionId, ChildproofButtons.HoldButton(name, icon, Palette.Coral, onHeld), height: 96);

    /// <summary>Buttons side by side, which share the width among those that are shown.</summary>
    public static SceneObject ButtonStrip(params SceneObject[] buttons) =>
        Row("Buttons", spacing: 16, [.. buttons.Select(button => button.Sized(0, button.Box.Size.Y).Flexible())]).Across(80);

    /// <summary>Any control, at the right of its caption.</summary>
    public static SceneObject Captioned(string captionId, SceneObject control, float height = RowHeight) => new SceneObject(
        "Row",
        Localized(captionId, TextStyles.Body).Stretched(left: 0, top: 0, right: control.Box.Size.X + 20, bottom: 0),
        control.Flush(Anchor.Right)).Across(height);
}
