namespace Velmo.Platform;

/// <summary>
/// A movement of the objects it was built for. <paramref name="pose"/> places them for a progress from 0 to 1,
/// and must give the same result whatever was posed before.
/// </summary>
public sealed class AnimationClip(float duration, Action<float> pose)
{
    public float Duration => duration;

    public bool Loops { get; init; }

    internal (float Time, Action Call)[] Markers { get; private init; } = [];

    /// <summary>Time in which nothing moves.</summary>
    public static AnimationClip Pause(float seconds) => new(seconds, static _ => { });

    public void Pose(float progress) => pose(Maths.Clamp01(progress));

    public AnimationClip Looped() => new(duration, pose) { Loops = true, Markers = Markers };

    /// <summary>Adds a marker: a call made each time the clip plays past this many seconds.</summary>
    public AnimationClip Calling(Action call, float at) =>
        new(duration, pose) { Loops = Loops, Markers = [.. Markers, (Math.Clamp(at, 0, duration), call)] };

    public AnimationClip Reversed() =>
        new(duration, t => pose(1 - t)) { Loops = Loops, Markers = [.. Markers.Select(marker => (duration - marker.Time, marker.Call))] };

    /// <summary>Both at once, for as long as the longer one takes.</summary>
    public AnimationClip With(AnimationClip other) => Join(other, 0);

    /// <summary>One after the other.</summary>
    public AnimationClip Then(AnimationClip next) => Join(next, duration);

    internal void PoseAt(float seconds) => Pose(seconds >= duration ? 1 : seconds < 0 ? 0 : seconds / duration);

    private AnimationClip Join(AnimationClip other, float start)
    {
        var total = Math.Max(duration, start + other.Duration);
        return new(total, PoseBoth) { Markers = [.. Markers, .. other.Markers.Select(marker => (start + marker.Time, marker.Call))] };

        // The one whose turn it is goes last, as the two may move the same thing.
        void PoseBoth(float progress)
        {
            var seconds = progress < 1 ? progress * total : float.MaxValue;
            if (seconds < start)
                other.Pose(0);

            PoseAt(seconds);
            if (seconds >= start)
                other.PoseAt(seconds - start);
        }
    }
}
