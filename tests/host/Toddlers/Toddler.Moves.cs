namespace Velmo.Joyloft.Testing;

// What it does. A move sends its input and yields once for each frame that it takes.
public sealed partial class Toddler
{
    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 800), (1024, 768), (1920, 1080), (800, 600), (500, 900), (2000, 500), (161, 97), (1, 1), (0, 0)];

    private int lastFinger;
    private bool isMouseHeld;

    private IEnumerable<Pause> PickMove() => dice.Next(200) switch
    {
        < 96 => Touch(Aim(), heldFrames: dice.Next(10)),
        < 114 => TapRepeatedly(Aim(), times: Pick(2, 2, 2, 3, 6)),
        < 120 => Touch(Aim(), heldFrames: dice.Next(30, 200)),
        < 140 => Drag(Aim(), to: Aim()),
        < 150 => Drag(Aim(), to: Anywhere(margin: 0.3f)),
        < 158 => Scribble(Aim()),
        < 168 => Slap(),
        < 184 => PressKey(Pick(Enum.GetValues<Key>())),
        < 194 => TurnWheel(Aim()),
        < 197 => Once(new InputEvent(InputKind.FocusLost)),
        _ => StaysPut ? [] : Resize(),
    };

    private static IEnumerable<Pause> Frames(int count) => Enumerable.Repeat(default(Pause), count);

    private static IEnumerable<Pause> Once(InputEvent input)
    {
        Input.Enqueue(input);
        yield return default;
    }

    private IEnumerable<Pause> Touch(Vector2 point, int heldFrames) => Stroke(point, Enumerable.Repeat(point, heldFrames));

    private IEnumerable<Pause> TapRepeatedly(Vector2 point, int times) =>
        Enumerable.Range(0, times).SelectMany(_ => Touch(point, heldFrames: dice.Next(4)).Concat(Frames(dice.Next(10))));

    private IEnumerable<Pause> Drag(Vector2 from, Vector2 to)
    {
        var frames = Pick(2, 6, 15, 40);
        return Stroke(from, Enumerable.Range(1, frames).Select(frame => Vector2.Lerp(from, to, frame / (float)frames)));
    }

    private IEnumerable<Pause> Scribble(Vector2 from)
    {
        var (at, heading) = (from, 0f);
        return Stroke(from, Enumerable.Range(0, dice.Next(10, 90)).Select(_ => at += Vectors.Towards(heading += dice.Next(-40, 60)) * 16));
    }

    /// <summary>To and fro across the middle of the screen, from its top to its bottom.</summary>
    private IEnumerable<Pause> ColourIn()
    {
        const int Length = 150;
        var pace = 0.3f + dice.NextSingle();
        Vector2 At(int frame) => new Vector2(0.5f + (0.35f * MathF.Sin(frame * pace)), 0.92f - (0.84f * frame / Length)) * View.Size;
        return Stroke(At(0), Enumerable.Range(1, Length).Select(At));
    }

    /// <summary>Several fingers that come down together and, half of the time, lift together: two buttons in one frame.</summary>
    private IEnumerable<Pause> Slap()
    {
        var (point, together, held) = (Aim(), OneIn(2), dice.Next(1, 12));
        for (var fingers = dice.Next(1, 5); fingers > 0; fingers--)
            moves.Add((together ? Touch(OneIn(3) ? point : Aim(), held) : Drag(Aim(), to: Anywhere())).GetEnumerator());

        foreach (var pause in Touch(point, held))
            yield return pause;
    }

    /// <summary>Presses, moves on to one point each frame and lets go, with the mouse if that is free or else with a new finger.</summary>
    private IEnumerable<Pause> Stroke(Vector2 at, IEnumerable<Vector2> path)
    {
        if (IsAvoided(at))
            yield break;

        int? finger = isMouseHeld || OneIn(2) ? ++lastFinger : null;
        isMouseHeld |= finger is null;
        NotePress(at);
        app.Send(InputKind.PointerDown, at, finger);
        foreach (var next in path)
        {
            yield return default;
            if (next != at)
                app.Send(InputKind.PointerMove, at = next, finger);
        }

        app.Send(finger is not null && OneIn(40) ? InputKind.PointerCancel : InputKind.PointerUp, at, finger);
        isMouseHeld &= finger is not null;
    }

    private IEnumerable<Pause> PressKey(Key key) => Once(new InputEvent(InputKind.KeyDown) { Key = key })
        .Concat(Frames(Pick(0, 0, 5, 90)))
        .Concat(Once(new InputEvent(InputKind.KeyUp) { Key = key }));

    private IEnumerable<Pause> TurnWheel(Vector2 point)
    {
        if (!isMouseHeld)
            app.Send(InputKind.PointerMove, point);

        var notches = new InputEvent(InputKind.Wheel, Pick<Vector2>(new(0, -1), new(0, -1), new(0, 1), new(0, -20), new(0, 20), new(1, 0)));
        return Enumerable.Range(0, dice.Next(1, 8)).SelectMany(_ => Once(notches));
    }

    /// <summary>An absurd size does not last, as there is little to be tried in it.</summary>
    private IEnumerable<Pause> Resize()
    {
        var (width, height) = OneIn(4) ? (dice.Next(200, 2000), dice.Next(200, 1100)) : Pick(WindowSizes);
        View.FitWindow(width, height);
        foreach (var pause in Frames(dice.Next(1, 60)))
            yield return pause;

        if (View.Height < 200)
            View.FitWindow(1280, 800);
    }
}
