using Velmo.Audio;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

/// <summary>
/// Plays effect groups for every kind of task. Each play runs on the player itself, so a stop of the task does not cut it; a
/// group is held back in the states it does not allow at the moment it is asked for.
/// </summary>
public sealed class TaskSfxPlayer : Component, ITaskSfxPlayer
{
    public void Play(ITask task, TaskSfxGroup? sfxGroup, List<TaskSfxGroupGOEffect>? goEffects, object[]? args) =>
        StartRoutine(PlayRoutine(task, sfxGroup, goEffects, null));

    public IEnumerable<Wait> PlayRoutine(ITask task, TaskSfxGroup? sfxGroup, List<TaskSfxGroupGOEffect>? goEffects, object[]? args)
    {
        // The state is read when the play is asked for, not once the delay is over.
        return sfxGroup is null || !MayPlay(task.State, sfxGroup) ? [] : Played(sfxGroup, goEffects);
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

    public void Initialize(ITask task)
    {
    }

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

    private IEnumerable<Wait> Played(TaskSfxGroup group, List<TaskSfxGroupGOEffect>? goEffects)
    {
        yield return Wait.Seconds(group.Delay);
        if (group.SoundEffect is { } sound)
            SoundEffectsPlayer.Instance?.Play(sound);
        foreach (var clip in group.SoundEffects ?? [])
            SoundEffectsPlayer.Instance?.Play(clip);

        Play(group.GoEffect);
        foreach (var effect in goEffects ?? [])
            Play(effect);

        group.Action?.Invoke();
    }
}
