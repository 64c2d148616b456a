using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velmo.Platform;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>, called through its hooks as the object lives. Whether a kind has a frame hook of its own
/// is read from its methods, which a program trimmed of unused code keeps for every kind of component.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract partial class Component : Node
{
    private SceneObject? owner;
    private bool isCreated;
    private bool hadFirstFrame;
    private Action? whenDisabled;
    private Action? whenDestroyed;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object.");
        internal set => owner = owner is null ? value : throw new InvalidOperationException($"{GetType().Name} is already on {owner}.");
    }

    /// <summary>Switches this component alone. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (owner is not null)
                FollowOwner();
        }
    } = true;

    /// <summary>True between the enabled and the disabled hook: switched on, on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>False while a scene is still setting the component up in its initializer.</summary>
    protected bool HasOwner => owner is not null;

    /// <summary>Runs <paramref name="undo"/> once, after the next disabled hook.</summary>
    public void WhenDisabled(Action undo) => whenDisabled += undo;

    /// <summary>Runs <paramref name="undo"/> once, after the destruction hook, even if the component never became active.</summary>
    public void WhenDestroyed(Action undo) => whenDestroyed += undo;

    /// <summary>Runs once, when the object first becomes active in the scene. The whole tree is wired by then.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, after every creation hook of the scene and before this component is first drawn.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, and only after <see cref="OnCreated"/>. Whatever goes in the same teardown is still alive.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The platform's own step for things that move by themselves, after the game code of the frame.</summary>
    private protected virtual void OnAnimate()
    {
    }

    /// <summary>
    /// For how many seconds of the app's clock this would change nothing by itself, in its frame hook or its animation, unless input
    /// comes first; while every component is still, the window sleeps. A frame hook of a component's own keeps every frame coming,
    /// unless the component says otherwise.
    /// </summary>
    protected virtual float StillFor => FrameHooks.IsOwn(GetType()) ? 0 : float.PositiveInfinity;

    /// <summary>Runs whichever hooks are due after the owner's activity or <see cref="Enabled"/> changed.</summary>
    internal void FollowOwner()
    {
        if (!isCreated && Owner.IsActiveInScene && !IsDestroyed)
        {
            isCreated = true;
            Run(static c => c.OnCreated());
        }

        if (!Owner.IsActiveInScene)
            StopAllRoutines();

        SetLive(isCreated && Enabled && Owner.IsActiveInScene && !IsDestroyed);
    }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !IsLive || IsDoomed)
            return;

        hadFirstFrame = true;
        Run(static c => c.OnFirstFrame());
    }

    internal void RunFrame()
    {
        if (IsLive && hadFirstFrame)
            Run(static c => c.OnFrame());
    }

    internal void RunAnimation()
    {
        if (IsLive)
            Run(static c => c.OnAnimate());
    }

    /// <summary>The app's clock time until which this will change nothing by itself.</summary>
    internal double StillUntil()
    {
        // Routines go on while the component alone is off.
        var until = !IsLive ? double.PositiveInfinity : hadFirstFrame && !IsDoomed ? Time.Now + AskStillFor() : Time.Now;
        for (int i = 0, count = routines.Count; i < count; i++)
            until = Math.Min(until, routines[i].StillUntil);

        return until;
    }

    internal void RunDestruction()
    {
        SetLive(false);
        if (isCreated)
            Run(static c => c.OnDestroyed());

        RunOnce(ref whenDestroyed);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsLive = false;
        StopAllRoutines();
    }

    private void SetLive(bool live)
    {
        if (IsLive == live)
            return;

        IsLive = live;
        Stage.NoteTreeChanged(this);
        if (live)
        {
            Run(static c => c.OnEnabled());
            return;
        }

        Run(static c => c.OnDisabled());
        RunOnce(ref whenDisabled);
    }

    /// <summary>One that throws is taken as busy; its frame hook, which is then called, logs what goes wrong.</summary>
    private float AskStillFor()
    {
        try
        {
            return StillFor;
        }
        catch (Exception)
        {
            return 0;
        }
    }


    private static void RunOnce(ref Action? slot)
    {
        if (Interlocked.Exchange(ref slot, null) is { } calls)
            Log.Guard(calls, static call => call());
    }

    private void Run(Action<Component> hook) => Log.Guard(this, hook);

    /// <summary>Which kinds of component have a frame hook of their own, read once for each kind.</summary>
    private static class FrameHooks
    {
        private static readonly ConcurrentDictionary<Type, bool> Own = [];

        public static bool IsOwn([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type kind)
        {
            if (!Own.TryGetValue(kind, out var isOwn))
            {
                isOwn = kind.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
                Own.TryAdd(kind, isOwn);
            }

            return isOwn;
        }
    }
}
