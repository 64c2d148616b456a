namespace Velmo.Joyloft.Silhouettes;

/// <summary>The tuning of one silhouettes picture. Times are in seconds, distances in world units.</summary>
public sealed class SilhouettesSceneConfig : Component
{
    public bool InitializationWaitForUserInput { get; set; } = true;

    public float InitializationWaitForUserInputDuration { get; set; } = 3;

    public float InitializationDuration { get; set; } = 1;

    public bool InitializationShuffleItems { get; set; } = true;

    public float FinalizationDuration { get; set; } = 5;

    public float FinalizationInitializationDuration { get; set; } = 2;

    public float ResetDuration { get; set; } = 1;

    public float ImageLockInTargetPositionMaxDistnace { get; set; } = 0.6f;

    public float ImageReleaseNearWrongSillhouetteErrorMaxDistnace { get; set; } = 1;

    public float ImageMoveToTargetPlaceDuration { get; set; } = 0.2f;

    public float ImageMoveToTargetPlaceDurationInResetMode { get; set; } = 0.5f;

    public float ImageDragScalingDuration { get; set; } = 0.3f;

    public float ImageDragZPosition { get; set; } = -1;

    public float ImageDragLerpSpeed { get; set; } = 20;

    public bool SelectionBarWithGravity { get; set; }

    public float ImageMoveToSelectionBarDuration { get; set; } = 0.5f;

    /// <summary>The point off screen where the pieces wait that the bar has no room for.</summary>
    public required SceneObject InactiveItemsTransform { get; set; }

    public Vector3 InactiveItemPosition
    {
        get => InactiveItemsTransform.Position;
        set => InactiveItemsTransform.Position = value;
    }
}

/// <summary>The room in the activity scene that a picture is fitted into.</summary>
public sealed class SilhouettesSceneFrame : Component
{
    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }
}
