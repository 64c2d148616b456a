using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>Runs the app in a window of its own until that is closed.</summary>
public static class DesktopHost
{
    /// <summary>In frames: a quarter of a second.</summary>
    private const int LongestRest = Time.FramesPerSecond / 4;

    /// <summary>
    /// The steps that may follow one another at once while the window shows no picture of the scene yet: the first opens the first
    /// scene, and the second makes its first picture, which would otherwise wait a frame's time for it.
    /// </summary>
    private const int EagerSteps = 2;

    /// <summary>
    /// In frames: how long changed preferences may wait for the first picture of the scene. Their write waits until the disk has them,
    /// which on a first start on a busy disk took up to a fifth of a second.
    /// </summary>
    private const int LongestHeldWrite = Time.FramesPerSecond;

    /// <summary>Returns the process's exit code.</summary>
    public static int Run(AppSetup setup, string settingsFile, bool fullScreen)
    {
        using var log = new LogFile(setup.DataFolder);
        try
        {
            using var window = new AppWindow(setup.ProductName, fullScreen);
            using var sound = new SoundDevice();
            GameLoop.Start(setup with { Publisher = PublisherSettingsFile.Read(settingsFile), Language = SystemLocale.ReadLanguage() });
            var hasShown = ShowCover(window);

            // The icon waits for the first frame, which does not need it.
            if (setup.Icon?.Invoke() is { } icon)
                window.SetIcon(icon.Texture);

            // Logging out or Ctrl+C ends the app as its close button does, so that the child's picture is saved.
            var events = new EventPump(window);
            using var onTerminate = QuitOn(PosixSignal.SIGTERM, events);
            using var onInterrupt = QuitOn(PosixSignal.SIGINT, events);
            Play(window, events, hasShown);
            sound.FadeOut();
            GameLoop.Stop();
            return 0;
        }
        catch (NoDisplayException problem)
        {
            Console.Error.WriteLine($"{setup.ProductName} cannot start: {problem.Message}");
            return 1;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, EventPump events) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !events.IsQuitAsked;
        events.AskToQuit();
    });

    /// <summary>
    /// Steps 60 times a second, and shows each picture when the step after the one that drew it is due. When drawing is slow it
    /// catches up without drawing; time lost in a longer stall is dropped. While everything is still it sleeps until input comes or
    /// the next timer is due, and the clock jumps over the frames not stepped.
    /// </summary>
    /// <param name="hasShown">Whether the window shows a picture already, the first scene's cover.</param>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "Real time paces the frames; the app's own clock moves only by the steps taken here.")]
    private static void Play(AppWindow window, EventPump events, bool hasShown)
    {
        var clock = Stopwatch.StartNew();
        var nextStep = 0.0;
        var nextDrawnFrame = 0L;
        while (!events.IsQuitAsked)
        {
            events.Drain();
            var now = clock.Elapsed.TotalSeconds;
            for (nextStep = Math.Max(nextStep, now - Time.LongestFrame); nextStep <= now; nextStep += Time.FrameLength)
                GameLoop.Step(Time.FrameLength, writesPreferences: nextDrawnFrame > 0 || Time.Frame >= LongestHeldWrite);

            if (ScreenPainter.HasNewPicture && !window.IsMinimized && Time.Frame >= nextDrawnFrame)
            {
                window.Draw();
                if (nextDrawnFrame == 0)
                {
                    // The first is shown at once: before it there is no picture to keep pace with, or only the cover.
                    window.Show();
                    if (!hasShown)
                        LogFirstFrame();

                    hasShown = true;
                }

                nextDrawnFrame = Time.Frame + (Device.TargetFrameRate > 0 ? Time.FramesPerSecond / Device.TargetFrameRate : 0);
            }

            if (nextDrawnFrame == 0 && Time.Frame < EagerSteps)
            {
                nextStep = Math.Min(nextStep, clock.Elapsed.TotalSeconds);
                continue;
            }

            // A picture is sent when the next step is due, as a display shows one at its refresh: the pictures then come evenly,
            // however long each took to draw.
            if (window.HasPictureToShow)
            {
                Rest(nextStep - clock.Elapsed.TotalSeconds);
                window.Show();
            }

            // A rest is bounded, as work done on other threads may end in it.
            if (GameLoop.StillFrames(most: LongestRest) is var stillFrames and > 0)
            {
                EventPump.AwaitAny(nextStep + ((stillFrames - 1) * Time.FrameLength) - clock.Elapsed.TotalSeconds);
                var passed = (int)Math.Floor((clock.Elapsed.TotalSeconds - nextStep) / Time.FrameLength) + 1;
                var skipped = Math.Clamp(passed, 0, stillFrames);
                GameLoop.Skip(skipped);
                nextStep += skipped * Time.FrameLength;
            }

            Rest(nextStep - clock.Elapsed.TotalSeconds);
        }
    }

    /// <summary>
    /// Shows the first scene's cover at once, if it starts hidden under one, as a scene that fades in does. Filling it needs no drawing
    /// program; a first start compiles the few that the scene's first picture needs while the cover is shown.
    /// </summary>
    private static bool ShowCover(AppWindow window)
    {
        if (ScreenPainter.CoverColor is not { } cover)
            return false;

        window.DrawCover(cover);
        window.Show();
        LogFirstFrame();
        return true;
    }

    private static void LogFirstFrame() => Log.Info($"DesktopHost: first frame, {View.Width} x {View.Height}");

    /// <summary>Sleeps for that many seconds, if they are more than none.</summary>
    internal static void Rest(double seconds)
    {
        if (seconds > 0)
            SDL_DelayNS((ulong)(seconds * 1e9));
    }
}
