namespace Velmo.Spawner;

/// <summary>
/// Spawns a handful of copies every period. A higher intensity lengthens the period; a count below the middle gives none.
/// </summary>
public sealed class SpawnerBurstEmitter : SpawnerEmitter
{
    private float currentPeriodicity;
    private int currentCountFrom;
    private int currentCountTo;
    private float currentTime;

    /// <summary>Seconds between bursts.</summary>
    public float Periodicity { get; init; } = 1;

    public int CountFrom { get; init; } = 1;

    /// <summary>Never reached, unless it equals <see cref="CountFrom"/>.</summary>
    public int CountTo { get; init; } = 1;

    protected override void OnParametersUpdate()
    {
        var countFactor = (int)NormalizedIntensityUtils.Get(Count);
        (currentCountFrom, currentCountTo) = (CountFrom * countFactor, CountTo * countFactor);
        currentPeriodicity = Periodicity * NormalizedIntensityUtils.Get(Intensity);
    }

    protected override void OnFrame()
    {
        currentTime += Time.Delta;
        if (currentTime <= currentPeriodicity)
            return;

        currentTime -= currentPeriodicity;
        Emit(Chance.Range(currentCountFrom, currentCountTo));
    }
}
