namespace Velmo.Joyloft.Sorting;

/// <summary>How a pack is chosen for the bar.</summary>
public enum ESelectionBarFillType
{
    RandomItems,
    OneFromEachGroup,
}

/// <summary>What an item does once it has been dropped on its own zone.</summary>
public enum EItemFinalizationType
{
    /// <summary>It goes to the zone's centre, plays its animation there and leaves.</summary>
    Animation,

    /// <summary>It goes to where the scene had placed it, and stays.</summary>
    MoveToTargetPlace,
}

/// <summary>The tuning of one sorting scene. Times are in seconds.</summary>
public sealed class SortingSceneConfiguration : Component
{
    public bool ShuffleItems { get; set; } = true;

    public ESelectionBarFillType SelectionBarFillType { get; set; } = ESelectionBarFillType.OneFromEachGroup;

    public bool ItemScaleToFitSelectionBar { get; set; }

    public float ItemDeactiviationDuration { get; set; } = 0.5f;

    public EItemFinalizationType ItemFinalizationType { get; set; } = EItemFinalizationType.MoveToTargetPlace;

    public float ItemFinalizationAnimationDuration { get; set; } = 1;

    public float ItemMoveToTargetPlaceDuration { get; set; } = 0.3f;

    public int ItemSpriteOrderInLayoutShift { get; set; } = 10;

    public AItemInitializationAnimation? CustomItemInitializationAnimation { get; set; }

    public bool InitializationWaitForUserInput { get; set; } = true;

    public float InitializationWaitForUserInputDuration { get; set; } = 3;

    public float InitializationDuration { get; set; } = 1;

    public AInitializationAnimation? CustomInitializationAnimation { get; set; }

    public float FinalizationDuration { get; set; } = 5;

    public AFinalizaionAnimation? CustomFinalizationAnimation { get; set; }

    public float ResetDuration { get; set; } = 1;

    public float ItemDragScalingDuration { get; set; } = 0.3f;

    public float ItemDragLerpSpeed { get; set; } = 20;

    public float ItemMoveToSelectionBarDuration { get; set; } = 0.5f;

    /// <summary>The point off screen where the items wait.</summary>
    public required SceneObject InactiveItemTransform { get; set; }

    public Vector3 InactiveItemPosition
    {
        get => InactiveItemTransform.Position;
        set => InactiveItemTransform.Position = value;
    }
}

/// <summary>Runs before the first pack comes in.</summary>
public abstract class AInitializationAnimation : Component
{
    public abstract IEnumerable<Wait> InitializationAnimation(SortingScene sortingScene);
}

/// <summary>Runs before every pack comes in.</summary>
public abstract class AItemInitializationAnimation : Component
{
    public abstract IEnumerable<Wait> ItemInitializationAnimation(SortingScene sortingScene);
}

/// <summary>Runs at the start of the finish.</summary>
public abstract class AFinalizaionAnimation : Component
{
    public abstract IEnumerable<Wait> FinalizationAnimation(SortingScene sortingScene);
}
