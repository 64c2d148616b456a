namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Destroys its object when it leaves a box of the world. The faces count as inside.</summary>
public sealed class GOBDestroyOnOutOfBox : Component
{
    /// <summary>When set, its position on the first frame becomes <see cref="PointFrom"/>.</summary>
    public SceneObject? TransformFrom { get; set; }

    /// <summary>When set, its position on the first frame becomes <see cref="PointTo"/>.</summary>
    public SceneObject? TransformTo { get; set; }

    public Vector3 PointFrom { get; set; }

    public Vector3 PointTo { get; set; }

    protected override void OnFirstFrame() =>
        (PointFrom, PointTo) = (TransformFrom.Alive()?.Position ?? PointFrom, TransformTo.Alive()?.Position ?? PointTo);

    protected override void OnFrame()
    {
        if (Vector3.LessThanAny(Owner.Position, PointFrom) || Vector3.GreaterThanAny(Owner.Position, PointTo))
            Owner.Destroy();
    }
}
