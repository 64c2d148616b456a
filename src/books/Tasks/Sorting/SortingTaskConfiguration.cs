namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

/// <summary>The sorting task's tuning, set where the page is made.</summary>
public sealed class SortingTaskConfiguration : TaskConfiguration
{
    /// <summary>Shuffles each group's items and the list of items at every initialization.</summary>
    public bool ShuffleItems { get; set; } = true;

    public ESortingTaskSelectionBarFillType SelectionBarFillType { get; set; } = ESortingTaskSelectionBarFillType.OneFromEachGroup;

    /// <summary>Fits an item's scale in the bar to its place.</summary>
    public bool ItemScaleToFitSelectionBar { get; set; }

    public float ItemDeactiviationDuration { get; set; } = 0.5f;

    public ESortingTaskItemFinalizationType ItemFinalizationType { get; set; } = ESortingTaskItemFinalizationType.MoveToTargetPlace;

    public float ItemFinalizationAnimationDuration { get; set; } = 1;

    public float ItemMoveToTargetPlaceDuration { get; set; } = 0.3f;

    /// <summary>Added to the sorting orders of a dragged item's pictures.</summary>
    public int ItemSpriteOrderInLayoutShift { get; set; } = 10;

    // Read by no part of the task, kept for the pages that set them.
    public bool InitializationWaitForUserInput { get; set; } = true;

    public float InitializationWaitForUserInputDuration { get; set; } = 3;

    public float InitializationDuration { get; set; } = 1;

    public bool InitializationShuffleItems { get; set; } = true;

    /// <summary>The wait of the finalization step, in which the page celebrates.</summary>
    public float FinalizationDuration { get; set; } = 5;

    public float FinalizationInitializationDuration { get; set; } = 2;

    public float ResetDuration { get; set; } = 1;

    public float ItemDragScalingDuration { get; set; } = 0.3f;

    /// <summary>How fast a dragged item follows the finger, per second.</summary>
    public float ItemDragLerpSpeed { get; set; } = 20;

    public float ItemMoveToSelectionBarDuration { get; set; } = 0.5f;

    /// <summary>Where items wait while inactive, off the page.</summary>
    public required SceneObject InactiveItemTransform { get; set; }

    public Vector3 InactiveItemPosition { get => InactiveItemTransform.Position; set => InactiveItemTransform.Position = value; }
}
