/*
 * Provides the layer on which the parental gate opens, and the dialog itself. Layer gives
 * ParentVerificationUtil a template made from Build and names the layer as the dialogs' root.
 * Build ties the task's label, the digit fields and the keys to one
 * ParentalGateVerificationDialog: the fields and label are handed to it, and the keys, backspace
 * and close button call its methods.
 */
using Velmo.Kids.ParentalGate;

namespace Velmo.Joyloft.Screens;

/// <summary>The parental gate: numbers in words, over a keypad.</summary>
internal static class GateScreen
{
    private const string Text = "Velmo.Kids.ParentalGateDialog.";
    /// <summary>
    /// The number of fields made, so an answer with more digits would not have a field for each.
    /// </summary>
    private const int MostDigits = 5;
    private const float KeySize = 92;

    /// <summary>Gives a scene its gate, on a layer above everything that it guards.</summary>
    public static SceneObject Layer()
    {
        var layer = Widgets("Gates", LayerOrder.Gate);
        var template = new Template("Gate", Build);
        return layer.With(new ParentVerificationUtil { VerificationDialogTemplate = template, VerificationDialogsRoot = layer });
    }

    private static SceneObject Build()
    {
        var task = Blank(out var words, TextStyles.Title with { Size = 46 }).Named("Task");
        // Made before the buttons, because their handlers are methods of this object.
        var gate = new ParentalGateVerificationDialog
        {
            Task = words,
            InputFields = [.. Enumerable.Range(0, MostDigits).Select(_ => Field())],
            InputFieldErrorColor = Color.Lerp(Palette.Coral.Tint, Palette.Coral.Face, 0.4f),
            CurrentDigitTextColor = Palette.Sky.Edge,
        };
        // The row is filled from the dialog's own list, so the fields stand from left to right in
        // the order in which the dialog holds them.
        var answer = Row("Answer", spacing: 14, [.. gate.InputFields.Select(field => field.Owner)]).With(
            RoundButton("Backspace", Art.Sprite("parents/backspace"), Palette.Plum, gate.OnButtonClick_Backspace, size: 76));
        var card = Card("Card",
            Localized(Text + "Instruction", TextStyles.Body with { Align = TextAlign.Center }).Across(40),
            task.Across(64),
            answer.Across(96));
        var sheet = Popups.TitledSheet(Text + "Title", new(700, 660), gate.OnButtonClick_Close,
            card.Across(Anchor.Top, height: 0, y: -Popups.TitleRoom, margin: 50),
            Keypad(gate).Across(Anchor.Bottom, height: 210, y: 44, margin: 50));
        return Popups.Transient("Gate", sheet, out _).With(gate);
    }

    /// <summary>
    /// Returns the component and not the box, so Build reaches the box through Owner when it fills
    /// the row.
    /// </summary>
    private static TextField Field()
    {
        var digit = Blank(out var label, TextStyles.Title);
        var box = new SceneObject("Field", new Panel(Palette.Slate.Tint, cornerRadius: 18), digit).Sized(80, 88);
        return box.Add(new TextField(label));
    }

    private static SceneObject Keypad(ParentalGateVerificationDialog gate)
    {
        // Ten keys at five to a row make two rows. They need 5 x 92 + 4 x 22 = 548 of the 600
        // units between the margins, and 2 x 92 + 22 = 206 of the height of 210. A larger key or
        // gap needs a larger sheet.
        var keypad = new SceneObject("Keypad", new GridLayout(new(KeySize)) { Spacing = 22, MostColumns = 5 });
        foreach (var digit in "1234567890")
        {
            var face = RimmedFace(Palette.Slate, Panel.Round, rim: 4, edge: 4).With(Plain($"{digit}", TextStyles.Title, Color.White));
            // Subtracting '0' turns the character into its number, so '7' gives 7. The loop
            // variable is new for every key, so each handler keeps its own digit.
            keypad.Add(Pressable($"{digit}", face, () => gate.OnDigitButtonClick(digit - '0')).Sized(KeySize));
        }

        return keypad;
    }
}
