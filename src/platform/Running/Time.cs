namespace Velmo.Platform;

/// <summary>The app's own clock, which moves only when a frame is stepped.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameLength = 1f / FramesPerSecond;
    public const float LongestFrame = 0.1f;

    private static double sceneStart;

    /// <summary>The seconds that the current frame stands for.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds since the run began.</summary>
    public static double Now { get; private set; }

    public static long Frame { get; private set; }

    public static float SinceSceneLoad => (float)(Now - sceneStart);

    /// <summary>The date and time of day.</summary>
    public static DateTime UtcNow => GameLoop.Setup.Calendar.GetUtcNow().UtcDateTime;

    /// <summary>A hair early, so that rounding never costs a wait of whole frames one frame more.</summary>
    internal static double DueIn(float seconds) => Now + seconds - 1e-5;

    internal static void Reset() => (Delta, Now, Frame, sceneStart) = (FrameLength, 0, 0, 0);

    internal static void NoteSceneLoaded() => sceneStart = Now;

    /// <summary>Frames in which nothing would have changed, counted as if they had been stepped.</summary>
    internal static void Skip(int frames)
    {
        for (var i = 0; i < frames; i++)
            Advance(FrameLength);
    }

    internal static void Advance(float seconds)
    {
        Delta = Math.Min(seconds, LongestFrame);
        Now += Delta;
        Frame++;
    }
}
