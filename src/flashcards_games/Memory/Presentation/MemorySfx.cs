using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.Memory;

/// <summary>The table of what is heard and spawned for each presentation event.</summary>
public sealed class MemorySfx : Component, IEventListener<MemorySfxEvent>
{
    public bool IsEnabled { get; set; } = true;

    /// <summary>Unless set, the first in the scene.</summary>
    public MemoryController? MemoryController { get => field ??= Stage.Find<MemoryController>(); set; }

    public Sfx ItemShow { get; init; } = new();

    public Sfx ItemHide { get; init; } = new();

    public Sfx InactiveItemClick { get; init; } = new();

    public Sfx ItemClick { get; init; } = new();

    public Sfx PairError { get; init; } = new();

    public Sfx PairSuccess { get; init; } = new();

    public Sfx GameInitialization { get; init; } = new();

    public Sfx GameFinish { get; init; } = new();

    public void OnEvent(MemorySfxEvent data)
    {
        if (IsEnabled)
            Play(SfxFor(data.Type), data);
    }

    /// <summary>Never plays inside the call, even without a delay.</summary>
    public void Play(Sfx sfx, MemorySfxEvent data) => StartRoutine(PlayRoutine(sfx, data));

    protected override void OnCreated() => this.Listen();

    private static IEnumerable<Wait> PlayRoutine(Sfx sfx, MemorySfxEvent data)
    {
        yield return Wait.Seconds(sfx.Delay);

        if (sfx.SoundEffect is not null)
            SoundEffectsPlayer.Required.Play(sfx.SoundEffect);
        foreach (var clip in sfx.SoundEffects)
            SoundEffectsPlayer.Required.Play(clip);

        sfx.SfxTemplate?.Spawn();
        if (data.Item is not null)
            sfx.ItemSfxTemplate?.Spawn(position: data.Item.Position, rotation: Quaternion.Identity);

        sfx.Action.Raise(data);
    }

    private Sfx SfxFor(EMemorydSfxEventType type) => type switch
    {
        EMemorydSfxEventType.ItemShow => ItemShow,
        EMemorydSfxEventType.ItemHide => ItemHide,
        EMemorydSfxEventType.InactiveItemClick => InactiveItemClick,
        EMemorydSfxEventType.ItemClick => ItemClick,
        EMemorydSfxEventType.PairError => PairError,
        EMemorydSfxEventType.PairSuccess => PairSuccess,
        EMemorydSfxEventType.GameInitialization => GameInitialization,
        EMemorydSfxEventType.GameFinalization => GameFinish,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public sealed class SfxAction : Signal<MemorySfxEvent>;

    /// <summary>One row of the table. All of it happens together, after the delay.</summary>
    public sealed class Sfx
    {
        /// <summary>Like <see cref="PlayDuringResetting"/>, only a note: the table plays a row whenever its event comes.</summary>
        public bool PlayDuringInitializing { get; set; }

        public bool PlayDuringResetting { get; set; }

        public float Delay { get; set; }

        public AudioClip? SoundEffect { get; set; }

        public IReadOnlyList<AudioClip> SoundEffects { get; set; } = [];

        /// <summary>Spawned where it was built.</summary>
        public ITemplate? SfxTemplate { get; set; }

        /// <summary>Spawned on the event's card.</summary>
        public ITemplate? ItemSfxTemplate { get; set; }

        public SfxAction Action { get; } = [];
    }
}
