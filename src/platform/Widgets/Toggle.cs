namespace Velmo.Platform;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Component, IClickHandler
{
    public Signal<bool> Changed { get; } = [];

    /// <summary>Raises <see cref="Changed"/> only on a real change.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (View.Change(ref field, value))
                Changed.Raise(value);
        }
    }

    void IClickHandler.OnPointerClick(Pointer pointer) => IsOn = !IsOn;
}
