using Velmo.Joyloft.Flashcards;
using static Velmo.Joyloft.Screens.CardParts;

namespace Velmo.Joyloft.Screens;

/// <summary>A card in the grid, in a unit square that the grid scales to its cell.</summary>
internal sealed class MiniatureTemplate : ITemplate
{
    private static readonly Vector2 Size = new(0.91f, 0.91f);

    public string Name => "Miniature";

    public SceneObject Build()
    {
        var icon = Frame("Icon", new Vector2(0.55f), out var iconRenderer).Placed(0, 0.1f);
        var word = Line("Word", new TextStyle(0.145f, Bold: true), Palette.Ink, new(0.83f, 0.2f), out var wordText).Placed(0, -0.325f);
        var view = new FlashcardMiniatureView { IconRenderer = iconRenderer, TextField = wordText };
        var ground = Ground(new Vector2(0.83f, 0.63f), cornerRadius: 0.08f, () => view.Flashcard).Placed(0, 0.1f);
        var face = new SceneObject("Face", Paper(Size, cornerRadius: 0.115f, drop: 0.03f), ground, icon, word);
        return new SceneObject(Name, view, new BoxCollider { Size = Size }, new PressFeedback(face), face);
    }
}
