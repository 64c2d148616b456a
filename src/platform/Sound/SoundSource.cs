namespace Velmo.Platform;

/// <summary>Plays one clip at a time, for as long as its object stays active.</summary>
public sealed class SoundSource : Component
{
    private Playback? playback;

    /// <summary>What <see cref="Play()"/> starts. Changing it stops the clip that was there.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Speakers.Limit(value);
            playback?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.Loops = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>From the start until the clip's length has passed by the app's clock, pauses left out.</summary>
    public bool IsPlaying => playback is { IsSounding: true };

    /// <summary>Seconds by the app's clock until <see cref="IsPlaying"/> turns false by itself; infinite while the clip loops.</summary>
    public float TimeLeft => (float)(playback?.TimeLeft ?? 0);

    /// <summary>Starts the clip from its beginning. Without a clip, or while switched off, the source stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && Enabled && HasOwner && Owner.IsActiveInScene && !IsDestroyed)
            playback = Speakers.Start(Clip, Volume, Loop);
    }

    public void Play(AudioClip? clip)
    {
        Clip = clip;
        Play();
    }

    public void Pause() => playback?.Pause();

    public void Resume() => playback?.Resume();

    public void Stop()
    {
        playback?.Stop();
        playback = null;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
