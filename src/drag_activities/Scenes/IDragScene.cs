namespace Velmo.Joyloft.DragAndDrop;

/// <summary>What the controller of a sorting or silhouettes game asks of the scene that it places and runs.</summary>
public interface IDragScene
{
    /// <summary>The object whose world scale is the size that the scene was drawn for.</summary>
    Vector3 FrameLossyScale { get; }

    bool IsInitializing { get; }

    bool IsResetting { get; }

    IEnumerable<Wait> Initialize();

    IEnumerable<Wait> Reset();

    IEnumerable<Wait> ShowHint();

    IEnumerable<Wait> Finish();

    bool HintCanBeShown();
}
