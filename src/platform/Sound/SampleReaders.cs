using System.Diagnostics.CodeAnalysis;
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

/// <summary>Decodes straight into the caller's array: the decoder's own span reading would copy through a new one each time.</summary>
internal sealed class OggSampleReader(byte[] data, OggFormat format) : IDisposable
{
    /// <summary>Decoder and headers may differ by a Vorbis block on the length of a sound file.</summary>
    private const int LargestBlock = 8192;

    private readonly VorbisReader reader = new(new MemoryStream(data, writable: false));
    private long framesRead;

    /// <summary>Returns how many samples it wrote, always whole frames; none at the end.</summary>
    public int Read(float[] samples, int offset, int length)
    {
        if (length == 0)
            return 0;

        var count = reader.ReadSamples(samples, offset, length);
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

/// <summary>
/// Decodes a long clip on a thread of its own, a few seconds ahead of its reader, so that reading only copies: the decoder
/// allocates as it goes, and the device's thread must neither allocate nor wait. It goes round the clip for ever; a read
/// stops short at the end, and <see cref="Rewind"/> carries on past it, which is the only rewinding that it does.
/// </summary>
internal sealed class StreamedSampleReader : ISampleReader, IDisposable
{
    /// <summary>In seconds: what the decoder can fall behind by, kept off every core, before the sound drops out.</summary>
    public const int Ahead = 3;

    /// <summary>The decoder's share at a time, in frames: about a twentieth of a second.</summary>
    private const int Portion = 2048;

    /// <summary>In milliseconds: how long a read waits for a decoder that has fallen behind before it gives silence.</summary>
    private const int LongestWait = 50;

    private readonly OggSampleReader decoder;
    private readonly int channels;
    private readonly float[] ring;
    private readonly AutoResetEvent wanted = new(false);
    private readonly AutoResetEvent decoded = new(false);
    private long written, read, end = long.MaxValue;
    private volatile Exception? damage;
    private volatile bool isClosed;

    /// <summary>Returns once the first seconds are decoded. Throws if the data is damaged there.</summary>
    public StreamedSampleReader(byte[] data, OggFormat format)
    {
        (decoder, channels) = (new OggSampleReader(data, format), format.Channels);
        ring = new float[Ahead * format.Rate * channels];
        while (DecodePortion())
        {
        }

        new Thread(Decode) { IsBackground = true, Name = "Sound decoder", Priority = ThreadPriority.AboveNormal }.Start();
    }

    public int Read(Span<float> samples)
    {
        var available = Volatile.Read(ref written) - read;
        for (var waited = 0; available == 0 && read != Volatile.Read(ref end) && damage is null && waited < LongestWait; waited++)
        {
            wanted.Set();
            decoded.WaitOne(1);
            available = Volatile.Read(ref written) - read;
        }

        if (damage is { } cause)
            throw new InvalidDataException(cause.Message, cause);

        if (available == 0 && read != Volatile.Read(ref end))
        {
            var silence = samples[..(samples.Length / channels * channels)];
            silence.Clear();
            return silence.Length;
        }

        var count = (int)Math.Min(Math.Min(samples.Length / channels * channels, available), Volatile.Read(ref end) - read);
        var start = (int)(read % ring.Length);
        var first = Math.Min(count, ring.Length - start);
        ring.AsSpan(start, first).CopyTo(samples);
        ring.AsSpan(0, count - first).CopyTo(samples[first..]);
        Volatile.Write(ref read, read + count);
        if (Free() >= ring.Length / 2)
            wanted.Set();

        return count;
    }

    public void Rewind()
    {
        if (read == Volatile.Read(ref end))
            Volatile.Write(ref end, long.MaxValue);
    }

    /// <summary>Stops the decoder, which lets go of everything when it has seen that.</summary>
    public void Dispose()
    {
        isClosed = true;
        wanted.Set();
    }

    private long Free() => ring.Length - (Volatile.Read(ref written) - Volatile.Read(ref read));

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The decoder's own thread sleeps until the mixer has room for more, or until it is disposed.")]
    private void Decode()
    {
        SoundThreads.RaiseCurrent("sound decoder");
        try
        {
            while (!isClosed)
            {
                if (!DecodePortion())
                    wanted.WaitOne();
            }
        }
        catch (Exception exception)
        {
            damage = exception;
        }
        finally
        {
            decoded.Set();
            decoder.Dispose();
        }
    }

    /// <summary>Returns false when the ring is full.</summary>
    private bool DecodePortion()
    {
        var free = (int)Math.Min(Free(), Portion * channels);
        var start = (int)(written % ring.Length);
        var room = Math.Min(free, ring.Length - start);
        if (room < channels)
            return false;

        var count = decoder.Read(ring, start, room);
        if (count == 0)
        {
            // Only one end fits in the ring, as a streamed clip is longer than the ring.
            Volatile.Write(ref end, written);
            decoder.Rewind();
            return true;
        }

        Volatile.Write(ref written, written + count);
        decoded.Set();
        return true;
    }
}
