using Velmo.Common;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>The picture of a piece, which the child drags from the bar onto its shadow. It hands its pointer events to its item.</summary>
public sealed class SceneItemImage : Component, IPressHandler, IReleaseHandler, IClickHandler, IContactHandler
{
    // A held image crosses the shadows again and again; the event of each crossing is made once, as nothing changes it.
    private readonly Dictionary<(SceneItem, SceneItem?), SilhouettesSceneEvent> crossings = [];

    public SceneItem? SceneItem { get; set; }

    /// <summary>What is moved; unless set, the image's own object.</summary>
    public SceneObject RootTransform { get => field ??= Owner; set; }

    public Vector3 Position
    {
        get => RootTransform.Position;
        set => RootTransform.Position = value;
    }

    public Vector3 LocalScale
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    public Vector3 LossyScale => Owner.WorldScale;

    public bool IsShown
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    public GenericProcedure<Pointer>? OnPointerDownCallback { get; set; }

    public GenericProcedure<Pointer>? OnPointerUpCallback { get; set; }

    public GenericProcedure<Pointer>? OnPointerClickCallback { get; set; }

    public void OnPointerDown(Pointer pointer) => OnPointerDownCallback?.Invoke(pointer);

    public void OnPointerUp(Pointer pointer) => OnPointerUpCallback?.Invoke(pointer);

    public void OnPointerClick(Pointer pointer) => OnPointerClickCallback?.Invoke(pointer);

    // Only a held image says which shadow it is over. Nothing in the game listens, but a scene may.
    public void OnContactBegin(Collider other)
    {
        if (SceneItem is not { State: ESceneItemState.IsDragged } item || other.Owner.Get<SceneItemSilhouette>() is not { } silhouette)
            return;

        EventsManager.RaiseEvent(Crossing(item, silhouette.SceneItem == item ? null : silhouette.SceneItem));
    }

    /// <summary>Makes the event of each shadow that the image may cross, while the scene is set up.</summary>
    public void MakeCrossings(SceneItem item, IReadOnlyList<SceneItem> items)
    {
        foreach (var other in items)
            Crossing(item, other == item ? null : other);
    }

    private SilhouettesSceneEvent Crossing(SceneItem item, SceneItem? rival)
    {
        if (!crossings.TryGetValue((item, rival), out var crossing))
        {
            crossings[(item, rival)] = crossing = new SilhouettesSceneEvent
            {
                Type = rival is null ? ESilhouettesSceneEventType.NearCorrectSilhouette : ESilhouettesSceneEventType.NearWrongSilhouette,
                Item = item,
                ItemImage = item.ItemImage,
                ItemSilhouette = item.ItemSilhouette,
                SecondaryItem = rival,
            };
        }

        return crossing;
    }
}

/// <summary>The faint shadow that shows where a piece belongs.</summary>
public sealed class SceneItemSilhouette : Component
{
    public SceneItem? SceneItem { get; set; }

    public bool IsShown
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }
}

/// <summary>Its object's size is the size of the piece, by which it is fitted into a bar place.</summary>
public sealed class SceneItemFrame : Component
{
    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 LocalScale => Owner.LocalScale;
}

/// <summary>The column of places beside the picture.</summary>
public sealed class SelectionBar : Component
{
    /// <summary>Unless set, the places below the bar, in tree order.</summary>
    public List<SelectionBarPlace> Places { get => field ??= Owner.FindAllBelow<SelectionBarPlace>(); set; }

    public SelectionBarPlace this[int index]
    {
        get => Places[index];
        set => Places[index] = value;
    }

    public int PlaceCount => Places.Count;

    public Vector3 PlaceLossyScale => Places[0].LossyScale;

    public Vector3 PlaceLocalScale => Places[0].LocalScale;
}

/// <summary>One slot of the bar, which remembers the piece that holds it.</summary>
public sealed class SelectionBarPlace : Component
{
    public SceneItem? SceneItem { get; set; }

    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 LocalScale => Owner.LocalScale;

    public Vector3 Position => Owner.Position;
}
