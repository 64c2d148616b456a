/*
 * Runs a routine that adds up the copies owed each frame and spawns the whole ones.
 */
namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Spawns steadily: its intensity is the number of copies a second.</summary>
public sealed class SpawnerEmitterTime : ASpawnerEmitter
{
    public bool SpawnOnActivate { get; set; } = true;

    protected override void OnStateChanged()
    {
        // Without this, a restart would leave two routines spawning side by side.
        StopAllRoutines();
        if (!IsActive)
            return;

        StartRoutine(SpawnRoutine());
        // This copy comes on top of the steady rate.
        if (SpawnOnActivate)
            Spawner.Spawn(null);
    }

    private IEnumerable<Wait> SpawnRoutine()
    {
        var owed = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // The intensity is read every frame, so a change needs no restart.
            owed += Time.Delta * Intensity;
            if (owed > 1)
            {
                var count = (int)owed;
                owed -= count;
                Spawner.Spawn(count, null);
            }
        }
    }
}
