namespace Velmo.Spawner;

/// <summary>Turns a control from 0 to 1 into a factor. The middle of the control gives 1, which leaves things as configured.</summary>
public static class NormalizedIntensityUtils
{
    private static readonly Dictionary<EAlgorythm, IntensityAlgorythm> Algorythms = new()
    {
        [EAlgorythm.DEFAULT] = value => value < 0.5f ? 2 * value : 4 * value * value,
    };

    public delegate float IntensityAlgorythm(float normalizedValue);

    public enum EAlgorythm
    {
        DEFAULT,
    }

    public static float Get(float normalizedValue, EAlgorythm algorithm = EAlgorythm.DEFAULT) => Algorythms[algorithm](normalizedValue);
}
