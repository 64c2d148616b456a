namespace Velmo.Platform;

/// <summary>The audible side of a <see cref="Playback"/>: its samples at the mixer's rate, following its volume without steps.</summary>
internal sealed class Voice(Playback playback)
{
    /// <summary>From full volume to silence in ten milliseconds: too quick to notice, too slow to click.</summary>
    private const float GainStep = 1f / (0.01f * Mixer.Rate);

    /// <summary>The interpolation looks this far ahead.</summary>
    private const int TailFrames = 3;

    private readonly float[] block = new float[2048];
    private readonly int channels = playback.Clip.Format.Channels;
    private readonly double stride = (double)playback.Clip.Format.Rate / Mixer.Rate;
    private readonly bool isAtMixRate = playback.Clip.Format.Rate == Mixer.Rate;
    private volatile ISampleReader? reader;
    private volatile bool isBroken, isClosed;
    private int blockLength, blockPosition, framesPastEnd;
    private Vector2 before, from, to, after;
    private double phase = TailFrames;
    private float? gain;

    public bool IsFinished => isBroken || framesPastEnd > TailFrames || (playback.IsStopped && gain is null or 0);

    public bool IsSilent => reader is null || (playback.IsPaused && gain is null or 0);

    /// <summary>May take a while, and may run on any thread; the voice is silent until then.</summary>
    public void Open()
    {
        try
        {
            reader = playback.Clip.Open();
            if (isClosed)
                Close();
        }
        catch (Exception exception)
        {
            Break(exception);
        }
    }

    /// <summary>Lets go of the decoder, even one that is still being opened, and of the playback.</summary>
    public void Close()
    {
        if (!isClosed)
            playback.LetGo();

        isClosed = true;
        (reader as IDisposable)?.Dispose();
    }

    public void AddTo(Span<Vector2> mix)
    {
        var target = playback.IsStopped || playback.IsPaused ? 0 : playback.Volume;
        var level = gain ?? target;
        foreach (ref var frame in mix)
        {
            // A paused voice keeps its place once it has faded.
            if (level == 0 && playback.IsPaused)
                break;

            for (; phase >= 1; phase--)
                (before, from, to, after) = (from, to, after, NextFrame());

            // At the mixer's own rate every sample falls on a frame of the clip, where the curve is that frame.
            level = Maths.MoveTowards(level, target, GainStep);
            frame += (isAtMixRate ? from : Interpolate((float)phase)) * level;
            phase += stride;
        }

        gain = level;
    }

    /// <summary>A Catmull-Rom curve; straight lines would add a hiss to speech recorded at a low rate.</summary>
    private Vector2 Interpolate(float t)
    {
        var square = (2 * before) - (5 * from) + (4 * to) - after;
        var cube = (3 * (from - to)) + after - before;
        return from + (0.5f * t * (to - before + (t * (square + (t * cube)))));
    }

    private Vector2 NextFrame()
    {
        if (blockPosition == blockLength && (framesPastEnd > 0 || !ReadBlock()))
        {
            framesPastEnd++;
            return Vector2.Zero;
        }

        blockPosition += channels;
        return new Vector2(block[blockPosition - channels], block[blockPosition - 1]);
    }

    private bool ReadBlock()
    {
        (blockPosition, blockLength) = (0, 0);
        try
        {
            blockLength = reader!.Read(block);
            if (blockLength == 0 && playback.Loops)
            {
                reader.Rewind();
                blockLength = reader.Read(block);
            }
        }
        catch (Exception exception)
        {
            Break(exception);
        }

        return blockLength > 0;
    }

    // The decoder reports bad data with exceptions of many kinds.
    private void Break(Exception cause)
    {
        Log.Error($"AudioClip: the sound \"{playback.Clip.Source}\" is damaged: {cause.Message}");
        isBroken = true;
    }
}
