namespace Velmo.Platform;

/// <summary>
/// Moves content that is longer than its own box, by dragging, flinging or the wheel. Its object needs a
/// <see cref="WidgetGroup"/> that clips and a graphic that takes the pointer.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 70;
    private const float SpeedKeptPerFrame = 0.92f;
    private const float SlowestSpeed = 20;

    private float speed;
    private Pointer? dragger;

    /// <summary>A child, flush with the top or, when horizontal, with the left.</summary>
    public required Box Content { get; init; }

    /// <summary>A box whose anchors are set to the part of the content that is seen. It is hidden while all is.</summary>
    public Box? Thumb { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>1 at the top or the left, 0 at the far end.</summary>
    public float Position
    {
        get => Overflow > 0 ? 1 - (Scrolled / Overflow) : 1;
        set => (Scrolled, speed) = ((1 - value) * Overflow, 0);
    }

    private int Axis => IsHorizontal ? 0 : 1;

    /// <summary>Content moves up to show more, but to the left.</summary>
    private float Direction => IsHorizontal ? -1 : 1;

    private float Overflow => Math.Max(0, Content.Rect.Size[Axis] - Owner.Box.Rect.Size[Axis]);

    private float Scrolled
    {
        get => Content.Offset[Axis] * Direction;
        set => Content.Offset = Content.Offset.WithElement(Axis, Math.Clamp(value, 0, Overflow) * Direction);
    }

    void IDragHandler.OnPointerDrag(Pointer pointer)
    {
        if (dragger is { IsDown: true } && dragger != pointer)
            return;

        // The first call also makes up for the way that the pointer went before it counted as a drag.
        var moved = (dragger == pointer ? pointer.Delta : pointer.Position - pointer.PressPosition)[Axis] * Direction / View.Scale;
        speed = float.Lerp(speed, pointer.Delta[Axis] * Direction / View.Scale / Time.Delta, 0.4f);
        dragger = pointer.IsDown ? pointer : null;
        Scrolled += moved;
    }

    void IWheelHandler.OnWheel(Vector2 notches) => (Scrolled, speed) = (Scrolled + ((notches.X - notches.Y) * WheelStep), 0);

    protected override void OnFirstFrame() => ShowThumb();

    protected override void OnFrame()
    {
        if (dragger is not { IsDown: true })
        {
            dragger = null;
            speed = Math.Abs(speed) < SlowestSpeed || Input.Pointer.WasPressed ? 0 : speed * SpeedKeptPerFrame;
            Scrolled += speed * Time.Delta;
        }

        ShowThumb();
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;

        Thumb.Owner.IsActive = Overflow > 0;
        var unseen = Overflow / Math.Max(1, Content.Rect.Size[Axis]);
        var start = unseen * (IsHorizontal ? 1 - Position : Position);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Axis, start + 1 - unseen);
    }
}
