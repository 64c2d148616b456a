/*
 * Turns each frame's touch and mouse state into calls on the graphics editor. Touches and the
 * mouse take separate paths, and each handles releases first, then drops input over a widget, then
 * picks one gesture. Positions stored in the last handled frame are the starting points of drags
 * and pinches.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Tells the editor what the fingers and the mouse do. Widgets block everything but the release, which no tool may miss.</summary>
public sealed class GEInputHandler : Singleton<GEInputHandler>
{
    /// <summary>
    /// Compared with a squared distance: 1e-5 squared is 1e-10, so a shorter move than 1e-5 counts
    /// as still.
    /// </summary>
    private const float StillDistanceSquared = 1e-10f;

    private (int Count, Vector2 First, Vector2 Second) previousTouches;
    private Vector2 previousMousePosition;

    protected override void OnFrame()
    {
        if (Device.Platform != DevicePlatform.Web)
            HandleTouches(GraphicsEditor.Required, Input.Touches);

        // Where touches are not read, the first finger stands in for the mouse.
        if (Device.Platform == DevicePlatform.Web || !Input.Pointer.IsTouch)
            HandleMouse(GraphicsEditor.Required, Input.Pointer);
    }

    private static bool AreAllLifted(IReadOnlyList<Pointer> touches)
    {
        // An empty list counts as lifted too, which lets the caller index the first touch once
        // this has returned false.
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].IsDown)
                return false;
        }

        return true;
    }

    private void HandleTouches(GraphicsEditor editor, IReadOnlyList<Pointer> touches)
    {
        if (AreAllLifted(touches))
        {
            // With the count back at 0, the next finger cannot be joined to this gesture by a
            // drag.
            previousTouches = default;
            if (touches.Count > 0)
                editor.OnPointerUp(touches[0].Position);

            return;
        }

        var (first, second) = (touches[0].Position, touches[^1].Position);
        // The stored touches stay as they were, so a finger that crosses a widget resumes its drag
        // from the last point before it.
        if (HitTest.WidgetAt(first) is not null)
            return;

        // Drags and pinches need the same number of touches as last time. When a second finger
        // lands, 1 becomes 2, no case matches and the points are only stored, so the pinch starts
        // from the next frame.
        switch (touches.Count, touches[0].Phase, previousTouches.Count)
        {
            case (1, TouchPhase.Began, _):
                editor.OnPointerDown(first);
                break;
            case (1, TouchPhase.Moved, 1):
                editor.OnPointerDrag(previousTouches.First, first);
                break;
            case (1, TouchPhase.Stationary, _):
                editor.OnPointerStationary(first);
                break;
            case (2, _, 2):
                editor.OnPointerPinch(previousTouches.First, previousTouches.Second, first, second);
                break;
        }

        previousTouches = (touches.Count, first, second);
    }

    private void HandleMouse(GraphicsEditor editor, Pointer mouse)
    {
        if (mouse.WasReleased)
            editor.OnPointerUp(mouse.Position);
        if (!mouse.IsDown || HitTest.WidgetAt(mouse.Position) is not null)
            return;

        // A press is tested first because the stored position may still belong to an earlier
        // stroke.
        if (mouse.WasPressed)
            editor.OnPointerDown(mouse.Position);
        else if (Vector2.DistanceSquared(previousMousePosition, mouse.Position) < StillDistanceSquared)
            editor.OnPointerStationary(mouse.Position);
        else
            editor.OnPointerDrag(previousMousePosition, mouse.Position);

        previousMousePosition = mouse.Position;
    }
}
