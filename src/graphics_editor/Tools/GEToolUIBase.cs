/*
 * Supplies an empty answer to each of the five pointer gestures, so a tool overrides only those it
 * needs and ignores the rest.
 */
namespace Velmo.Joyloft.GraphicsEditor;

public interface IGEToolUI : IGEPointerListener;

/// <summary>A tool, which overrides the gestures that it answers to.</summary>
public abstract class GEToolUIBase : Component, IGEToolUI
{
    public virtual void OnPointerDown(Vector2 point)
    {
    }

    public virtual void OnPointerUp(Vector2 point)
    {
    }

    public virtual void OnPointerStationary(Vector2 point)
    {
    }

    /// <summary>
    /// The brush counts on point2 being the next drag's point1.
    /// </summary>
    public virtual void OnPointerDrag(Vector2 point1, Vector2 point2)
    {
    }

    public virtual void OnPointerPinch(Vector2 prevPoint1, Vector2 prevPoint2, Vector2 point1, Vector2 point2)
    {
    }
}
