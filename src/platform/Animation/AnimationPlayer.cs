namespace Velmo.Platform;

/// <summary>Plays one clip: whenever its object appears, or only when asked.</summary>
public sealed class AnimationPlayer(AnimationClip clip) : Component
{
    private readonly Playhead playhead = new();

    public bool PlaysWhenEnabled { get; init; } = true;

    public bool IsPlaying => playhead.Clip is not null;

    /// <summary>The clip has played to its end, which a looping or a stopped one never does.</summary>
    public Signal Finished { get; } = [];

    /// <summary>From the start, also when it is already playing.</summary>
    public void Play() => playhead.Play(clip);

    /// <summary>Jumps to the clip's end.</summary>
    public void Stop() => playhead.Play(null);

    protected override float StillFor => IsPlaying ? 0 : float.PositiveInfinity;

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
        else
            clip.Pose(0);
    }

    protected override void OnDisabled() => Stop();

    private protected override void OnAnimate()
    {
        if (playhead.Advance(Time.Delta))
            Finished.Raise();
    }
}
