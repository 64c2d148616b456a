namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Spins its object about its own axes.</summary>
public sealed class GOBLinearRotation : Component
{
    /// <summary>Degrees a second.</summary>
    public Vector3 RotationSpeed { get; set; }

    // Without normalising, the rounding errors of a long spin would scale the object.
    protected override void OnFrame() =>
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Turn.By(RotationSpeed * Time.Delta));
}
