/*
 * Adds up the fraction of a copy that each frame earns and spawns the whole ones.
 */
namespace Velmo.Spawner;

/// <summary>Spawns steadily, at a rate that both controls multiply.</summary>
public sealed class SpawnerTimeEmitter : SpawnerEmitter
{
    private float currentIntensity;
    private float currentSum;

    /// <summary>Copies a second.</summary>
    public float BaseIntensity { get; init; } = 1;

    /// <summary>
    /// With both controls at 0.25 each factor is 0.5, so the rate is a quarter of the base.
    /// </summary>
    protected override void OnParametersUpdate() =>
        currentIntensity = BaseIntensity * NormalizedIntensityUtils.Get(Intensity) * NormalizedIntensityUtils.Get(Count);

    protected override void OnFrame()
    {
        currentSum += Time.Delta * currentIntensity;
        if (currentSum <= 1)
            return;

        // A sum of 2.6 spawns 2 and carries 0.6 over.
        var count = (int)currentSum;
        currentSum -= count;
        Emit(count);
    }
}
