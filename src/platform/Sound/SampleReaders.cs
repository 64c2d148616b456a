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
    public const int LargestBlock = 8192;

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

    public void Dispose() => reader.Dispose();
}

/// <summary>
/// Decodes a long clip on a thread of its own, a few seconds ahead of its reader at first and then on to its end, into memory
/// that holds all of it as 16-bit samples, packed without loss, so that reading only unpacks, which is cheap: the decoder
/// allocates as it goes, and the device's thread must neither allocate nor wait. Unpacked, a minute of music took 5 MB. Once the
/// clip is decoded the decoder is let go, and the rest of the playing and every loop after it allocate nothing on any thread.
/// </summary>
internal sealed class StreamedSampleReader : ISampleReader, IDisposable
{
    /// <summary>In seconds: what is decoded before the first read, so what the decoder can fall behind by at the start.</summary>
    public const int Ahead = 3;

    /// <summary>The decoder's share at a time, in frames, which is packed as a block.</summary>
    private const int Portion = PackedSamples.BlockFrames;

    /// <summary>In milliseconds: how long a read waits for a decoder that has fallen behind before it gives silence.</summary>
    private const int LongestWait = 50;

    /// <summary>The 16-bit value of a sample at full scale, either way.</summary>
    private const float FullScale = short.MaxValue;

    private readonly OggSampleReader decoder;
    private readonly int channels;
    private readonly PackedSamples decoded;
    private readonly float[] portion;

    /// <summary>The decoder's own: the samples of a block that it has yet to pack.</summary>
    private readonly short[] unpacked;

    /// <summary>The reader's own: the block that it reads, unpacked.</summary>
    private readonly short[] block;

    private readonly AutoResetEvent moved = new(false);

    /// <summary>Samples, those packed, those that the decoder holds back for its next block, and those that the decoder may yet give.</summary>
    private long written, held, left;

    private int read, blockAt = -1;
    private volatile Exception? damage;
    private volatile bool isDone, isClosed;

    /// <summary>Returns once the first seconds are decoded. Throws if the data is damaged there.</summary>
    public StreamedSampleReader(byte[] data, OggFormat format)
    {
        (decoder, channels) = (new OggSampleReader(data, format), format.Channels);
        decoded = new PackedSamples(channels, format.Frames + OggSampleReader.LargestBlock);
        left = (format.Frames + OggSampleReader.LargestBlock) * channels;
        (portion, unpacked, block) = (new float[Portion * channels], new short[Portion * channels], new short[Portion * channels]);
        var isLeft = true;
        while (isLeft && written < Ahead * format.Rate * channels)
            isLeft = DecodePortion();

        if (isLeft)
            new Thread(Decode) { IsBackground = true, Name = "Sound decoder" }.Start();
        else
            Finish();
    }

    /// <summary>Damage is reported when the reading reaches it, as the sound before it is whole.</summary>
    public int Read(Span<float> samples)
    {
        var (done, available) = Progress();
        for (var waited = 0; available == 0 && !done && waited < LongestWait; waited++)
        {
            moved.WaitOne(1);
            (done, available) = Progress();
        }

        if (available == 0 && damage is { } cause)
            throw new InvalidDataException(cause.Message, cause);

        if (available == 0 && !done)
        {
            var silence = samples[..(samples.Length / channels * channels)];
            silence.Clear();
            return silence.Length;
        }

        var count = (int)Math.Min(samples.Length / channels * channels, available);
        for (var copied = 0; copied < count;)
        {
            if (read / block.Length != blockAt)
                decoded.Unpack(blockAt = read / block.Length, block);

            var source = block.AsSpan(read % block.Length, Math.Min(count - copied, block.Length - (read % block.Length)));
            for (var index = 0; index < source.Length; index++)
                samples[copied + index] = source[index] / FullScale;

            (copied, read) = (copied + source.Length, read + source.Length);
        }

        return count;
    }

    /// <summary>Starts again from the beginning, which a loop does at the end.</summary>
    public void Rewind() => read = 0;

    /// <summary>Stops the decoder, which lets go of everything when it has seen that.</summary>
    public void Dispose() => isClosed = true;

    /// <summary>Whether the decoder is done, and then how much is left to read of all that it wrote.</summary>
    private (bool Done, long Available) Progress()
    {
        var done = isDone;
        return (done, Volatile.Read(ref written) - read);
    }

    /// <summary>Runs once through the clip on the decoder's own thread, unless it is disposed first.</summary>
    private void Decode()
    {
        SoundThreads.RaiseCurrent("sound decoder");
        try
        {
            while (!isClosed && DecodePortion())
            {
            }
        }
        catch (Exception exception)
        {
            damage = exception;
        }
        finally
        {
            Finish();
        }
    }

    /// <summary>Returns false at the end of the clip, once the last block is packed too.</summary>
    private bool DecodePortion()
    {
        var room = (int)Math.Min(unpacked.Length - held, left);
        var count = room < channels ? 0 : decoder.Read(portion, 0, room);
        var target = unpacked.AsSpan((int)held, count);
        for (var index = 0; index < count; index++)
            target[index] = (short)Math.Clamp(MathF.Round(portion[index] * FullScale), -FullScale, FullScale);

        (held, left) = (held + count, left - count);
        if (held == unpacked.Length || (count == 0 && held > 0))
        {
            decoded.Add(unpacked.AsSpan(0, (int)held));
            Volatile.Write(ref written, written + held);
            held = 0;
            moved.Set();
        }

        return count > 0;
    }

    private void Finish()
    {
        isDone = true;
        moved.Set();
        decoder.Dispose();
    }
}
