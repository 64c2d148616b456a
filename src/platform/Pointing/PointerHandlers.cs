namespace Velmo.Platform;

/// <summary>
/// A component that hears the pointer. Each kind of event goes to the nearest object, from the one that was hit upwards,
/// that has a live handler of that kind, and there to all such handlers.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);
}

/// <summary>Hears the release of a press that began on it, wherever that happens, and before any click.</summary>
public interface IReleaseHandler : IPointerHandler
{
    void OnPointerUp(Pointer pointer);
}

/// <summary>Hears a press and a release that were both on it.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(Pointer pointer);
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(Pointer pointer);

    void OnPointerExit(Pointer pointer);
}

/// <summary>Hears every frame of a drag once it has gone a few pixels. The drag cancels a click on anything else.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnPointerDrag(Pointer pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Vector2 notches);
}
