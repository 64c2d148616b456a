/*
 * Passes one activation state on to a list of emitters.
 */
namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Switches several emitters together.</summary>
public sealed class SpawnerEmitterGroup : Component
{
    public IReadOnlyList<ASpawnerEmitter> Emitters { get; set; } = [];

    public void SetActivationState(bool value)
    {
        // Setting the state restarts emitters that are already active, so a repeated activation is
        // not without effect.
        foreach (var emitter in Emitters)
            emitter.IsActive = value;
    }

    public void Activate() => SetActivationState(true);

    public void Deactivate() => SetActivationState(false);
}
