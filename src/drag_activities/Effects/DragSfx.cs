using Velmo.Audio;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>
/// What is heard and seen for one event of a drag-and-drop game: clips, effects spawned where it was built or at the event's two
/// objects, and an action bound by the scene. All of it happens together, after the delay.
/// </summary>
public class DragSfx<TFirst, TSecond>
    where TFirst : Component
    where TSecond : Component
{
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

    /// <summary>Each event plays in a routine of its own, so several may overlap; nothing stops them.</summary>
    public IEnumerable<Wait> PlayRoutine(TFirst? first, TSecond? second)
    {
        yield return Wait.Seconds(Delay);

        if (SoundEffect is not null)
            SoundEffectsPlayer.Required.Play(SoundEffect);
        foreach (var clip in SoundEffects)
            SoundEffectsPlayer.Required.Play(clip);

        SfxTemplate?.Spawn();
        if (first is not null)
            FirstObjectTemplate?.Spawn(position: first.Owner.Position, rotation: Quaternion.Identity);
        if (second is not null)
            SecondObjectTemplate?.Spawn(position: second.Owner.Position, rotation: Quaternion.Identity);

        Action.Raise(first, second);
    }
}
