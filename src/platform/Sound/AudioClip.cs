namespace Velmo.Platform;

/// <summary>
/// A recorded sound. A short one is decoded when it is first heard and then kept; a long one is decoded as it plays, and where its
/// file can be read again, its bytes are not kept meanwhile.
/// </summary>
public sealed class AudioClip
{
    private const float LongestKeptClip = 10;

    /// <summary>Null while the bytes are read again for each playing.</summary>
    private readonly byte[]? data;
    private readonly Func<byte[]>? readAgain;
    private volatile float[]? samples;

    private AudioClip(byte[] data, Func<byte[]>? readAgain, string name, string source, OggFormat format)
    {
        (Name, Source, Format) = (name, source, format);
        var readsAgain = Length > LongestKeptClip && readAgain is not null;
        this.data = readsAgain ? null : data;
        this.readAgain = readsAgain ? readAgain : null;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)Format.Frames / Format.Rate);

    /// <summary>What to blame for damage.</summary>
    internal string Source { get; }

    internal OggFormat Format { get; }

    internal bool IsDecoded => samples is not null;

    /// <summary>Whether the bytes it was made from are kept, or read again for each playing.</summary>
    internal bool KeepsBytes => data is not null;

    /// <summary>Reads the headers only. Damaged data is logged and gives null.</summary>
    /// <param name="source">Where the data came from, for the log, when the name does not say.</param>
    /// <param name="readAgain">
    /// Gives the same bytes again, on any thread, and throws <see cref="InvalidDataException"/> if it cannot. A long sound is then
    /// read again each time it starts, and its bytes are not kept between: a tune takes 0.4 MB.
    /// </param>
    public static AudioClip? FromOgg(byte[] data, string name, string? source = null, Func<byte[]>? readAgain = null)
    {
        if (OggFormat.Read(data) is { } format)
            return new AudioClip(data, readAgain, name, source ?? name, format);

        Log.Error($"AudioClip: the sound \"{source ?? name}\" is damaged: it is not a whole Ogg Vorbis file in mono or stereo");
        return null;
    }

    /// <summary>A clip that only has a name, for <see cref="StandIn"/>.</summary>
    internal static AudioClip Named(string name) => new([], null, name, name, new OggFormat(Channels: 1, Rate: 1, Frames: 0));

    /// <summary>Frees the decoded sound. What is sounding goes on, and the clip can be played again.</summary>
    public void Unload() => samples = null;

    public override string ToString() => Name;

    /// <summary>Slow unless <see cref="IsDecoded"/>, and throws if the data is damaged.</summary>
    internal ISampleReader Open()
    {
        if (Length > LongestKeptClip)
            return new StreamedSampleReader(Bytes(), Format);

        return new MemorySampleReader(samples ??= Decode());
    }

    private byte[] Bytes() => data ?? readAgain!();

    private float[] Decode()
    {
        using var reader = new OggSampleReader(Bytes(), Format);
        var decoded = new float[Format.Frames * Format.Channels];
        var filled = 0;
        while (reader.Read(decoded, filled, decoded.Length - filled) is > 0 and var count)
            filled += count;

        return decoded;
    }
}
