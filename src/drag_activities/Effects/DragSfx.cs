using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>
/// What is heard and seen for one event of a drag-and-drop game: clips, effects spawned where it was built or at the event's two
/// objects, and an action bound by the scene. All of it happens together, after the delay.
/// </summary>
public class DragSfx<TFirst, TSecond>
    where TFirst : Component
    where TSecond : Component
{
    /// <summary>Made with the row, while the scene is built, so that the first event that plays it makes nothing.</summary>
    private readonly Playing playing;

    public DragSfx() => playing = new Playing(this);

    public bool PlayDuringInitializing { get; set; }

    public bool PlayDuringResetting { get; set; }

    public float Delay { get; set; }

    public AudioClip? SoundEffect { get; set; }

    public IReadOnlyList<AudioClip> SoundEffects { get; set; } = [];

    /// <summary>Spawned where it was built.</summary>
    public ITemplate? SfxTemplate { get; set; }

    /// <summary>Spawned at the event's first object. Each game names it after that object.</summary>
    protected ITemplate? FirstObjectTemplate { get; set; }

    protected ITemplate? SecondObjectTemplate { get; set; }

    /// <summary>Called last, with the event's objects.</summary>
    public Signal<TFirst?, TSecond?> Action { get; } = [];

    /// <summary>
    /// A row is silent while its scene starts or resets, unless it says otherwise. An empty one is never played: it would only wait,
    /// and a dragged picture that crosses zones or shadows must cost nothing.
    /// </summary>
    public bool IsHeard(bool initializing, bool resetting) =>
        (PlayDuringInitializing || !initializing) && (PlayDuringResetting || !resetting) && !IsEmpty;

    private bool IsEmpty => SoundEffect is null && SoundEffects.Count == 0 && SfxTemplate is null && FirstObjectTemplate is null
        && SecondObjectTemplate is null && Action.Count == 0;

    /// <summary>
    /// Each event plays in a routine of its own, so several may overlap; nothing stops them. The row keeps its routine's steps,
    /// and one that is still waiting when the next event comes plays that one from a copy.
    /// </summary>
    public IEnumerable<Wait> PlayRoutine(TFirst? first, TSecond? second) => PlayRoutine(first, second, cause: null);

    /// <param name="cause">Handed to <see cref="AfterPlaying"/>.</param>
    protected IEnumerable<Wait> PlayRoutine(TFirst? first, TSecond? second, EventBase? cause)
    {
        var run = playing.Next();
        (run.First, run.Second, run.Cause) = (first, second, cause);
        return run;
    }

    /// <summary>Called last, in the same step, with what the routine was started for.</summary>
    protected virtual void AfterPlaying(EventBase? cause)
    {
    }

    private void PlayNow(TFirst? first, TSecond? second, EventBase? cause)
    {
        if (SoundEffect is not null)
            SoundEffectsPlayer.Required.Play(SoundEffect);
        for (var i = 0; i < SoundEffects.Count; i++)
            SoundEffectsPlayer.Required.Play(SoundEffects[i]);

        SfxTemplate?.Spawn();
        if (first is not null)
            FirstObjectTemplate?.Spawn(position: first.Owner.Position, rotation: Quaternion.Identity);
        if (second is not null)
            SecondObjectTemplate?.Spawn(position: second.Owner.Position, rotation: Quaternion.Identity);

        Action.Raise(first, second);
        AfterPlaying(cause);
    }

    /// <summary>The delay, then all of it at once.</summary>
    private sealed class Playing(DragSfx<TFirst, TSecond> row) : Steps
    {
        private bool hasWaited;

        public TFirst? First { get; set; }

        public TSecond? Second { get; set; }

        public EventBase? Cause { get; set; }

        public Playing Next() => Idle<Playing>();

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(row.Delay);
            if (hasWaited)
            {
                var (first, second, cause) = (First, Second, Cause);
                (First, Second, Cause) = (null, null, null);
                row.PlayNow(first, second, cause);
                return false;
            }

            hasWaited = true;
            return true;
        }
    }
}
