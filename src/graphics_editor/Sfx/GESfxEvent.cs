/*
 * Carries the editor's signals from the code where something happens to listeners such as GESfx,
 * by way of EventsManager.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

public enum GESfxEventType
{
    ColorChanged,
    TextureChanged,
    ColorsModeEnabled,
    DecorationModeEnabled,
    DecorationCreated,
    DecorationDragStart,
    DecorationDragEnd,
    DecorationRemoved,
    BinDecorationEnterZone,
    BinDecorationExitZone,
    BinDecorationRemoved,
    BrushDrawStart,
    BrushDrawContinue,
    BrushDrawEnd,
    BucketDraw,
}

/// <summary>Something happened that the scene may answer with a sound or an effect.</summary>
public sealed class GESfxEvent(GESfxEventType type, SceneObject? sender) : EventBase
{
    public GESfxEventType Type => type;

    public SceneObject? Sender => sender;

    /// <summary>
    /// Raise leaves this null; it can be set only in an initializer, by code that builds the event
    /// itself.
    /// </summary>
    public SceneObject? Target { get; init; }

    public static void Raise(GESfxEventType type, SceneObject? sender = null) => EventsManager.RaiseEvent(new GESfxEvent(type, sender));
}
