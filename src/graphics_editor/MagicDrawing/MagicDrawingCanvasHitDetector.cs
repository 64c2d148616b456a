using Velmo.Common;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Where the pointer meets the picture.</summary>
/// <param name="MousePosition">A screen point.</param>
/// <param name="OriginalTextureCoord">From 0 to 1 across the picture.</param>
/// <param name="TextureCoord">The same point in the square textures.</param>
public readonly record struct MagicDrawingCanvasHit(Vector2 MousePosition, Vector2 OriginalTextureCoord, Vector2 TextureCoord);

public interface IMagicDrawingCanvasHitDetectorListener
{
    void OnPointerDown(MagicDrawingCanvasHit hit);

    /// <summary>Comes every frame while the held pointer is on the picture. After a frame beside it there is no previous hit.</summary>
    void OnPointerDrag(MagicDrawingCanvasHit? hitPrevious, MagicDrawingCanvasHit hit);

    void OnPointerUp(MagicDrawingCanvasHit? hit);
}

/// <summary>Follows the mouse or the first finger from a press on the picture to its release.</summary>
public sealed class MagicDrawingCanvasHitDetector : Singleton<MagicDrawingCanvasHitDetector>
{
    private MagicDrawingCanvasHit? previousHit;

    public enum EPointerState
    {
        Inactive,
        IsDragging,
    }

    public List<IMagicDrawingCanvasHitDetectorListener> Listeners { get; } = [];

    /// <summary>Setting it ends a drag, without a word to the listeners.</summary>
    public bool HitDetectionEnabled
    {
        get;
        set
        {
            field = value;
            OnActivityStateChanged();
        }
    } = true;

    public EPointerState PointerState { get; private set; }

    public MagicDrawingCanvasHit? GetCanvasHit(Vector2 mousePosition) =>
        Physics.HitQuad(Camera.Required.ScreenToWorld(mousePosition)) is { TextureCoord: var point }
            ? new(mousePosition, point, point with { Y = point.Y * MagicDrawingController.Required.CanvasHeightToWidthRatio })
            : null;

    public bool IsPointOnCanvas(Vector2 point) => GetCanvasHit(point) is not null;

    /// <summary>The depth makes no difference, as the camera looks straight on.</summary>
    public bool IsPointOnCanvas(Vector3 point) => IsPointOnCanvas(point.XY);

    protected override void OnFrame()
    {
        if (!HitDetectionEnabled)
            return;

        var pointer = Input.Pointer;
        if (pointer.WasPressed)
            Press(pointer.Position);
        else if (PointerState == EPointerState.IsDragging && pointer.IsDown)
            Drag(GetCanvasHit(pointer.Position));
        else if (PointerState == EPointerState.IsDragging)
            Release(GetCanvasHit(pointer.Position));
    }

    private void OnActivityStateChanged() => (PointerState, previousHit) = (EPointerState.Inactive, null);

    private void Press(Vector2 position)
    {
        // A press on a dialog is not meant for the picture behind it.
        if (HitTest.WidgetAt(position) is not null || GetCanvasHit(position) is not { } hit)
            return;

        PointerState = EPointerState.IsDragging;
        foreach (var listener in Listeners)
            listener.OnPointerDown(hit);

        previousHit = hit;
    }

    private void Drag(MagicDrawingCanvasHit? hit)
    {
        if (hit is not null)
        {
            foreach (var listener in Listeners)
                listener.OnPointerDrag(previousHit, hit.Value);
        }

        previousHit = hit;
    }

    private void Release(MagicDrawingCanvasHit? hit)
    {
        OnActivityStateChanged();
        foreach (var listener in Listeners)
            listener.OnPointerUp(hit);
    }
}
