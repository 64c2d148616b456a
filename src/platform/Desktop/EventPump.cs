/*
 * Drains SDL's event queue and sorts each event into one of two paths. Translate turns pointer,
 * wheel, key and focus-loss events into an InputEvent, which goes into the Input queue; whatever
 * it returns null for falls through to Answer, which acts on the window, the view or the quit
 * flag. Events that neither recognises are dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>Turns the system's events into the platform's, and answers those that concern only the window.</summary>
internal sealed unsafe class EventPump(AppWindow window)
{
    private const byte LeftButton = 1;

    /// <summary>
    /// Volatile because AskToQuit may set it on one thread while another reads it. Nothing here
    /// sets it back to false.
    /// </summary>
    private volatile bool isQuitAsked;

    public bool IsQuitAsked => isQuitAsked;

    /// <summary>May be called from any thread.</summary>
    public void AskToQuit() => isQuitAsked = true;

    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input)
                Input.Enqueue(input);
            else
                Answer(next);
        }
    }

    /// <summary>Sleeps until an event comes or the time has passed, and leaves the event to <see cref="Drain"/>.</summary>
    public static void AwaitAny(double seconds)
    {
        // Rounding up keeps a short wait from becoming none: 0.0004 s is 0.4 ms, which the cast
        // alone would cut to 0. The null pointer is what leaves the event in the queue.
        if (seconds > 0)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(seconds * 1000));
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so 0.5 across a width of 800 becomes
    /// 400. The mask clears the top bit of the unsigned id, so the resulting long is never
    /// negative.
    /// </summary>
    private static InputEvent Finger(InputKind kind, SDL_TouchFingerEvent finger) =>
        new(kind, new Vector2(finger.x * View.WindowSize.Width, finger.y * View.WindowSize.Height), (long)finger.fingerID & long.MaxValue);

    /// <summary>
    /// A key that KeyOf doesn't list gives null and so reaches Answer. F11 depends on this: listing
    /// it in KeyOf would end the full-screen toggle. Repeats of a held key are passed on as further
    /// KeyDown events.
    /// </summary>
    private static InputEvent? KeyEvent(InputKind kind, SDL_KeyboardEvent key) =>
        KeyOf(key.key) is { } known ? new InputEvent(kind) { Key = known } : null;

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_PLUS or SDL_Keycode.SDLK_EQUALS or SDL_Keycode.SDLK_KP_PLUS => Key.Plus,
        SDL_Keycode.SDLK_MINUS or SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        _ => null,
    };

    private InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == LeftButton =>
            Mouse(InputKind.PointerDown, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == LeftButton => Mouse(InputKind.PointerUp, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent(InputKind.Wheel, new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP => Finger(InputKind.PointerUp, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputKind.PointerCancel, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN => KeyEvent(InputKind.KeyDown, e.key),
        SDL_EventType.SDL_EVENT_KEY_UP => KeyEvent(InputKind.KeyUp, e.key),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputKind.FocusLost),
        _ => null,
    };

    /// <summary>
    /// SDL reports the mouse in window coordinates, not pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    private InputEvent Mouse(InputKind kind, float x, float y) => new(kind, new Vector2(x, y) * window.PixelDensity);

    private void Answer(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                AskToQuit();
                break;
            // Ignoring repeats makes a held F11 toggle once instead of flickering between the two
            // states.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                window.IsFullScreen = !window.IsFullScreen;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                View.Invalidate();
                break;
        }
    }
}
