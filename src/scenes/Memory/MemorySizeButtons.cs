/*
 * Builds a size button with a caption below a small drawing of its round's layout. Build only
 * assembles the parts; on its first frame Miniature finds the field on the stage, asks it for the
 * layout of the button's size and adds a panel for each place.
 */
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>The dialog's size buttons. Each shows its round's cards in miniature, for children who do not know numbers.</summary>
internal static class MemorySizeButtons
{
    private const float Width = 104;
    private const float Radius = 28;

    public static SceneObject Build()
    {
        var selection = new Panel(Palette.Sun.Face, Radius + 8) { Inset = -8, Drop = 2 };
        var miniature = new SceneObject("Miniature").Sized(0).At(Anchor.Top, y: -50);
        var face = RimmedFace(Palette.Plum, Radius, rim: 4, edge: 5).With(
            miniature,
            Blank(out var number, TextStyles.Caption, Color.White).Across(Anchor.Bottom, height: 44, y: 5));
        var button = Pressable("Size", new SceneObject("Selection", selection, face)).Sized(Width, 136);
        var sizeButton = new MemorySizeButton { Button = button.Require<Button>(), ButtonText = number, SelectionImage = selection };
        miniature.Add(new Miniature(sizeButton));
        return button.With(sizeButton);
    }

    /// <summary>Draws on its first frame, as the button is told its size only after it has been made.</summary>
    private sealed class Miniature(MemorySizeButton button) : Component
    {
        private const float LargestScale = 12;

        private static readonly Vector2 Room = new(74, 66);

        protected override void OnFirstFrame()
        {
            // Without a field, or a layout for this size, the button keeps just its caption.
            if (Stage.Find<MemoryGamefield>()?.GetSupportedSizeConfiguration(button.Size) is not { } layout)
                return;

            var fit = Room / layout.ActiveZoneSize;
            // The tighter direction decides: four columns by three rows measure 8.16 by 6.64,
            // which allows 9.07 and 9.94, so 9.07 is taken. Two by two would allow 15.2 and is
            // held at 12.
            var scale = Math.Min(LargestScale, Math.Min(fit.X, fit.Y));
            var card = MemoryDeck.CardSize * scale * 0.92f;
            foreach (var place in layout.Places)
            {
                // The layout's object stands at the middle of its cells, so the difference centres
                // the cards.
                var offset = (place.Owner.LocalPosition - layout.Owner.LocalPosition) * scale;
                Owner.Add(new SceneObject("Card", new Panel(Color.White, card.X / 4)).Sized(card.X, card.Y))
                    .At(Anchor.Center, offset.X, offset.Y);
            }
        }
    }
}
