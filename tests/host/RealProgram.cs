using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// The built program as a process of its own, on a virtual X display, with a home folder of its own. It is watched through its log.
/// </summary>
public sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display;
    private readonly string home = Directory.CreateTempSubdirectory("joyloft-home-").FullName;
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The start of the measured real time.")]
    private readonly long started = Stopwatch.GetTimestamp();

    public RealProgram(VirtualDisplay display, string? program = null, params (string Name, string Value)[] environment)
    {
        this.display = display;
        var start = new ProcessStartInfo(program ?? Repository.Program) { RedirectStandardError = true, WorkingDirectory = home };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("MESA_SHADER_CACHE_DIR");

        // A cache of its own, as on a first launch: the OpenGL driver keeps its compiled shaders in the user's cache, which it finds
        // by the user's entry in the system, not by HOME.
        (string, string)[] usual =
        [
            ("DISPLAY", display.Name), ("HOME", home), ("XDG_DATA_HOME", home), ("XDG_CACHE_HOME", home), ("LANG", "en_GB.UTF-8"),
            ("SDL_AUDIO_DRIVER", "dummy"),
        ];
        foreach (var (name, value) in usual.Concat(environment))
            start.Environment[name] = value;

        Process = Process.Start(start)!;
    }

    public Process Process { get; }

    public string DataFolder => Path.Combine(home, "Joyloft");

    public string LogText
    {
        get
        {
            var path = Path.Combine(DataFolder, "log.txt");
            if (!File.Exists(path))
                return "";

            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    private long LogLength => new FileInfo(Path.Combine(DataFolder, "log.txt")) is { Exists: true } file ? file.Length : 0;

    /// <summary>Waits until the log holds the text that many times, and returns the time since the process started.</summary>
    public TimeSpan AwaitLog(string text, int times = 1, Action? meanwhile = null, TimeSpan? patience = null)
    {
        // The log is read again only once it has grown, or has been started afresh: a look every millisecond at a log of hundreds of
        // kilobytes would take a core from the program.
        var (length, count) = (-1L, 0);
        try
        {
            RealTime.Until(() =>
            {
                var now = LogLength;
                if (now != length)
                    (length, count) = (now, LogText.AsSpan().Count(text));
                if (count >= times)
                    return true;
                if (Process.HasExited)
                    throw new InvalidOperationException($"The program ended without logging \"{text}\".\n{LogText}{Complaint()}");

                meanwhile?.Invoke();
                return false;
            }, $"the program to log \"{text}\"", patience ?? Patience);
        }
        catch (TimeoutException late)
        {
            throw new TimeoutException($"{late.Message}\n{LogText}", late);
        }

        return Elapsed;
    }

    /// <summary>Waits until the named scene has come up that many times.</summary>
    public TimeSpan AwaitScene(string scene, int times = 1, Action? meanwhile = null) =>
        AwaitLog($"SceneController: created in {scene}", times, meanwhile);

    /// <summary>Clicks the legal notice away and then Play, where a rehearsal without a window finds them.</summary>
    public void EnterMenu() => EnterMenu(WayIntoMenu());

    /// <summary>Clicks the legal notice away and then Play, where <see cref="WayIntoMenu"/> found them.</summary>
    public void EnterMenu((Vector2 Notice, Vector2 Play) way)
    {
        // A window that is not yet taking clicks misses them, so they are sent again; but only after a while, and not once the home
        // screen has begun to go: the menu's middle card lies under Play, and a click too many opened the words instead of a book.
        AwaitScene(Scenes.AppHome);
        var again = TimeSpan.Zero;
        AwaitScene(Scenes.AppMainMenu, meanwhile: () =>
        {
            if (Elapsed < again)
                return;

            // The log is read only when the clicks are due again; once the home screen is going, never again.
            again = LogText.Contains($"SceneController: destroyed in {Scenes.AppHome}", StringComparison.Ordinal)
                ? TimeSpan.MaxValue
                : Elapsed + TimeSpan.FromSeconds(3);
            if (again != TimeSpan.MaxValue)
                Click(way.Notice).Click(way.Play);
        });
    }

    /// <summary>
    /// Where the legal notice's button and then Play are on a first start, as a rehearsal without a window finds them. The rehearsal
    /// runs the app in this process, so it cannot run beside another.
    /// </summary>
    public static (Vector2 Notice, Vector2 Play) WayIntoMenu()
    {
        using var rehearsal = TestApp.FirstRun(Scenes.AppHome).Wait(seconds: 1);
        return (rehearsal.PointOf("Continue"), rehearsal.PointOf("Play"));
    }

    /// <summary>Clicks a screen point of the window, which fills the display.</summary>
    public RealProgram Click(Vector2 point)
    {
        display.Xdotool("mousemove", Whole(point.X), Whole(VirtualDisplay.Height - point.Y), "click", "1");
        return this;
    }

    /// <summary>Turns the wheel over a screen point; negative notches scroll down, as in a rehearsal.</summary>
    public RealProgram Scroll(Vector2 point, float notches)
    {
        var (button, turns) = (notches < 0 ? "5" : "4", Whole(Math.Abs(notches)));
        display.Xdotool("mousemove", Whole(point.X), Whole(VirtualDisplay.Height - point.Y), "click", "--repeat", turns, "--delay", "20", button);
        return this;
    }

    /// <summary>Gives the window what a rehearsal did.</summary>
    public RealProgram Play(MouseInput input) => input.IsClick ? Click(input.Point) : Scroll(input.Point, input.Notches);

    /// <summary>Lets the program run on for a while, in real time.</summary>
    public RealProgram Pause(double seconds)
    {
        display.Xdotool("sleep", seconds.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>
    /// Presses at one point, moves the mouse to another in small steps, and lets go there. It is one run of xdotool, so that the
    /// steps come as often as they say, and not as seldom as a busy machine starts a program.
    /// </summary>
    public RealProgram Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        List<string> moves = ["mousemove", Whole(from.X), Whole(VirtualDisplay.Height - from.Y), "mousedown", "1", "sleep", "0.02"];
        for (var step = 1; step <= steps; step++)
        {
            var at = Vector2.Lerp(from, to, step / (float)steps);
            moves.AddRange(["mousemove", Whole(at.X), Whole(VirtualDisplay.Height - at.Y), "sleep", "0.02"]);
        }

        display.Xdotool([.. moves, "mouseup", "1"]);
        return this;
    }

    /// <summary>Asks the program to end, as logging out would, and returns its exit code.</summary>
    public int Quit()
    {
        using (var kill = Process.Start("kill", ["-TERM", Whole(Process.Id)]))
            RealTime.Exit(kill, "kill");

        RealTime.Exit(Process, "the program to end", Patience);
        return Process.ExitCode;
    }

    /// <summary>Waits for a program that ends by itself, and returns its exit code and what it wrote to the error stream.</summary>
    public (int Code, string Complaint) AwaitEnd()
    {
        var complaint = Complaint();
        RealTime.Exit(Process, "the program to end", Patience);
        return (Process.ExitCode, complaint);
    }

    public void Dispose()
    {
        Process.Kill();
        RealTime.Exit(Process, "the killed program to end");
        Process.Dispose();
        Directory.Delete(home, recursive: true);
    }

    /// <summary>The real time since the process started, which the benchmark reports.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "It measures the real program; nothing waits on it.")]
    private TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);

    private string Complaint() => RealTime.Await(Process.StandardError.ReadToEndAsync(), "the program to close its error stream", Patience);

    private static string Whole(double number) => ((int)number).ToString(CultureInfo.InvariantCulture);
}
