/*
 * Adds up frame times and destroys the object once the sum exceeds LifeTime: at 1, with frames of
 * 0.25, that is the fifth frame.
 */
namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Destroys its object after a time.</summary>
public sealed class GOBDestructionTimer : Component
{
    private float timePassed;

    public float LifeTime { get; set; } = 1;

    protected override void OnFrame()
    {
        timePassed += Time.Delta;
        if (timePassed > LifeTime)
            Owner.Destroy();
    }
}
