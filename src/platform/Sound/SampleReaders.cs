using NVorbis;

namespace Velmo.Platform;

/// <summary>One pass through a clip's samples, with the channels interleaved.</summary>
internal interface ISampleReader
{
    /// <summary>Returns how many samples it wrote, always whole frames; none at the end.</summary>
    int Read(Span<float> samples);

    void Rewind();
}

internal sealed class MemorySampleReader(float[] all) : ISampleReader
{
    private int position;

    public int Read(Span<float> samples)
    {
        var count = Math.Min(samples.Length, all.Length - position);
        all.AsSpan(position, count).CopyTo(samples);
        position += count;
        return count;
    }

    public void Rewind() => position = 0;
}

internal sealed class OggSampleReader(byte[] data, OggFormat format) : ISampleReader, IDisposable
{
    /// <summary>Decoder and headers may differ by a Vorbis block on the length of a sound file.</summary>
    private const int LargestBlock = 8192;

    private readonly VorbisReader reader = new(new MemoryStream(data, writable: false));
    private long framesRead;

    public int Read(Span<float> samples)
    {
        if (samples.IsEmpty)
            return 0;

        var count = reader.ReadSamples(samples);
        framesRead += count / format.Channels;

        // The decoder passes over a page with a wrong checksum without a word.
        if (count == 0 && (framesRead == 0 || framesRead < format.Frames - LargestBlock))
            throw new InvalidDataException("A part of it is missing.");

        return count;
    }

    public void Rewind()
    {
        reader.SeekTo(0);
        framesRead = 0;
    }

    public void Dispose() => reader.Dispose();
}
