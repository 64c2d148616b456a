namespace Velmo.Sfx;

/// <summary>Removes a particle effect once it, and every effect below it, has died away.</summary>
public sealed class ParticleSystemAutoDestructor : Component
{
    private const float CheckInterval = 0.25f;

    /// <summary>Switches the object off instead, so that it can be used again.</summary>
    public bool OnlyDisable { get; set; }

    protected override void OnEnabled()
    {
        StopAllRoutines();
        StartRoutine(RemoveWhenDead(Owner.Require<ParticleSystem>()));
    }

    private IEnumerable<Wait> RemoveWhenDead(ParticleSystem system)
    {
        do
            yield return Wait.Seconds(CheckInterval);
        while (system.IsAlive);

        if (OnlyDisable)
            Owner.IsActive = false;
        else
            Owner.Destroy();
    }
}
