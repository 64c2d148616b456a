/*
 * Turns queued user events into one input state per frame. BeginFrame clears what lasts a single
 * frame, then applies events in the order they came until one refuses. That event stays at the
 * head of the queue for the next BeginFrame, so a press and release that arrive together show in
 * successive frames.
 */
namespace Velmo.Platform;

/// <summary>Works the queued events into frames, so that nothing is lost however quickly they came.</summary>
internal sealed class InputState
{
    public InputState() => Primary = Mouse;

    public Queue<InputEvent> Queue { get; } = [];

    public Pointer Mouse { get; } = new(Pointer.MouseId);

    public Pointer Primary { get; private set; }

    public List<Pointer> Touches { get; } = [];

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Changed { get; } = [];

    public Vector2 Wheel { get; private set; }

    /// <summary>Nothing is queued, held or moving, so that the next frame would see no input.</summary>
    public bool IsStill => Queue.Count == 0 && Touches.Count == 0 && Held.Count == 0 && Changed.Count == 0 && Wheel == Vector2.Zero
        && Mouse is { IsDown: false, WasPressed: false, WasReleased: false } && Mouse.Delta == Vector2.Zero;

    public void BeginFrame()
    {
        Wheel = Vector2.Zero;
        Changed.Clear();
        // A lifted finger stays listed through the frame of its release, and is dropped here
        // before new events apply.
        Touches.RemoveAll(static touch => !touch.IsDown);
        if (!Primary.IsDown)
            Primary = Mouse;

        Mouse.BeginFrame();
        foreach (var touch in Touches)
            touch.BeginFrame();

        while (Queue.TryPeek(out var next) && TryApply(next))
            Queue.Dequeue();
    }

    /// <summary>False when the event, and so all behind it, must wait for the next frame.</summary>
    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown or InputKind.KeyUp:
                return TrySetKey(input.Key, isDown: input.Kind == InputKind.KeyDown);
            case InputKind.Wheel:
                Wheel += input.Position;
                return true;
            case InputKind.FocusLost:
                return TryReleaseEverything();
            default:
                return PointerOf(input)?.TryApply(input) ?? true;
        }
    }

    private bool TrySetKey(Key key, bool isDown)
    {
        if (Held.Contains(key) == isDown)
            return true;

        // Add fails for a key that already changed in this frame, which leaves Held alone and
        // makes the event wait.
        return Changed.Add(key) && (isDown ? Held.Add(key) : Held.Remove(key));
    }

    /// <summary>
    /// May take several frames: a retry passes over pointers already up and keys already gone from
    /// Held. The keys are copied first because TrySetKey removes from Held.
    /// </summary>
    private bool TryReleaseEverything()
    {
        var cancel = new InputEvent(InputKind.PointerCancel);
        return Touches.Append(Mouse).All(pointer => !pointer.IsDown || pointer.TryApply(cancel))
            && Held.ToList().TrueForAll(key => TrySetKey(key, isDown: false));
    }

    private Pointer? PointerOf(InputEvent input)
    {
        if (input.PointerId == Pointer.MouseId)
            return Mouse;

        foreach (var known in Touches)
        {
            if (known.Id == input.PointerId)
                return known;
        }

        // A move or release of an unlisted finger yields null, which TryApply counts as done.
        if (input.Kind != InputKind.PointerDown)
            return null;

        var touch = new Pointer(input.PointerId);
        // A finger that lands during a mouse press, or in its release frame, leaves Primary with
        // the mouse.
        if (Touches.Count == 0 && !Mouse.IsDown && !Mouse.WasReleased)
            Primary = touch;

        Touches.Add(touch);
        return touch;
    }
}
