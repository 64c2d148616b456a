/*
 * Turns the state of the mouse, then of each touch, into handler calls whenever RouteAll runs.
 * Route finds the object under the pointer and reports hover, press or drag, release and wheel, in
 * that order. A press settles which objects will hear the drag, release and click, and the fields
 * hold them until the release clears them.
 */
namespace Velmo.Platform;

/// <summary>Follows one pointer and turns what it does into calls of the handlers under it.</summary>
internal sealed class Gesture
{
    /// <summary>In design pixels. Small fingers wander during a tap.</summary>
    private const float DragThreshold = 14;

    private SceneObject? hovered;
    private SceneObject? releaseTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private SceneObject? hit;
    private long hitTreeVersion;

    public static void RouteAll()
    {
        Input.Mouse.Gesture.Route(Input.Mouse);
        for (var i = 0; i < Input.Touches.Count; i++)
            Input.Touches[i].Gesture.Route(Input.Touches[i]);
    }

    private static void Send<THandler, TArgument>(SceneObject? target, TArgument argument, Action<THandler, TArgument> call)
    {
        // A null target makes the comparison false, so nothing is sent. Count and IsLive are read
        // afresh each time, because a handler may change the components or switch off the next
        // one.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsLive: true } and THandler handler)
                Log.Guard((handler, argument, call), static c => c.call(c.handler, c.argument));
        }
    }

    private void Route(Pointer pointer)
    {
        var wheel = pointer.IsTouch ? Vector2.Zero : Input.Wheel;
        // A resting pointer keeps its last hit, which spares a hit test until the tree changes
        // beneath it.
        var isAtRest = pointer is { IsDown: false, WasReleased: false } && pointer.Delta == Vector2.Zero && wheel == Vector2.Zero;
        if (!isAtRest || hitTreeVersion != Stage.TreeVersion)
            (hit, hitTreeVersion) = (HitTest.ObjectAt(pointer.Position), Stage.TreeVersion);

        Hover(pointer, HitTest.NearestHandler<IHoverHandler>(hit));
        if (pointer.WasPressed)
            Press(pointer);
        else if (pointer.IsDown || pointer.WasReleased)
            Drag(pointer);

        if (pointer.WasReleased)
            Release(pointer);
        if (wheel != Vector2.Zero)
            Send(HitTest.NearestHandler<IWheelHandler>(hit), wheel, static (IWheelHandler h, Vector2 notches) => h.OnWheel(notches));
    }

    private void Hover(Pointer pointer, SceneObject? target)
    {
        if (target == hovered)
            return;

        Send(hovered, pointer, static (IHoverHandler h, Pointer p) => h.OnPointerExit(p));
        hovered = target;
        Send(hovered, pointer, static (IHoverHandler h, Pointer p) => h.OnPointerEnter(p));
    }

    private void Press(Pointer pointer)
    {
        var pressTarget = HitTest.NearestHandler<IPressHandler>(hit);
        // The search starts at the object that took the press, so a release handler further down
        // is passed over. All targets are settled before OnPointerDown can change the tree.
        releaseTarget = HitTest.NearestHandler<IReleaseHandler>(pressTarget ?? hit);
        clickTarget = HitTest.NearestHandler<IClickHandler>(hit);
        dragTarget = HitTest.NearestHandler<IDragHandler>(hit);
        Send(pressTarget, pointer, static (IPressHandler h, Pointer p) => h.OnPointerDown(p));
    }

    private void Drag(Pointer pointer)
    {
        // The threshold grows with the view: at a scale of 2 it is 28.
        if (dragTarget is null || pointer.Travel < DragThreshold * View.Scale)
            return;

        // An object that handles both keeps its click even after a drag.
        if (clickTarget != dragTarget)
            clickTarget = null;

        Send(dragTarget, pointer, static (IDragHandler h, Pointer p) => h.OnPointerDrag(p));
    }

    private void Release(Pointer pointer)
    {
        // Decided before OnPointerUp runs, so that handler cannot alter the outcome. Pressing on
        // one click handler and releasing over another clicks neither.
        var clicked = !pointer.WasCanceled && clickTarget == HitTest.NearestHandler<IClickHandler>(hit) ? clickTarget : null;
        Send(releaseTarget, pointer, static (IReleaseHandler h, Pointer p) => h.OnPointerUp(p));
        Send(clicked, pointer, static (IClickHandler h, Pointer p) => h.OnPointerClick(p));
        (releaseTarget, clickTarget, dragTarget) = (null, null, null);
        // A lifted finger hovers over nothing, so the exit is sent now.
        if (pointer.IsTouch)
            Hover(pointer, null);
    }
}
