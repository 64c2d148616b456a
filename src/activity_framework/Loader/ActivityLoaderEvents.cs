/*
 * Carries news of loading to its listeners through the shared event manager. State changes and
 * errors travel as one event type and progress as another, so the progress bar listens without
 * receiving errors.
 */
using Velmo.Common;

namespace Velmo.Joyloft.App.Loader;

public enum EActivityLoaderEventType
{
    StateChanged,
    Error,
}

public enum EActivityLoaderProgressEventType
{
    ResourcesLoadProgress,
    SceneLoadProgress,
}

public sealed class ActivityLoaderEvent : EventBase
{
    public EActivityLoaderEventType Type { get; init; }

    public string? Description { get; init; }

    public IReadOnlyList<object?> Args { get; init; } = [];

    /// <summary>The controller's state when the event was made.</summary>
    public ActivityLoaderController.EState State { get; init; }

    /// <summary>
    /// Needs a live controller, because the state is read from it here, and Raise comes through
    /// here too.
    /// </summary>
    public static ActivityLoaderEvent Create(EActivityLoaderEventType type, string? description = null, params object?[] args) =>
        new() { Type = type, Description = description, Args = args, State = ActivityLoaderController.Required.State };

    public static void Raise(EActivityLoaderEventType type, string? description = null, params object?[] args) =>
        EventsManager.RaiseEvent(Create(type, description, args));
}

public sealed class ActivityLoaderProgressEvent(EActivityLoaderProgressEventType type, float progress) : EventBase
{
    public EActivityLoaderProgressEventType Type => type;

    /// <summary>From 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>For an instance loader to raise, if it can tell how far it has come.</summary>
    public static void ResourcesLoadProgress(float value) =>
        EventsManager.RaiseEvent(new ActivityLoaderProgressEvent(EActivityLoaderProgressEventType.ResourcesLoadProgress, value));

    /// <summary>
    /// Takes the scene's own progress, not the total. With the progress bar's default weight of
    /// 0.5, a value of 0.5 gives 0.75 of the way, and the slider then adds its minimum of 0.05.
    /// </summary>
    public static void SceneLoadProgress(float value) =>
        EventsManager.RaiseEvent(new ActivityLoaderProgressEvent(EActivityLoaderProgressEventType.SceneLoadProgress, value));
}
