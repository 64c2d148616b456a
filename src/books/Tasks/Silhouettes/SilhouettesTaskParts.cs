namespace Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

/// <summary>The picture the child drags. Its root moves, and its scale object grows and shrinks.</summary>
public sealed class SilhouettesTaskItemImage : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>,
    IPressHandler, IReleaseHandler, IClickHandler, IContactHandler, ISilhouettesTaskEventListener
{
    public SilhouettesTaskItem? SceneItem { get; set; }

    public required SceneObject RootTransform { get; set; }

    public required SceneObject ScaleTransform { get; set; }

    public Action<Pointer>? OnPointerDownCallback { get; set; }

    public Action<Pointer>? OnPointerUpCallback { get; set; }

    public Action<Pointer>? OnPointerClickCallback { get; set; }

    public Vector3 Position { get => RootTransform.Position; set => RootTransform.Position = value; }

    public Vector3 LocalScale { get => ScaleTransform.LocalScale; set => ScaleTransform.LocalScale = value; }

    public Vector3 LossyScale => ScaleTransform.WorldScale;

    public new bool Enabled { get => Owner.IsActive; set => Owner.IsActive = value; }

    public void OnPointerDown(Pointer pointer) => OnPointerDownCallback?.Invoke(pointer);

    public void OnPointerUp(Pointer pointer) => OnPointerUpCallback?.Invoke(pointer);

    public void OnPointerClick(Pointer pointer) => OnPointerClickCallback?.Invoke(pointer);

    public void OnEvent(SilhouettesTaskEvent e)
    {
    }

    /// <summary>A held picture touching a shadow says whose it is; nothing in the book listens.</summary>
    public void OnContactBegin(Collider other)
    {
        if (SceneItem is not { State: ESilhouettesTaskItemState.IsDragged } item || other.Owner.Get<SilhouettesTaskItemSilhouette>() is not { } silhouette)
            return;

        if (silhouette.SceneItem == item)
            Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.NearCorrectSilhouette, item, null);
        else
            Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.NearWrongSilhouette, item, silhouette.SceneItem);
    }
}

/// <summary>The shadow where a picture belongs. Its collider is what held pictures touch.</summary>
public sealed class SilhouettesTaskItemSilhouette : Component, IContactHandler
{
    public SilhouettesTaskItem? SceneItem { get; set; }

    public new bool Enabled { get => Owner.IsActive; set => Owner.IsActive = value; }

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }
}

/// <summary>Measures a picture for the bar, apart from the scale that the moves change.</summary>
public sealed class SilhouettesTaskItemFrame : Component
{
    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 LocalScale => Owner.LocalScale;
}

/// <summary>The bar of places, in bar order: those below it, unless listed. A list that is set is kept, even an empty one.</summary>
public sealed class SilhouettesTaskSelectionBar : Component
{
    public List<SilhouettesTaskSelectionBarPlace> Places { get => field ??= Owner.FindAllBelow<SilhouettesTaskSelectionBarPlace>(); set; }

    public int PlaceCount => Places.Count;

    public Vector3 PlaceLossyScale => Places[0].LossyScale;

    public Vector3 PlaceLocalScale => Places[0].LocalScale;

    public SilhouettesTaskSelectionBarPlace this[int index] { get => Places[index]; set => Places[index] = value; }
}

/// <summary>One place of the bar, whose world scale is the room a picture has there.</summary>
public sealed class SilhouettesTaskSelectionBarPlace : Component
{
    public SilhouettesTaskItem? SceneItem { get; set; }

    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 LocalScale => Owner.LocalScale;

    public Vector3 Position => Owner.Position;
}
