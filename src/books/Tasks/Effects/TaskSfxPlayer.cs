using Velmo.Audio;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

/// <summary>
/// Plays effect groups for every kind of task. Each play runs on the player itself, so a stop of the task does not cut it; a
/// group is held back in the states it does not allow at the moment it is asked for.
/// </summary>
public sealed class TaskSfxPlayer : Component, ITaskSfxPlayer
{
    private Playing? playing;

    /// <summary>A group that is missing or held back starts nothing, so that it takes no routine beside one that plays.</summary>
    public void Play(ITask task, TaskSfxGroup? sfxGroup, EffectsAt effects = default, EffectsAt moreEffects = default)
    {
        if (sfxGroup is not null && MayPlay(task.State, sfxGroup))
            RunRoutine(Played(sfxGroup, effects, moreEffects));
    }

    public IEnumerable<Wait> PlayRoutine(ITask task, TaskSfxGroup? sfxGroup, EffectsAt effects = default, EffectsAt moreEffects = default)
    {
        // The state is read when the play is asked for, not once the delay is over.
        return sfxGroup is null || !MayPlay(task.State, sfxGroup) ? [] : Played(sfxGroup, effects, moreEffects);
    }

    /// <summary>Makes a copy of the effect's template, under its parent at the parent's place, or else at its own place.</summary>
    public void Play(TaskSfxGroupGOEffect? goEffect)
    {
        if (goEffect?.Template is not { } template)
            return;

        if (goEffect.Parent.Alive() is { } parent)
            template.Spawn(parent, parent.Position, Quaternion.Identity);
        else
            template.Spawn(null, goEffect.Position, goEffect.Quaternion);
    }

    /// <summary>Makes the play that every group starts, so that the first touch of a task makes none.</summary>
    public void Initialize(ITask task) => playing ??= new Playing(this);

    public void OnInterrupt(ITask task)
    {
    }

    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    public void OnTaskStop(ITask task)
    {
    }

    public void OnTaskStart(ITask task)
    {
    }

    private static bool MayPlay(ETaskState state, TaskSfxGroup group) => state switch
    {
        ETaskState.Introduction or ETaskState.Initialization => group.PlayDuringInitialization,
        ETaskState.Reset => group.PlayDuringReset,
        ETaskState.Autocomplete => group.PlayDuringAutocomplete,
        _ => true,
    };

    // Kept, as every touch of a task may play a group; one that is still waiting when the next comes plays that one from a copy.
    private Playing Played(TaskSfxGroup group, EffectsAt effects, EffectsAt moreEffects)
    {
        var run = (playing ??= new Playing(this)).Next();
        (run.Group, run.Effects, run.MoreEffects) = (group, effects, moreEffects);
        return run;
    }

    private void PlayNow(TaskSfxGroup group, EffectsAt effects, EffectsAt moreEffects)
    {
        if (group.SoundEffect is { } sound)
            SoundEffectsPlayer.Instance?.Play(sound);
        for (var i = 0; i < group.SoundEffects?.Length; i++)
            SoundEffectsPlayer.Instance?.Play(group.SoundEffects[i]);

        Play(group.GoEffect);
        effects.Spawn();
        moreEffects.Spawn();
        group.Action?.Invoke();
    }

    /// <summary>The group's delay, then all of it at once.</summary>
    private sealed class Playing(TaskSfxPlayer player) : Steps
    {
        private bool hasWaited;

        public TaskSfxGroup? Group { get; set; }

        public EffectsAt Effects { get; set; }

        public EffectsAt MoreEffects { get; set; }

        public Playing Next() => Idle<Playing>();

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(Group?.Delay ?? 0);
            if (hasWaited)
            {
                var (group, effects, moreEffects) = (Group!, Effects, MoreEffects);
                (Group, Effects, MoreEffects) = (null, default, default);
                player.PlayNow(group, effects, moreEffects);
                return false;
            }

            hasWaited = true;
            return true;
        }
    }
}
