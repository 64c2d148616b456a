namespace Velmo.Platform;

/// <summary>A boolean of an <see cref="Animator"/>, and how far its clip has followed it.</summary>
internal sealed class AnimatorBoolean(string name, AnimationClip clip, bool initially)
{
    private float progress;

    public string Name => name;

    public bool Value { get; set; } = initially;

    private bool InitialValue { get; } = initially;

    /// <summary>Whether <see cref="Advance"/> would leave it as it is.</summary>
    public bool IsAtRest => clip.Loops ? !Value && progress == 0 : progress == (Value ? 1 : 0);

    public void Reset()
    {
        Value = InitialValue;
        JumpToValue();
    }

    public void JumpToValue()
    {
        progress = Value && !clip.Loops ? 1 : 0;
        clip.Pose(progress);
    }

    /// <summary>False when it is at rest.</summary>
    public bool Advance(float delta)
    {
        var step = clip.Duration > 0 ? delta / clip.Duration : 1;
        var next = !clip.Loops ? Maths.MoveTowards(progress, Value ? 1 : 0, step)
            : Value ? (progress + step) % 1
            : progress > 0 && progress + step < 1 ? progress + step
            : 0;
        if (next == progress)
            return false;

        progress = next;
        clip.Pose(progress);
        return true;
    }

    public void PoseIfRaised()
    {
        if (progress > 0)
            clip.Pose(progress);
    }
}
