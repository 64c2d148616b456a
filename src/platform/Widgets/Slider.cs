namespace Velmo.Platform;

/// <summary>A value from 0 to 1, set by pressing or dragging along its track. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    /// <summary>The box whose width stands for the whole range; the fill and the handle are its children.</summary>
    public required Box Track { get; init; }

    /// <summary>Its right anchor follows the value.</summary>
    public Box? Fill { get; init; }

    /// <summary>Both its anchors follow the value.</summary>
    public Box? Handle { get; init; }

    public bool IsInteractable { get; set; } = true;

    public Signal<float> Changed { get; } = [];

    /// <summary>Raises <see cref="Changed"/> only on a real change.</summary>
    public float Value
    {
        get;
        set
        {
            if (!View.Change(ref field, Maths.Clamp01(value)))
                return;

            ShowValue();
            Changed.Raise(field);
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => Follow(pointer);

    void IDragHandler.OnPointerDrag(Pointer pointer) => Follow(pointer);

    protected override void OnCreated() => ShowValue();

    private void Follow(Pointer pointer)
    {
        if (IsInteractable)
            Value = Maths.InverseLerp(Track.Rect.X, Track.Rect.Right, Track.ToLocal(pointer.Position).X);
    }

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
