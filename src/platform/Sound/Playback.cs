namespace Velmo.Platform;

/// <summary>One playing of a clip. It is timed by the app's clock alone; the mixer, if there is one, only follows it.</summary>
internal sealed class Playback(AudioClip clip, float volume, bool loops)
{
    private AudioClip clip = clip;
    private double startedAt = Time.Now;
    private double? pausedAt;
    private int keepers;

    public AudioClip Clip => clip;

    public float Volume { get; set; } = volume;

    /// <summary>True once it has ended and nothing that was told of it keeps it any more, so that it may play another clip.</summary>
    public bool IsLetGo => HasEnded && Volatile.Read(ref keepers) == 0;

    public bool Loops
    {
        get;
        set
        {
            // The rounds already played must not count against the last one.
            if (field && !value)
                startedAt += Math.Floor(Elapsed / clip.Length) * clip.Length;
            if (!HasEnded)
                field = value;
        }
    } = loops;

    public bool IsPaused { get; private set; }

    public bool IsStopped { get; private set; }

    public bool HasEnded => IsStopped || (!Loops && Elapsed >= clip.Length);

    public bool IsSounding => !IsPaused && !HasEnded;

    /// <summary>Seconds by the app's clock until it stops sounding by itself: zero when it is not sounding, infinite while it loops.</summary>
    public double TimeLeft => !IsSounding ? 0 : Loops ? double.PositiveInfinity : clip.Length - Elapsed;

    private double Elapsed => (pausedAt ?? Time.Now) - startedAt;

    public void Pause() => (pausedAt, IsPaused) = (pausedAt ?? Time.Now, true);

    public void Resume() => (startedAt, pausedAt, IsPaused) = (Time.Now - Elapsed, null, false);

    public void Stop() => IsStopped = true;

    /// <summary>Said by whatever goes on reading it after it was started, on any thread; <see cref="LetGo"/> when done.</summary>
    public void Keep() => Interlocked.Increment(ref keepers);

    public void LetGo() => Interlocked.Decrement(ref keepers);

    /// <summary>Plays another clip from its start, once it is let go.</summary>
    public void Restart(AudioClip other, float volume)
    {
        (clip, Volume, startedAt, pausedAt, IsPaused, IsStopped) = (other, volume, Time.Now, null, false, false);
    }
}
