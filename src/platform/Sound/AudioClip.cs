namespace Velmo.Platform;

/// <summary>A recorded sound. A short one is decoded when it is first heard and then kept; a long one is decoded as it plays.</summary>
public sealed class AudioClip
{
    private const float LongestKeptClip = 10;

    private readonly byte[] data;
    private volatile float[]? samples;

    private AudioClip(byte[] data, string name, string source, OggFormat format) =>
        (this.data, Name, Source, Format) = (data, name, source, format);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)Format.Frames / Format.Rate);

    /// <summary>What to blame for damage.</summary>
    internal string Source { get; }

    internal OggFormat Format { get; }

    internal bool IsDecoded => samples is not null;

    /// <summary>Reads the headers only. Damaged data is logged and gives null.</summary>
    /// <param name="source">Where the data came from, for the log, when the name does not say.</param>
    public static AudioClip? FromOgg(byte[] data, string name, string? source = null)
    {
        if (OggFormat.Read(data) is { } format)
            return new AudioClip(data, name, source ?? name, format);

        Log.Error($"AudioClip: the sound \"{source ?? name}\" is damaged: it is not a whole Ogg Vorbis file in mono or stereo");
        return null;
    }

    /// <summary>A clip that only has a name, for <see cref="StandIn"/>.</summary>
    internal static AudioClip Named(string name) => new([], name, name, new OggFormat(Channels: 1, Rate: 1, Frames: 0));

    /// <summary>Frees the decoded sound. What is sounding goes on, and the clip can be played again.</summary>
    public void Unload() => samples = null;

    public override string ToString() => Name;

    /// <summary>Slow unless <see cref="IsDecoded"/>, and throws if the data is damaged.</summary>
    internal ISampleReader Open()
    {
        if (Length > LongestKeptClip)
            return new StreamedSampleReader(data, Format);

        return new MemorySampleReader(samples ??= Decode());
    }

    private float[] Decode()
    {
        using var reader = new OggSampleReader(data, Format);
        var decoded = new float[Format.Frames * Format.Channels];
        var filled = 0;
        while (reader.Read(decoded, filled, decoded.Length - filled) is > 0 and var count)
            filled += count;

        return decoded;
    }
}
