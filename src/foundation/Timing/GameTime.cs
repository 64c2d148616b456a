/*
 * Keeps two clocks that advance once a frame from the engine's frame time, each by its own scale
 * and pause. The static members forward to the clocks of the current instance through Required, so
 * they throw while there is none. The pause events are static and belong to no instance, which is
 * why the instance clears them when it is destroyed, unless told not to.
 */
namespace Velmo.Common;

/// <summary>A game clock and an interface clock, each with its own speed and pause, so that one can stand while the other runs.</summary>
public sealed class GameTime : Singleton<GameTime>
{
    private readonly Clock game = new();
    private readonly Clock ui = new();

    public delegate void PauseEventCallback(bool isPaused);

    public delegate void PauseEventCallbackNoArgs();

    public static event PauseEventCallback? OnGamePause;

    public static event PauseEventCallbackNoArgs? OnGamePaused;

    public static event PauseEventCallbackNoArgs? OnGameUnpaused;

    public static event PauseEventCallback? OnUIPause;

    public static event PauseEventCallbackNoArgs? OnUIPaused;

    public static event PauseEventCallbackNoArgs? OnUIUnpaused;

    public enum ETimeType
    {
        DEFAULT,
        GAME,
        UI,
    }

    public static bool IsGamePaused => Required.game.IsPaused;

    public static float GameDeltaTime => Required.game.Delta;

    public static float GameTimeScale { get => Required.game.Scale; set => Required.game.Scale = value; }

    public static float GameTimePassed { get => Required.game.Passed; set => Required.game.Passed = value; }

    public static bool IsUIPaused => Required.ui.IsPaused;

    public static float UIDt => Required.ui.Delta;

    public static float UITimeScale { get => Required.ui.Scale; set => Required.ui.Scale = value; }

    public static float UITimePassed { get => Required.ui.Passed; set => Required.ui.Passed = value; }

    /// <summary>Keeps registrations for the pause events from outliving the scene.</summary>
    public bool ClearEventsListenersOnDestroy { get; set; } = true;

    /// <summary>
    /// Both delegates are read before the call, so a listener added to OnGamePaused during
    /// OnGamePause first hears the next pause.
    /// </summary>
    public static void PauseGame() => Required.game.SetPaused(true, OnGamePause, OnGamePaused);

    public static void UnpauseGame() => Required.game.SetPaused(false, OnGamePause, OnGameUnpaused);

    public static void PauseUI() => Required.ui.SetPaused(true, OnUIPause, OnUIPaused);

    public static void UnpauseUI() => Required.ui.SetPaused(false, OnUIPause, OnUIUnpaused);

    /// <summary>
    /// Leaves the pause as it is: a paused clock stays at 0 until it is unpaused.
    /// </summary>
    public static void ResetGameTime() => (GameTimePassed, GameTimeScale) = (0, 1);

    public static void ResetUITime() => (UITimePassed, UITimeScale) = (0, 1);

    public static void Reset()
    {
        ResetUITime();
        ResetGameTime();
    }

    public static float TimePassed(ETimeType type) => type switch
    {
        ETimeType.GAME => GameTimePassed,
        ETimeType.UI => UITimePassed,
        _ => (float)Time.Now,
    };

    /// <summary>
    /// DEFAULT, like any value not listed, follows the engine's time, which neither pause here
    /// touches.
    /// </summary>
    public static float Dt(ETimeType type) => type switch
    {
        ETimeType.GAME => GameDeltaTime,
        ETimeType.UI => UIDt,
        _ => Time.Delta,
    };

    protected override void OnFrame()
    {
        game.Advance();
        ui.Advance();
    }

    protected override void OnDestroyed()
    {
        // A second copy being destroyed must not drop the listeners that the instance still
        // serves.
        if (!ClearEventsListenersOnDestroy || !IsInstance)
            return;

        OnGamePause = OnUIPause = null;
        OnGamePaused = OnGameUnpaused = OnUIPaused = OnUIUnpaused = null;
    }

    private sealed class Clock
    {
        public bool IsPaused { get; private set; }

        public float Scale { get; set; } = 1;

        public float Delta { get; private set; }

        public float Passed { get; set; }

        public void Advance()
        {
            // A frame of 0.02 s at scale 0.5 gives 0.01. A new scale or pause shows in Delta only
            // from the next Advance.
            Delta = IsPaused ? 0 : Time.Delta * Scale;
            Passed += Delta;
        }

        public void SetPaused(bool isPaused, PauseEventCallback? onChange, PauseEventCallbackNoArgs? onThisChange)
        {
            // Pausing twice raises the events once, and one unpause ends it, since calls are not
            // counted.
            if (IsPaused == isPaused)
                return;

            // Changed before the events, so that listeners who ask for the pause state get the new
            // one.
            IsPaused = isPaused;
            onChange?.Invoke(isPaused);
            onThisChange?.Invoke();
        }
    }
}
