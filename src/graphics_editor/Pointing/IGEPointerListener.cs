namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Hears what the mouse or the fingers do outside the widgets. Points are screen points.</summary>
public interface IGEPointerListener
{
    void OnPointerDown(Vector2 point);

    /// <summary>Comes wherever the release happens, and so also without a press before it.</summary>
    void OnPointerUp(Vector2 point);

    void OnPointerStationary(Vector2 point);

    void OnPointerDrag(Vector2 point1, Vector2 point2);

    void OnPointerPinch(Vector2 prevPoint1, Vector2 prevPoint2, Vector2 point1, Vector2 point2);
}
