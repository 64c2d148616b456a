namespace Velmo.Platform;

/// <summary>Makes the widgets or colliders on and under its object clickable.</summary>
public sealed class Button : Component, IClickHandler
{
    public Signal Clicked { get; } = [];

    /// <summary>When off, it still takes the click but does nothing with it.</summary>
    public bool IsInteractable { get; set; } = true;

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (IsInteractable)
            Clicked.Raise();
    }
}
