namespace Velmo.Platform;

/// <summary>A value over time, drawn through keys. Before the first key and after the last it keeps their values.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool isSmooth;

    private Curve(ReadOnlySpan<(float Time, float Value)> keys, bool isSmooth)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs a key.", nameof(keys));

        this.keys = [.. keys.ToArray().OrderBy(key => key.Time)];
        this.isSmooth = isSmooth;
    }

    public static Curve Constant(float value) => Straight((0, value));

    /// <summary>Joins the keys with straight lines.</summary>
    public static Curve Straight(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: false);

    /// <summary>Eases out of each key and into the next, and so never goes beyond them.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: true);

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            var share = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, isSmooth ? Ease.InOut(share) : share);
        }

        return keys[^1].Value;
    }
}
