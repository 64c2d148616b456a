using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;
using Velmo.Joyloft.Tests.Books;

namespace Velmo.Joyloft.Tests.EndToEnd;

/// <summary>
/// Each book of the shelf read by itself in the built program's real window, at 4:3 and at 16:9, in each language: the autoplay
/// turns the story pages, and the mouse, moved from outside, solves each task page as a child would, by trying one place after
/// another, until the autoplay goes on. The sound goes through a sound server into a sink that records it.
/// JOYLOFT_READING_SHOTS names a folder for a screenshot of each page and the recording, with the loudness of what was read.
/// </summary>
public abstract class BookReadingWindowTests : IDisposable
{
    private const int Rate = 44100;

    private static readonly string? Shots = Environment.GetEnvironmentVariable("JOYLOFT_READING_SHOTS");

    /// <summary>JOYLOFT_READING_BOOK names the one book to read, in every language and shape, as each reading takes minutes.</summary>
    private static readonly string? Book = Environment.GetEnvironmentVariable("JOYLOFT_READING_BOOK");

    private readonly VirtualDisplay display;

    protected BookReadingWindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A virtual display needs Linux.");
        display = new VirtualDisplay();
    }

    public void Dispose()
    {
        display.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// What the suite reads, as each reading takes minutes: the two books with task pages, each in one language and shape. The bedtime
    /// story is read in each language by <see cref="Books.BookRealWindowTests"/>.
    /// </summary>
    private static readonly (string, Language, int)[] Usual = [("little-fox", Language.Polish, 0), ("hedgehog-picnic", Language.Russian, 1)];

    /// <summary>
    /// The book in every language at each shape of window, where a folder for screenshots or a book is named. Each book has a class of
    /// its own, so that their readings, of minutes each, run side by side.
    /// </summary>
    protected static TheoryData<string, Language, int, int> ReadingsOf(params string[] books) => [..
        from book in books
        from language in ((Language[])[Language.English, Language.Polish, Language.Russian]).Index()
        from size in ((ValueTuple<int, int>[])[(1024, 768), (1280, 720)]).Index()
        where Book is null || Book == book
        where Shots is not null || Book is not null || Usual.Contains((book, language.Item, size.Index))
        select (book, language.Item, size.Item.Item1, size.Item.Item2)];

    protected void ReadsItselfToItsEnd(string book, Language language, int width, int height)
    {
        // The window takes the top left of the display, whose points the program counts from the display's foot.
        var way = Rehearse(book, language, width, height, point => point with { Y = point.Y + (VirtualDisplay.Height - height) });
        var folder = Shots is null ? null : Directory.CreateDirectory(Path.Combine(Shots, $"{book}-{language}-{width}x{height}".ToLowerInvariant())).FullName;
        using var sink = new RecordingSink();
        using var program = new RealProgram(display, null, ("LANG", Locales[language]), ("SDL_AUDIO_DRIVER", "pulseaudio"), sink.Address);

        try
        {
            Read(program, way, folder);
        }
        finally
        {
            if (folder is not null)
                File.WriteAllText(Path.Combine(folder, "log.txt"), program.LogText);
        }

        Assert.Equal(0, program.Quit());
        Assert.DoesNotMatch(" (Warning|Error|Exception): ", program.LogText);

        var sound = sink.Stop();
        Assert.True(sound.Length > Rate * 10, "Nothing was heard.");
        if (folder is not null)
        {
            File.WriteAllBytes(Path.Combine(folder, "recording.f32"), MemoryMarshal.AsBytes(sound.AsSpan()).ToArray());
            File.WriteAllText(Path.Combine(folder, "loudness.txt"), $"{BookRealWindowTests.Loudness(sound):F1} LUFS over the whole reading\n");
        }
    }

    private void Read(RealProgram program, Way way, string? folder)
    {
        program.EnterMenu();
        display.Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{program.Process.Id}", "--name", "^Joyloft$", "windowsize", "%1", $"{way.Width}", $"{way.Height}");
        program.Pause(2);
        foreach (var point in way.Menu)
            program.Click(point).Pause(1.5);

        program.AwaitScene(Scenes.ActivityInteractiveBook);
        program.Pause(3);
        Capture(folder, "00-cover");
        program.Click(way.AutoPlay);
        program.AwaitLog("BookAutoPlay: Autoplay: OK");

        // A task page appears as a task; once its prompt has been said, the mouse keeps trying until the page is turned.
        foreach (var (index, task) in way.Tasks.Index())
        {
            program.AwaitLog("Task Appear", times: index + 1, patience: TimeSpan.FromSeconds(120));
            program.Pause(4);
            Capture(folder, $"{index + 1:00}-{task.Name}");
            var turns = program.LogText.AsSpan().Count("BookAutoPlay: Autoplay: OK");
            var next = 0;
            program.AwaitLog("BookAutoPlay: Autoplay: OK", times: turns + 1, patience: TimeSpan.FromSeconds(300), meanwhile: () =>
            {
                var move = task.Moves[next++ % task.Moves.Count];
                if (move.To is { } to)
                    Drag(move.From, to);
                else
                    program.Click(move.From);
                // A picture dropped in the wrong place flies back first, or the next try from its place would find nothing there.
                program.Pause(move.To is null ? 0.3 : 0.9);
            });
        }

        program.AwaitLog("BookAutoPlay: Last View => Disable", patience: TimeSpan.FromSeconds(180));
        Capture(folder, "99-at-its-end");
        program.Pause(8);
    }

    private static readonly Dictionary<Language, string> Locales = new()
    {
        [Language.English] = "en_GB.UTF-8",
        [Language.Polish] = "pl_PL.UTF-8",
        [Language.Russian] = "ru_RU.UTF-8",
    };

    /// <summary>
    /// A rehearsal without a window, in a window of the same size, finds the way to the book, its autoplay, and the places to try on
    /// each task page: each waiting picture on each place that it may belong to, and each thing to find.
    /// </summary>
    private static Way Rehearse(string book, Language language, int width, int height, Func<Vector2, Vector2> lift)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { Language = language }).Resize(width, height).Wait(1);
        var carousel = app.Find<CategoryHorizontalListView>();
        var (left, middle) = (app.PointOf(carousel.GetItem(carousel.MainItemIndex - 1).Owner), app.PointOf(carousel.MainItem!.Owner));
        var tile = app.WalkToTile(book).PointOf($"Tiles/{book}");
        app.Tap(tile).WaitForActivity().WaitUntil(() => BookTurningTests.Shown(app) is not null && app.CanReach("AutoPlay"));
        var autoPlay = app.PointOf("AutoPlay");

        var navigation = app.Find<BookNavigation>();
        List<TaskWay> tasks = [];
        while (true)
        {
            if (navigation.CurrentBookView is TaskBookView page)
            {
                app.WaitUntil(() => page.Task!.State == ETaskState.Active, seconds: 10);
                tasks.Add(new(page.Owner.Name, Moves(app, lift)));
            }

            if (navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene)
                break;
            BookTurningTests.Turn(app);
        }

        return new(width, height, [lift(left), lift(middle), lift(tile)], lift(autoPlay), tasks);
    }

    private static List<Move> Moves(TestApp app, Func<Vector2, Vector2> lift)
    {
        IEnumerable<Move> Drags(IEnumerable<Vector2> origins, IEnumerable<Vector2> targets) =>
            from start in origins.Select(lift).ToList() from end in targets.Select(lift).ToList() select new Move(start, end);

        IEnumerable<Move> Clicks(IEnumerable<Vector2> points) => points.Select(point => new Move(lift(point), null));

        var world = (System.Numerics.Vector3 at) => Camera.Main!.WorldToScreen(at.XY);
        IEnumerable<Move> moves =
            app.FindAll<SortingTask>() is [var sorting]
                ? Drags(sorting.SelectionBarPlaces.Select(place => app.PointOf(place.Owner)), sorting.TargetZones.Select(zone => app.PointOf(zone.Owner)))
            : app.FindAll<SilhouettesTask>() is [var shadows]
                ? Drags(shadows.SelectionBar!.Places.Select(place => app.PointOf(place.Owner)), shadows.Items.Select(item => world(item.ItemImageTargetPosition)))
            : app.FindAll<PuzzleController>() is [var puzzle]
                ? Drags(puzzle.PuzzlePieces!.Pieces.Select(piece => world(piece.PieceImage!.InitialPosition)), puzzle.PuzzlePieces.Pieces.Select(piece => world(piece.PieceImage!.TargetPosition)))
            : app.FindAll<HiddenObjectsTask>() is [var hidden]
                ? Clicks(hidden.HiddenObjectSet.HiddenObjects.Select(thing => app.PointOf(thing.HiddenObjectImage.Owner)))
            : Clicks(app.Find<FASTask>().Items.Select(thing => app.PointOf(thing.Owner)));
        return [.. moves];
    }

    /// <summary>
    /// Presses, moves in small steps and rests a moment before letting go, so that even a slow frame sees the picture over its place
    /// before the release.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        static string Whole(float number) => ((int)number).ToString(CultureInfo.InvariantCulture);
        display.Xdotool("mousemove", Whole(from.X), Whole(VirtualDisplay.Height - from.Y), "mousedown", "1");
        for (var step = 1; step <= 8; step++)
        {
            var at = Vector2.Lerp(from, to, step / 8f);
            display.Xdotool("mousemove", Whole(at.X), Whole(VirtualDisplay.Height - at.Y), "sleep", "0.03");
        }

        display.Xdotool("sleep", "0.2", "mouseup", "1");
    }

    private void Capture(string? folder, string name)
    {
        if (folder is not null)
            display.Capture(Path.Combine(folder, $"{name}.png"));
    }

    /// <summary>A click where there is nowhere to go, else a drag.</summary>
    private sealed record Move(Vector2 From, Vector2? To);

    private sealed record TaskWay(string Name, List<Move> Moves);

    private sealed record Way(int Width, int Height, List<Vector2> Menu, Vector2 AutoPlay, List<TaskWay> Tasks);

    /// <summary>A sound server of its own, whose only output is a sink that nothing hears, and a recorder of that sink.</summary>
    private sealed class RecordingSink : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("joyloft-sink-").FullName;
        private readonly Process server;
        private readonly Process recorder;
        private bool stopped;

        public RecordingSink()
        {
            var socket = Path.Combine(folder, "native");
            string[] modules = [$"module-null-sink sink_name=book rate={Rate}", $"module-native-protocol-unix socket={socket} auth-anonymous=1"];
            server = Start(
                "pulseaudio",
                ["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", .. modules.SelectMany(module => new[] { "-L", module })],
                ("HOME", folder),
                ("XDG_RUNTIME_DIR", folder));
            RealTime.Until(() => File.Exists(socket), "the sound server's socket", TimeSpan.FromSeconds(5));
            Address = ("PULSE_SERVER", $"unix:{socket}");
            recorder = Start(
                "sh", ["-c", $"exec parec -d book.monitor --format=float32le --rate={Rate} --channels=1 --raw > '{Path.Combine(folder, "recording")}'"], Address);
        }

        public (string Name, string Value) Address { get; }

        /// <summary>Ends the recording and returns it, mono.</summary>
        public float[] Stop()
        {
            StopAll();
            return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(folder, "recording"))).ToArray();
        }

        public void Dispose()
        {
            StopAll();
            Directory.Delete(folder, recursive: true);
        }

        private void StopAll()
        {
            if (stopped)
                return;

            stopped = true;
            foreach (var process in (Process[])[recorder, server])
            {
                process.Kill(entireProcessTree: true);
                RealTime.Exit(process, process.StartInfo.FileName);
                process.Dispose();
            }
        }

        [SuppressMessage("Reliability", "CA2000:Dispose objects before losing scope", Justification = "The sink ends and disposes it.")]
        private static Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
            foreach (var (name, value) in environment)
                start.Environment[name] = value;
            var process = Process.Start(start)!;
            _ = process.StandardError.ReadToEndAsync();
            return process;
        }
    }
}

public sealed class LittleFoxReadingWindowTests : BookReadingWindowTests
{
    public static TheoryData<string, Language, int, int> Readings => ReadingsOf("little-fox");

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_book_reads_itself_to_its_end_in_a_real_window_with_its_task_pages_solved_by_the_mouse(
        string book, Language language, int width, int height) => ReadsItselfToItsEnd(book, language, width, height);
}

/// <summary>The picnic, and the bedtime story where every book is read.</summary>
public sealed class PicnicReadingWindowTests : BookReadingWindowTests
{
    public static TheoryData<string, Language, int, int> Readings => ReadingsOf("hedgehog-picnic", "good-night-bunny");

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_book_reads_itself_to_its_end_in_a_real_window_with_its_task_pages_solved_by_the_mouse(
        string book, Language language, int width, int height) => ReadsItselfToItsEnd(book, language, width, height);
}
