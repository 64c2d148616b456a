namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A sticker on the picture. Its signals are for the sounds and animations of its own template.</summary>
public abstract class GEDecorationView : Component
{
    public Signal Created { get; } = [];

    public Signal Deleted { get; } = [];

    public Signal DragStarted { get; } = [];

    public Signal DragFinished { get; } = [];

    public GEDecoration? Decoration
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnDecorationItemChanged();
        }
    }

    public float InitialScale { get; set; }

    /// <summary>Higher lies on top.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            OnSortingOrderUdate();
        }
    }

    /// <summary>The child's own factor on <see cref="InitialScale"/>.</summary>
    public float Scale
    {
        get;
        set => Owner.LocalScale = new Vector3(InitialScale * (field = value));
    } = 1;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Owner.Angle = field = value;
    }

    /// <summary>The order in which its lowest part is drawn.</summary>
    protected int SpriteSortingOrder => GEDecorations.Required.DecorationSpriteSortingOrderBase + SortingOrder;

    public void OnDecorationCreate() => Created.Raise();

    public void OnDecorationDelete() => Deleted.Raise();

    public void OnDecorationDragStart() => DragStarted.Raise();

    public void OnDecorationDragFinish() => DragFinished.Raise();

    protected abstract void OnDecorationItemChanged();

    protected abstract void OnSortingOrderUdate();
}
