namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Moves its object through the world at a constant speed.</summary>
public sealed class GOBLinearMovement : Component
{
    /// <summary>World units a second.</summary>
    public Vector3 Speed { get; set; }

    protected override void OnFrame() => Owner.Position += Speed * Time.Delta;
}
