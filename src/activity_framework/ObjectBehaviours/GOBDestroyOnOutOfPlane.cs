namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Destroys its object when one of its world coordinates goes beyond a value.</summary>
public sealed class GOBDestroyOnOutOfPlane : Component
{
    public enum EPlane
    {
        X,
        Y,
        Z,
    }

    public enum EWorkType
    {
        MORE,
        LESS,
    }

    public EPlane Plane { get; init; } = EPlane.Y;

    public EWorkType WorkType { get; init; } = EWorkType.LESS;

    public float Value { get; set; } = -10;

    protected override void OnFrame()
    {
        var coordinate = Owner.Position[(int)Plane];
        if (WorkType == EWorkType.LESS ? coordinate < Value : coordinate > Value)
            Owner.Destroy();
    }
}
