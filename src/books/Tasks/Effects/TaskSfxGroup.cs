namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>What a task plays when something happens: sounds, an effect object and an action, after a delay.</summary>
public class TaskSfxGroup
{
    /// <summary>May play while the task is in its introduction or initialization.</summary>
    public bool PlayDuringInitialization { get; set; }

    public bool PlayDuringReset { get; set; }

    public bool PlayDuringAutocomplete { get; set; }

    public float Delay { get; set; }

    public AudioClip? SoundEffect { get; set; }

    /// <summary>Further sounds, started together with the first.</summary>
    public AudioClip?[]? SoundEffects { get; set; }

    public TaskSfxGroupAction? Action { get; set; }

    public TaskSfxGroupGOEffect? GoEffect { get; set; }

    /// <summary>Read by nothing: the effect objects of one play are <see cref="GoEffect"/> and those that the caller names.</summary>
    public List<TaskSfxGroupGOEffect>? GoEffects { get; set; }
}

/// <summary>One effect object to make: under a parent, at its place, or else at a place of the world.</summary>
public class TaskSfxGroupGOEffect
{
    /// <summary>The effect, which should take itself away once it has played.</summary>
    public ITemplate? Template { get; set; }

    public Vector3 Position { get; set; }

    public SceneObject? Parent { get; set; }

    public Quaternion Quaternion { get; set; } = Quaternion.Identity;
}

/// <summary>
/// The effect objects that one play makes at a place of the world, as it stood when the play was asked for: one for the first
/// template, when there is one, and one for each of the others. A value, so that a play kept for its delay makes no garbage.
/// </summary>
public readonly record struct EffectsAt(Vector3 Position, ITemplate? First, IReadOnlyList<ITemplate>? More = null)
{
    public void Spawn()
    {
        First?.Spawn(null, Position, Quaternion.Identity);
        for (var i = 0; i < More?.Count; i++)
            More[i].Spawn(null, Position, Quaternion.Identity);
    }
}

/// <summary>The calls bound to a group where the page is made, made in order.</summary>
public sealed class TaskSfxGroupAction : HandlerList<Action>
{
    public void Invoke()
    {
        foreach (var call in this)
            call();
    }
}
