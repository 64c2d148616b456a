namespace Velmo.Joyloft.Testing;

// Input goes in where the window's does. Points are screen points; a finger number makes it a touch instead of the mouse.
public sealed partial class TestApp
{
    /// <summary>Hears each click of the mouse and each turn of the wheel, so that a rehearsal can give the real program the same.</summary>
    public event Action<MouseInput>? MouseUsed;

    /// <summary>Clicks the named object, and throws if the pointer cannot reach it.</summary>
    public TestApp Tap(string name) => Tap(Object(name));

    public TestApp Tap(SceneObject target) => Tap(ReachablePoint(target) ?? throw new InvalidOperationException(
        $"{target} cannot be reached; at its middle is {HitTest.ObjectAt(PointOf(target))?.ToString() ?? "nothing"}."));

    /// <summary>Clicks whatever is there. It takes two frames.</summary>
    public TestApp Tap(Vector2 point, int? finger = null)
    {
        if (finger is null)
            MouseUsed?.Invoke(new MouseInput(point, 0, Time.Now));

        return Down(point, finger).Up(point, finger);
    }

    public TestApp Down(Vector2 point, int? finger = null) => Send(InputKind.PointerDown, point, finger).Step();

    public TestApp MoveTo(Vector2 point, int? finger = null) => Send(InputKind.PointerMove, point, finger).Step();

    public TestApp Up(Vector2 point, int? finger = null) => Send(InputKind.PointerUp, point, finger).Step();

    public TestApp Hold(string name, double seconds) => Down(PointOf(name)).Wait(seconds).Up(Input.Pointer.Position);

    public TestApp Drag(Vector2 from, Vector2 to, double seconds = 0.2, int? finger = null)
    {
        Down(from, finger);
        var frames = Math.Max(1, (int)Math.Round(seconds * Time.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)frames), finger);

        return Up(to, finger);
    }

    /// <summary>Turns the wheel over a point; negative notches scroll down.</summary>
    public TestApp Scroll(Vector2 point, float notches)
    {
        MouseUsed?.Invoke(new MouseInput(point, notches, Time.Now));
        Send(InputKind.PointerMove, point, finger: null);
        Input.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));
        return Step();
    }

    public TestApp Press(Key key) => KeyDown(key).KeyUp(key);

    public TestApp KeyDown(Key key) => Send(new InputEvent(InputKind.KeyDown) { Key = key });

    public TestApp KeyUp(Key key) => Send(new InputEvent(InputKind.KeyUp) { Key = key });

    public TestApp LoseFocus() => Send(new InputEvent(InputKind.FocusLost));

    /// <summary>Queues an event without stepping, for things that happen within one frame.</summary>
    internal TestApp Send(InputKind kind, Vector2 point, int? finger = null)
    {
        var inWindow = new Vector2(point.X + View.Bars.Left, View.Height - point.Y + View.Bars.Top);
        Input.Enqueue(new InputEvent(kind, inWindow, finger ?? Pointer.MouseId));
        return this;
    }

    private TestApp Send(InputEvent input)
    {
        Input.Enqueue(input);
        return Step();
    }
}
