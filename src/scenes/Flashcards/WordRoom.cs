namespace Velmo.Joyloft.Screens;

/// <summary>
/// Gives a word that needs two lines the room for them, above the line that it stands on: the card takes that room from its
/// picture. It looks again whenever the word changes.
/// </summary>
/// <param name="oneLine">The word's box when it takes one line.</param>
/// <param name="twoLines">The box that it may wrap in; it shrinks as far as it has to, to fit.</param>
/// <param name="foot">The height of the bottom of the box.</param>
/// <param name="makeRoom">Given how much higher than one line the word stands.</param>
internal sealed class WordRoom(TextRenderer word, Vector2 oneLine, Vector2 twoLines, float foot, Action<float> makeRoom) : Component
{
    private string? laidOut;

    protected override void OnFrame()
    {
        if (ReferenceEquals(word.Text, laidOut))
            return;

        laidOut = word.Text;
        word.BoxSize = twoLines;
        var extra = Math.Max(0, word.TextSize.Y - oneLine.Y);
        word.BoxSize = oneLine with { Y = oneLine.Y + extra };
        word.Owner.LocalPosition = word.Owner.LocalPosition with { Y = foot + (word.BoxSize.Y / 2) };
        makeRoom(extra);
    }
}
