namespace Velmo.Platform;

/// <summary>
/// Chooses clips by named triggers and booleans, so that game code says what happened and the scene says how it looks.
/// It starts, and after a deactivation starts again, in the state <see cref="Idle"/>. Unknown names are ignored.
/// </summary>
/// <example><code>
/// new Animator()
///     .On("Hint", Clips.Pulse(body))
///     .On("Error", Clips.Wobble(body))
///     .While("IsDragged", Clips.Lift(body))
/// </code></example>
public sealed class Animator(AnimationClip? idle = null) : Component
{
    public const string Idle = "Idle";

    private readonly Dictionary<string, (AnimationClip? Clip, string? Next)> states = new() { [Idle] = (idle, null) };
    private readonly Dictionary<string, string?> triggerSources = [];
    private readonly List<string> latched = [];
    private readonly List<AnimatorBoolean> booleans = [];
    private readonly Playhead playhead = new();

    public string State { get; private set; } = Idle;

    /// <summary>Adds a state for others to lead to. When its clip ends, it goes on to <paramref name="then"/> or stays.</summary>
    public Animator WithState(string name, AnimationClip? clip, string? then = null)
    {
        states[name] = (clip, then);
        return this;
    }

    /// <summary>
    /// Adds a trigger and a state of the same name. The trigger cuts any other state short, leaving that clip's last pose;
    /// with <paramref name="from"/> it stays latched until the animator is in that state.
    /// </summary>
    public Animator On(string trigger, AnimationClip? clip, string? then = Idle, string? from = null)
    {
        triggerSources[trigger] = from;

        // Each trigger is latched at most once, so the first ones set in play find room made while the scene was built.
        latched.EnsureCapacity(triggerSources.Count);
        return WithState(trigger, clip, then);
    }

    /// <summary>
    /// Adds a boolean whose clip runs beside the states: forwards to its end while true, and back to its start while false.
    /// A looping clip repeats while true, and finishes its round when the boolean turns false.
    /// </summary>
    public Animator While(string boolean, AnimationClip clip, bool initially = false)
    {
        booleans.Add(new AnimatorBoolean(boolean, clip, initially));
        return this;
    }

    /// <summary>Triggers set in one frame take effect in that order.</summary>
    public void SetTrigger(string name)
    {
        latched.Remove(name);
        if (triggerSources.ContainsKey(name))
            latched.Add(name);
    }

    /// <summary>
    /// Makes the names of an enum's values for <see cref="SetTrigger{TName}"/> while a scene is built, which would otherwise be made
    /// by the first trigger set, in the middle of play.
    /// </summary>
    public static void NameTriggersOf<TName>()
        where TName : struct, Enum => EnumNames<TName>.Make();

    /// <summary>The trigger named as the value is, as an event's type often is, without making the name anew.</summary>
    public void SetTrigger<TName>(TName name)
        where TName : struct, Enum => SetTrigger(EnumNames<TName>.Of(name));

    public void SetBoolean(string name, bool value)
    {
        foreach (var boolean in booleans)
        {
            if (boolean.Name == name)
                boolean.Value = value;
        }
    }

    public bool GetBoolean(string name)
    {
        foreach (var boolean in booleans)
        {
            if (boolean.Name == name)
                return boolean.Value;
        }

        return false;
    }

    protected override void OnEnabled()
    {
        foreach (var boolean in booleans)
            boolean.JumpToValue();

        Enter(Idle);
        PoseRaisedBooleans();
    }

    protected override void OnDisabled()
    {
        latched.Clear();
        playhead.Play(null);
        State = Idle;
        foreach (var boolean in booleans)
            boolean.Reset();
    }

    protected override float StillFor => playhead.Clip is null && booleans.TrueForAll(static boolean => boolean.IsAtRest)
        && !HasTriggerToConsume() ? float.PositiveInfinity : 0;

    private protected override void OnAnimate()
    {
        var hasMoved = ConsumeTriggers();
        foreach (var boolean in booleans)
            hasMoved |= boolean.Advance(Time.Delta);
        if (hasMoved)
            PoseRaisedBooleans();

        if (!playhead.Advance(Time.Delta))
            return;

        if (states[State].Next is { } next)
            Enter(next);

        PoseRaisedBooleans();
    }

    private bool ConsumeTriggers()
    {
        var before = latched.Count;
        for (var i = 0; i < latched.Count; i++)
        {
            var trigger = latched[i];
            if (triggerSources[trigger] is { } from && from != State)
                continue;

            latched.RemoveAt(i--);
            Enter(trigger);
        }

        return latched.Count < before;
    }

    private bool HasTriggerToConsume()
    {
        foreach (var trigger in latched)
        {
            if (triggerSources[trigger] is not { } from || from == State)
                return true;
        }

        return false;
    }

    private void Enter(string name)
    {
        if (!states.TryGetValue(name, out var state))
            throw new InvalidOperationException($"The animator of {Owner} has no state \"{name}\".");

        State = name;
        playhead.Play(state.Clip);
        if (state is { Clip: null, Next: { } next })
            Enter(next);
    }

    /// <summary>Another clip may have put back what a boolean still holds up.</summary>
    private void PoseRaisedBooleans()
    {
        foreach (var boolean in booleans)
            boolean.PoseIfRaised();
    }
}
