namespace Velmo.Joyloft.GraphicsEditor;

// What fingers and keys do to the sticker that is held.
public sealed partial class ToolDecoratorUI
{
    /// <summary>What spreading two fingers over the screen's whole diagonal would add to the scale.</summary>
    private const float ScalePerDiagonal = 4;

    public bool ScalingAllowed { get; set; } = true;

    public bool RotationAllowed { get; set; }

    public float MinScale { get; set; } = 0.5f;

    public float MaxScale { get; set; } = 2.5f;

    /// <summary>For one press of a key.</summary>
    public float ScaleStep { get; set; } = 0.05f;

    /// <summary>Degrees for one press of a key.</summary>
    public float RotationStep { get; set; } = 15;

    public override void OnPointerDown(Vector2 point)
    {
        if (GEHitDetector.GetDecorationHit(point) is not { DecorationView: var view })
            return;

        Hold(view);
        GESfxEvent.Raise(GESfxEventType.DecorationDragStart, view.Owner);
        view.OnDecorationDragStart();
    }

    public override void OnPointerDrag(Vector2 point1, Vector2 point2)
    {
        if (SelectedDecorationView is { Owner: var sticker } && GEHitDetector.IsPointOnCanvas(point2))
            sticker.Position = ScreenPointToWorldPosition(point2) with { Z = sticker.Position.Z };
    }

    public override void OnPointerPinch(Vector2 prevPoint1, Vector2 prevPoint2, Vector2 point1, Vector2 point2)
    {
        if (SelectedDecorationView is not { } view)
            return;

        var (before, now) = (prevPoint2 - prevPoint1, point2 - point1);
        Grow(view, (now.Length() - before.Length()) * ScalePerDiagonal / View.Size.Length());
        if (before != Vector2.Zero && now != Vector2.Zero)
            Rotate(view, float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(before, now), Vector2.Dot(before, now))));

        OnPointerDrag(prevPoint1, point1);
    }

    public override void OnPointerUp(Vector2 point)
    {
        if (SelectedDecorationView is { } view)
        {
            view.OnDecorationDragFinish();
            if (ToolDecoratorUIBin.Instance is { IsOverBin: true } bin)
            {
                bin.IsOverBin = false;
                GESfxEvent.Raise(GESfxEventType.DecorationRemoved, view.Owner);
                RemoveDecoration(view);
            }
            else
            {
                KeepOnPicture(view);
                GESfxEvent.Raise(GESfxEventType.DecorationDragEnd, view.Owner);
            }
        }

        SelectedDecorationView = null;
        BinObject.IsActive = false;
    }

    /// <summary>A mouse cannot pinch, so keys do it where there is one.</summary>
    protected override void OnFrame()
    {
        if (SelectedDecorationView is not { } view || Device.Platform is not (DevicePlatform.Desktop or DevicePlatform.Web))
            return;

        Grow(view, ScaleStep * (WasPressed(Key.Minus, Key.Down) ? -1 : WasPressed(Key.Plus, Key.Up) ? 1 : 0));
        Rotate(view, RotationStep * (WasPressed(Key.PageDown, Key.Right) ? -1 : WasPressed(Key.PageUp, Key.Left) ? 1 : 0));
    }

    private static bool WasPressed(Key key, Key otherKey) => Input.WasPressed(key) || Input.WasPressed(otherKey);

    private void Hold(GEDecorationView view)
    {
        // A second finger on the sticker bar takes over from the first, whose sticker is put down where it is.
        if (SelectedDecorationView is { } earlier)
        {
            earlier.OnDecorationDragFinish();
            KeepOnPicture(earlier);
        }

        ToolDecoratorUIBin.Instance?.IsOverBin = false;
        SelectedDecorationView = view;
        BinObject.IsActive = true;
    }

    /// <summary>
    /// Moves a sticker that hangs over the picture's edge onto it, whole, as the saved picture ends at that edge. One that is larger
    /// than the picture is centred on it.
    /// </summary>
    private void KeepOnPicture(GEDecorationView view)
    {
        if (RestingExtent(view) is not { } extent)
            return;

        var (area, sticker) = (CanvasArea, view.Owner);
        var shift = new Vector2(Into(extent.X, extent.Right, area.X, area.Right), Into(extent.Y, extent.Top, area.Y, area.Top));
        sticker.Position += shift.WithZ(0);

        static float Into(float low, float high, float from, float to) =>
            high - low > to - from ? ((from + to) / 2) - ((low + high) / 2) : Math.Max(0, from - low) - Math.Max(0, high - to);
    }

    /// <summary>
    /// What the sticker's outline covers once it has settled. While it pops in or is lifted its parts are scaled about its middle,
    /// so each part's extent is taken back to the sticker's own scale.
    /// </summary>
    private static Rect? RestingExtent(GEDecorationView view)
    {
        var (middle, scale) = (view.Owner.Position.XY, ScaleOf(view.Owner));
        Rect? extent = null;
        foreach (var collider in view.Owner.FindAllBelow<Collider>(includeInactive: true))
        {
            var (bounds, factor) = (collider.Bounds, ScaleOf(collider.Owner) / scale);
            if (factor <= 0)
                continue;

            var part = Rect.Around(middle + ((bounds.Center - middle) / factor), bounds.Size / factor);
            extent = extent is { } sum ? Rect.Between(Vector2.Min(sum.Min, part.Min), Vector2.Max(sum.Max, part.Max)) : part;
        }

        return extent;

        static float ScaleOf(SceneObject owner) => (owner.ToWorld(Vector3.UnitX) - owner.Position).Length();
    }

    private void Grow(GEDecorationView view, float amount)
    {
        if (ScalingAllowed)
            view.Scale = Math.Clamp(view.Scale + amount, MinScale, MaxScale);
    }

    private void Rotate(GEDecorationView view, float degrees)
    {
        if (RotationAllowed)
            view.Rotation += degrees;
    }
}
