using System.Text.Json.Serialization;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>A deck as its bundle tells it: a picture for each pair, and what hides the pictures.</summary>
/// <param name="Back">The back of a card or, when <paramref name="IsCovered"/>, the thing that each picture hides behind.</param>
internal sealed record MemoryDeck(IReadOnlyList<Sprite> Pictures, Sprite Back, bool IsCovered) : ITemplate
{
    public static readonly Vector2 CardSize = new(1.86f, 2.04f);

    /// <summary>How much sooner than the game a card's own movement ends, so that a frame's rounding never lets it run over.</summary>
    private const float Settle = 0.05f;

    [JsonIgnore]
    public string Name => "Deck";

    public SceneObject Build() => new(Name, [new MemoryItems(), .. Pictures.Select(Pair)]);

    private SceneObject Pair(Sprite picture) =>
        new(picture.Name, new MemoryItemPair { Id = picture.Name }, Card(picture, 1), Card(picture, 2));

    // Pressing, hopping and turning each move a child of their own, so that one can start while another plays. The hops keep
    // the card's shape and stay inside the gaps, so that neighbours never cover each other.
    private SceneObject Card(Sprite picture, int number)
    {
        var (figure, show) = IsCovered ? MemoryFigures.Covered(picture, Back) : MemoryFigures.Card(picture, Back);
        var badge = new SceneObject("Badge", new SpriteRenderer(Art.Sprite("memory/matched")) { SortingOrder = 1 }).Placed(0.74f, 0.86f);
        var body = new SceneObject("Body", figure, badge.Inactive());
        var face = new SceneObject("Face", body);
        var hop = Clips.Hop(body, height: 0.22f, seconds: MemoryScene.MatchSeconds);

        // Face down a little before the game counts it so, as a tap then turns it up again.
        var judged = MemoryScene.MismatchSeconds - Settle;
        var turnBack = AnimationClip.Pause(Math.Max(0, judged - show.Duration)).Then(show.Reversed());
        var dance = Clips.Dance(body, MemoryScene.FinishSeconds, height: 0.1f, degrees: 4, phase: Chance.Value);

        // A new round can cut the dance short: its end is the card at rest.
        var animator = new Animator()
            .On("Initialization", new AnimationClip(0, _ =>
            {
                badge.IsActive = false;
                dance.Pose(1);
            }))
            .On("Show", show)
            .On("Hide", show.Reversed())
            .On("Error", Clips.Wobble(body, degrees: 7, seconds: judged).With(turnBack))
            .On("Success", hop.With(Clips.PopIn(badge)).With(new AnimationClip(0, _ => badge.IsActive = true)))
            .On("OnClick", hop)
            .On("Finalization", dance, from: Animator.Idle);

        var id = $"{picture.Name} {number}";
        return new SceneObject(
            id,
            new MemoryItem { Id = id },
            new BoxCollider { Size = CardSize },
            new MemoryItemOnClickHandler(),
            new PressFeedback(face) { Sound = null, Squash = new(0.95f) },
            animator,
            IsCovered ? new MemoryCoveredObjectAnimator() : new MemoryCardAnimator(),
            face)
        {
            LocalPosition = MemoryScene.Pile,
        };
    }
}
