namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Spawns a handful of copies at once, every period or a single time.</summary>
public sealed class SpawnerEmitterBurst : ASpawnerEmitter
{
    public bool SpawnOnActivate { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds between bursts.</summary>
    public float Periodicity { get; set; } = 1;

    public int CountFrom { get; set; } = 1;

    /// <summary>Never reached, unless it equals <see cref="CountFrom"/>.</summary>
    public int CountTo { get; set; } = 1;

    public void Spawn() => Spawner.Spawn(Chance.Range(CountFrom, CountTo), null);

    protected override void OnStateChanged()
    {
        StopAllRoutines();
        if (!IsActive)
            return;

        if (SpawnOnActivate)
            Spawn();

        if (Loop)
            StartRoutine(SpawnRoutine());
        else
            IsActive = false;
    }

    private IEnumerable<Wait> SpawnRoutine()
    {
        var elapsed = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            if (elapsed > Periodicity)
            {
                elapsed -= Periodicity;
                Spawn();
            }
        }
    }
}
