namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Swings its object between two turns, both counted in degrees from how it stood on its first frame.</summary>
public sealed class GOBPendulum : Component
{
    private Quaternion baseRotation;
    private float lifeTime;

    public enum EWorkType
    {
        /// <summary>Starts at <see cref="RotationFrom"/> and keeps one speed.</summary>
        LINEAR,

        /// <summary>Starts in the middle and slows towards each end.</summary>
        SIN,
    }

    /// <summary>Seconds for a swing there and back.</summary>
    public float Period { get; set; } = 1;

    public Vector3 RotationFrom { get; set; }

    public Vector3 RotationTo { get; set; }

    public EWorkType WorkType { get; set; } = EWorkType.SIN;

    protected override void OnFirstFrame() => baseRotation = Owner.Rotation;

    protected override void OnFrame()
    {
        lifeTime += Time.Delta;
        var share = GetNormalizedRotation(Period > 0 ? lifeTime % Period / Period : 0);
        Owner.Rotation = baseRotation * Turn.By(Vector3.Lerp(RotationFrom, RotationTo, share));
    }

    private float GetNormalizedRotation(float normalizedTime) => WorkType switch
    {
        EWorkType.SIN => 0.5f + (0.5f * Ease.Wave(normalizedTime)),
        EWorkType.LINEAR => 1 - Math.Abs(1 - (2 * normalizedTime)),
        _ => normalizedTime,
    };
}
