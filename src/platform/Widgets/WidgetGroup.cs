namespace Velmo.Platform;

/// <summary>Fades, clips or mutes a widget together with everything under it.</summary>
public sealed class WidgetGroup : Component
{
    public float Opacity { get; set => View.Change(ref field, value); } = 1;

    /// <summary>When off, the pointer passes through all of it.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool ClipsChildren { get; init; }

    public float CornerRadius { get; init; }
}
