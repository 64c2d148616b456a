namespace Velmo.Platform;

/// <summary>Runs through one clip at a time, posing it and calling its markers.</summary>
internal sealed class Playhead
{
    private float seconds;
    private float markedUpTo;
    private int take;

    /// <summary>Null when nothing plays.</summary>
    public AnimationClip? Clip { get; private set; }

    /// <summary>Puts the running clip at its end first, so that nothing is left half way.</summary>
    public void Play(AnimationClip? clip)
    {
        Clip?.Pose(1);
        (Clip, seconds, markedUpTo) = (clip, 0, float.MinValue);
        take++;
        clip?.Pose(0);
    }

    /// <summary>True in the step in which the clip reaches its end.</summary>
    public bool Advance(float delta)
    {
        if (Clip is not { } clip)
            return false;

        seconds += delta;
        while (clip is { Loops: true, Duration: > 0 } && seconds >= clip.Duration)
        {
            if (!CallMarkers(clip, clip.Duration))
                return false;

            (seconds, markedUpTo) = (seconds - clip.Duration, float.MinValue);
        }

        // A hair early, so that rounding never makes a clip of whole frames one frame longer.
        var hasEnded = !clip.Loops && seconds >= clip.Duration - 1e-5f;
        clip.PoseAt(hasEnded ? clip.Duration : seconds);
        if (!CallMarkers(clip, hasEnded ? float.MaxValue : seconds) || !hasEnded)
            return false;

        Clip = null;
        return true;
    }

    /// <summary>False when a marker has stopped or replaced the clip.</summary>
    private bool CallMarkers(AnimationClip clip, float upTo)
    {
        var (from, ownTake) = (markedUpTo, take);
        markedUpTo = upTo;
        foreach (var (time, call) in clip.Markers)
        {
            if (time > from && time <= upTo && take == ownTake)
                Log.Guard(call, static c => c());
        }

        return take == ownTake;
    }
}
