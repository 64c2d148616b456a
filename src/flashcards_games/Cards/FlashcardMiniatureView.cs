/*
 * Shows a card as a small tile and reports taps on it. Assigning Flashcard or Language only stores
 * the value: the icon and the word change when Refresh is called. A pointer click becomes OnClick
 * only if the input manager counts it as a tap.
 */
namespace Velmo.Joyloft.Flashcards;

/// <summary>The usual tile: the card's icon and its word, laid out in a unit square.</summary>
public sealed class FlashcardMiniatureView : AFlashcardMiniatureView, IClickHandler
{
    public required TextRenderer TextField { get; init; }

    public required QuadRenderer IconRenderer { get; init; }

    public override Flashcard? Flashcard { get; set; }

    public override Language Language { get; set; } = Language.Unknown;

    /// <summary>
    /// The layout fills a unit square, so the object's local scale is also its size.
    /// </summary>
    public override Vector3 Size { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public override Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public string Text { get => TextField.Text; set => TextField.Text = value; }

    public Texture? IconTexture
    {
        get => IconRenderer.Material.GetTexture(PictureMaterial.Texture);
        set => IconRenderer.Material.Set(PictureMaterial.Texture, value);
    }

    public override void Refresh()
    {
        // Without a card or an icon, Show returns early and the material keeps its last picture,
        // while the word below becomes empty.
        PictureMaterial.Show(IconRenderer.Material, Flashcard?.Icon);
        Text = Flashcard?.GetTitle(Language) ?? "";
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (FlashcardsControllerInputManager.IsTap(pointer))
            OnClick.Raise(this);
    }
}
