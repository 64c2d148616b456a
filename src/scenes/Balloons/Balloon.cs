using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common.ObjectBehaviours;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// A balloon that sways as it rises, pops the moment it is touched, and otherwise leaves quietly over the top of the screen.
/// </summary>
internal sealed class Balloon(BalloonView view, SpriteRenderer face) : Component, IPressHandler
{
    /// <summary>The height from which not even the string can be seen.</summary>
    private const float OutOfSight = 7;

    private const float KnotHeight = -1.45f;

    public static ITemplate Template { get; } = new Template(nameof(Balloon), Build);

    public void OnPointerDown(Pointer pointer)
    {
        view.OnClick();
        Effects.Burst(view.BalloonBodySpriteRenderer.Color).Spawn(position: Owner.Position);
        TappedPicture.Show(view.BallonImageRenderer);

        // Switched off at once, so that a second finger in the same frame finds nothing to pop.
        Owner.IsActive = false;
        Owner.Destroy();
    }

    protected override void OnFirstFrame() => face.SortingOrder = view.BalloonBodySpriteRenderer.SortingOrder;

    private static SceneObject Build()
    {
        var (body, face, picture) = (Drawn("body"), Drawn("face"), new SpriteRenderer());
        var frame = new SceneObject("Frame").Scaled(1.36f);
        var view = new BalloonView { BalloonBodySpriteRenderer = body, BallonImageRenderer = picture, BalloonImageFrame = frame };

        var cord = new SceneObject("String", Drawn("string", sortingOrder: -1)).Placed(0, -0.7f);
        var knot = new SceneObject("Knot", cord).Placed(0, KnotHeight);
        var swaying = new SceneObject("Swaying",
            knot,
            new SceneObject("Body", body, new CircleCollider { Radius = 1.22f, Offset = new(0, 0.1f) }).Placed(0, -0.16f),
            new SceneObject("Face", face),
            new SceneObject("Picture", picture),
            frame);

        var (degrees, seconds) = (Chance.Range(4f, 7f) * (Chance.Value < 0.5f ? -1 : 1), Chance.Range(3f, 4.5f));
        return new SceneObject(nameof(Balloon),
            view,
            new Balloon(view, face),
            new GOBLinearMovement { Speed = new(0, Chance.Range(0.95f, 1.15f), 0) },
            new Jostling(),
            new GOBDestroyOnOutOfPlane { WorkType = GOBDestroyOnOutOfPlane.EWorkType.MORE, Value = OutOfSight },
            new AnimationPlayer(Clips.Sway(swaying, degrees, seconds).With(Clips.Sway(knot, -2 * degrees, seconds)).Looped()),
            swaying);
    }

    private static SpriteRenderer Drawn(string name, int sortingOrder = 0) =>
        new(Art.Sprite($"balloons/{name}")) { SortingOrder = sortingOrder };
}
