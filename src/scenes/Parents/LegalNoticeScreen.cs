/*
 * Puts a LegalNotice on the dialogs layer, with Build as its dialog's template and the layer as
 * the dialog's root. The dialog is a scrolling text over one Continue button, and
 * LegalNoticeDialog receives the label for the words.
 */
using Velmo.Kids.LegalNotice;

namespace Velmo.Joyloft.Screens;

/// <summary>The notice about the policies. It stands before the gate, so it holds no links.</summary>
internal static class LegalNoticeScreen
{
    private const string Text = "Velmo.Kids.LegalNotice.Dialog.";

    public static SceneObject Layer()
    {
        var layer = Widgets("Legal notices", LayerOrder.Dialogs);
        return layer.With(new LegalNotice { DialogTemplate = new Template("Legal notice", Build), DialogRoot = layer });
    }

    private static SceneObject Build()
    {
        var words = Column("Words", spacing: 0, Paragraph(out var label, TextStyles.Message with { Size = 28 }));
        var dialog = new LegalNoticeDialog { TextLabel = label };
        // The sheet gets no close action, so Continue is what calls the dialog's close handler.
        // The text's window is 600 - 256 - 124 = 220 high, and longer words scroll.
        var sheet = Popups.TitledSheet(Text + "Title", new(780, 600), onClose: null,
            Decoration(Art.Sprite("parents/notice"), 110).At(Anchor.Top, y: -180),
            Scroller("Scroll", words, out _).Stretched(left: 56, top: 256, right: 56, bottom: 124),
            TextButton("Continue", Text + "Continue", Palette.Leaf, dialog.OnButtonClick_Close, width: 300).At(Anchor.Bottom, y: 72));
        return Popups.Transient("Legal notice", sheet, out _).With(dialog);
    }
}
