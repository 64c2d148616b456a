using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>Asks for a rating now and then. A child can only close it: the way to the store is behind the gate.</summary>
internal static class RateNoticeScreen
{
    private const string Text = "Velmo.Joyloft.Common.RateNotice.";

    public static SceneObject Build()
    {
        var sheet = Popups.TitledSheet(Text + "Title", new(720, 470), onClose: null);
        var root = Popups.Resident("Rate notice", sheet, out var popup);
        var notice = new RateNotice { DialogPopup = popup };
        sheet.With(
            Row("Stars", spacing: 10, [.. Enumerable.Range(0, 5).Select(_ => Decoration(Art.Sprite("home/star"), 84))])
                .Across(Anchor.Top, 90, y: -124),
            Localized(Text + "Message", TextStyles.Message).Across(Anchor.Top, height: 96, y: -228, margin: 56),
            TextButton("Never", Text + "Never", Palette.Slate, notice.CloseAndNeverShowAgain, width: 280).At(Anchor.Bottom, x: -155, y: 78),
            TextButton("Rate", Text + "Rate", Palette.Leaf, notice.OnRateButtonClick, width: 280).At(Anchor.Bottom, x: 155, y: 78),
            CloseButton(notice.Close));
        return root.With(notice);
    }
}
