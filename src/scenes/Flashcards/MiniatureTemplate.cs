/*
 * Builds a small card within a unit square: paper, tinted ground, icon and word. The view gets the
 * icon's renderer and the word's text to fill, and the ground asks the view for its card on the
 * first frame. When a word needs a second line, WordRoom's callback takes the height from the
 * ground and the icon.
 */
using Velmo.Joyloft.Flashcards;
using static Velmo.Joyloft.Screens.CardParts;

namespace Velmo.Joyloft.Screens;

/// <summary>A card in the grid, in a unit square that the grid scales to its cell.</summary>
internal sealed class MiniatureTemplate : ITemplate
{
    private const float Middle = 0.1f;
    /// <summary>
    /// The bottom of the word's box, which stays put while the box grows upwards.
    /// </summary>
    private const float Foot = -0.425f;

    private static readonly Vector2 Size = new(0.91f, 0.91f);
    private static readonly Vector2 GroundSize = new(0.83f, 0.63f);
    private static readonly Vector2 OneLine = new(0.83f, 0.2f);

    public string Name => "Miniature";

    public SceneObject Build()
    {
        var icon = Frame("Icon", new Vector2(0.55f), out var iconRenderer).Placed(0, Middle);
        var style = new TextStyle(0.145f, Bold: true) { Wraps = true, MaxLines = 2 };
        var word = Line("Word", style, Palette.Ink, OneLine, out var wordText).Placed(0, Foot + (OneLine.Y / 2));
        var view = new FlashcardMiniatureView { IconRenderer = iconRenderer, TextField = wordText };
        var ground = Ground(GroundSize, cornerRadius: 0.08f, () => view.Flashcard).Placed(0, Middle);
        var face = new SceneObject("Face", Paper(Size, cornerRadius: 0.115f, drop: 0.03f), ground, icon, word);
        var room = new WordRoom(wordText, OneLine, OneLine with { Y = 0.36f }, Foot, extra =>
        {
            // For a word 0.36 high the extra is 0.16: the ground shrinks from 0.63 to 0.47 and
            // rises by 0.08, so its top edge stays at 0.415.
            ground.Require<ShapeRenderer>().Size = GroundSize with { Y = GroundSize.Y - extra };
            ground.Placed(0, Middle + (extra / 2));
            // The icon loses the same amount, from 0.55 to 0.39, and stays square, so its
            // material's frame ratio needs no change.
            icon.Scaled(0.55f - extra).Placed(0, Middle + (extra / 2));
        });
        return new SceneObject(Name, view, new BoxCollider { Size = Size }, new PressFeedback(face), room, face);
    }
}
