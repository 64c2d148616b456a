using Velmo.Common;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Puzzles;

/// <summary>A pointing hand on its way from one point to another, with a trail behind it that starts where it set off.</summary>
public sealed class TutorialHand : Component
{
    public required LineRenderer LineRenderer { get; init; }

    public Vector3 OriginalPosition { get; set; }

    public Vector3 TargetPosition { get; set; }

    /// <summary>From 0 at the origin to 1 at the target; anything beyond is taken as the nearer end.</summary>
    public float NormalizedPosition
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            UpdatePosition();
        }
    }

    /// <summary>Puts the hand on its way, and repeats the trail's texture once for every two widths of its drawn length.</summary>
    public void UpdatePosition()
    {
        var p = NormalizedPosition;
        LineRenderer.TextureScale = new Vector2(Vector3.Distance(OriginalPosition, TargetPosition) * p / (2 * LineRenderer.StartWidth), 1);
        Owner.Position = OriginalPosition + ((TargetPosition - OriginalPosition) * p);
        LineRenderer.SetPosition(0, OriginalPosition);
        LineRenderer.SetPosition(1, Owner.Position);
    }
}

/// <summary>
/// Shows the first move once the picture has come apart: the hand carries the first piece to its place, again and again, until a
/// piece is picked up.
/// </summary>
public sealed class PuzzleTutorial : Component, IEventListener<PuzzleEvent>
{
    /// <summary>What is shown and hidden: the hand, its trail and anything else of the lesson.</summary>
    public required SceneObject Lesson { get; init; }

    public required TutorialHand Hand { get; init; }

    /// <summary>Plays the hand's way from 0 to 1, looped, while the lesson is shown.</summary>
    public required AnimationPlayer Stroke { get; init; }

    public void OnEvent(PuzzleEvent data)
    {
        switch (data.Type)
        {
            // The pieces are still on their short way home as the opening ends.
            case Type.SceneInitializationAnimationFinish when data.PuzzleController.Pieces is [var piece, ..]:
                (Hand.OriginalPosition, Hand.TargetPosition) = (piece.Image.OriginalPosition, piece.Silhouette.Position);
                Hand.NormalizedPosition = 0;
                Lesson.IsActive = true;
                Stroke.Play();
                break;
            case Type.PuzzlePieceDragStart or Type.SceneResetAnimationStart or Type.PuzzleFinished:
                Stroke.Stop();
                Lesson.IsActive = false;
                break;
        }
    }

    protected override void OnCreated()
    {
        Lesson.IsActive = false;
        this.Listen();
    }
}
