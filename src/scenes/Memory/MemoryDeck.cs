using System.Text.Json.Serialization;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>A deck as its bundle tells it: a picture for each pair, and what hides the pictures.</summary>
/// <param name="Back">The back of a card or, when <paramref name="IsCovered"/>, the thing that each picture hides behind.</param>
internal sealed record MemoryDeck(IReadOnlyList<Sprite> Pictures, Sprite Back, bool IsCovered) : ITemplate
{
    public static readonly Vector2 CardSize = new(1.86f, 2.04f);

    [JsonIgnore]
    public string Name => "Deck";

    public SceneObject Build() => new(Name, [new MemoryItems(), .. Pictures.Select(Pair)]);

    private SceneObject Pair(Sprite picture) =>
        new(picture.Name, new MemoryItemPair { Id = picture.Name }, Card(picture, 1), Card(picture, 2));

    // Pressing, hopping and turning each move a child of their own, so that one can start while another plays.
    private SceneObject Card(Sprite picture, int number)
    {
        var (figure, show) = IsCovered ? MemoryFigures.Covered(picture, Back) : MemoryFigures.Card(picture, Back);
        var badge = new SceneObject("Badge", new SpriteRenderer(Art.Sprite("memory/matched")) { SortingOrder = 1 }).Placed(0.74f, 0.86f);
        var body = new SceneObject("Body", figure, badge.Inactive());
        var face = new SceneObject("Face", body);
        var hop = Clips.Bounce(body, height: 0.22f);
        var animator = new Animator()
            .On("Initialization", new AnimationClip(0, _ => badge.IsActive = false))
            .On("Show", show)
            .On("Hide", show.Reversed())
            .On("Error", Clips.Wobble(body, degrees: 7).With(AnimationClip.Pause(0.4f).Then(show.Reversed())))
            .On("Success", hop.With(Clips.PopIn(badge)).With(new AnimationClip(0, _ => badge.IsActive = true)))
            .On("OnClick", hop)
            .On("Finalization", AnimationClip.Pause(Chance.Range(0f, 0.5f)).Then(hop).Then(hop).Then(hop).Then(hop));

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
