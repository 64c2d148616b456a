namespace Velmo.Joyloft.Common;

/// <summary>
/// How a picture that is dragged onto its shadow moves and when it counts, for the shadows activities and the books' shadows pages
/// alike. Times are in seconds, distances in world units.
/// </summary>
public abstract class SilhouettesTuning : Component
{
    // Read by no part of the game, kept for the scenes that set them.
    public bool InitializationWaitForUserInput { get; set; } = true;

    public float InitializationWaitForUserInputDuration { get; set; } = 3;

    /// <summary>The wait at the end of the initialization step, in which the pictures leave their shadows.</summary>
    public float InitializationDuration { get; set; } = 1;

    public bool InitializationShuffleItems { get; set; } = true;

    public float FinalizationDuration { get; set; } = 5;

    public float FinalizationInitializationDuration { get; set; } = 2;

    public float ResetDuration { get; set; } = 1;

    /// <summary>A release closer than this to the picture's own shadow puts it there.</summary>
    public float ImageLockInTargetPositionMaxDistnace { get; set; } = 0.6f;

    /// <summary>A release closer than this to another shadow counts as an error.</summary>
    public float ImageReleaseNearWrongSillhouetteErrorMaxDistnace { get; set; } = 1;

    public float ImageMoveToTargetPlaceDuration { get; set; } = 0.2f;

    public float ImageMoveToTargetPlaceDurationInResetMode { get; set; } = 0.5f;

    public float ImageDragScalingDuration { get; set; } = 0.3f;

    /// <summary>The depth of a picture while it is held or flies.</summary>
    public float ImageDragZPosition { get; set; } = -1;

    public float ImageDragLerpSpeed { get; set; } = 20;

    /// <summary>Closes the bar's gaps once no picture waits.</summary>
    public bool SelectionBarWithGravity { get; set; }

    public float ImageMoveToSelectionBarDuration { get; set; } = 0.5f;

    /// <summary>The point off screen where the pictures wait that the bar has no room for.</summary>
    public abstract SceneObject InactiveItemsTransform { get; set; }

    public Vector3 InactiveItemPosition { get => InactiveItemsTransform.Position; set => InactiveItemsTransform.Position = value; }
}
