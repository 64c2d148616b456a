using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Velmo.Common;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// How each kind of screen opens and runs. Every one is measured in a process of its own, so that it starts cold, as for a child.
/// </summary>
internal static class ScreenBench
{
    private const double FrameLimit = 16.7;
    private const double PlaySeconds = 10;

    private static readonly string[] ShellScreens = ["sprites", "home", "menu", "group"];

    /// <summary>A picture held and carried round and round, over the places where it might be dropped.</summary>
    private static readonly string[] Dragging = ["drag:sorting-animal-homes", "drag:silhouettes-farm", "drag:jigsaw-meadow", "drag:puzzle-house", "task:sorting"];

    /// <summary>The most pieces that a jigsaw cuts, each with its two pictures, every time it opens.</summary>
    private static readonly GridSize LargestJigsaw = new(4, 4);

    /// <summary>A book reading itself, with its narration and the cross-fades of its lines.</summary>
    private static readonly string[] Reading = ["book:little-fox", "book:good-night-bunny", "book:hedgehog-picnic"];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        List<string> firstOfEachKind;
        using (TestApp.Bare())
        {
            var activities = Catalogue.Root.GroupsBelow().SelectMany(group => group.Activities);
            firstOfEachKind = [.. activities.DistinctBy(activity => activity.ActivityType).Select(activity => activity.Id)];
        }

        table.Heading("Screens at 1280x800, while played", "opens in", "median", "99th perc.", "garbage", "resident");
        foreach (var screen in ShellScreens.Concat(firstOfEachKind).Concat(Dragging).Concat(Reading).Append("jigsaw-openings"))
            table.Include(Worker.Run(display, "screen", screen));
    }

    public static void Run(Table table, string screen)
    {
        using var window = new AppWindow("Bench", fullScreen: false);
        using var app = screen == "sprites" ? TestApp.Bare() : TestApp.Start();
        var meter = new FrameMeter(app, window);
        switch (screen)
        {
            case "sprites":
                MeasureSprites();
                break;
            case "home":
                app.Arrive(Scenes.AppHome);
                Measure("Home, with a hopping dog", open: null, () => Repeat(() => app.Tap("dog").Wait(seconds: 0.7)));
                break;
            case "menu":
                app.Arrive(Scenes.AppHome);
                Measure("Menu, swiped", () => app.Tap("Play").Arrive(Scenes.AppMainMenu), () => Repeat(Swipe), memoryLimit: 150);
                break;
            case "group":
                app.Arrive(Scenes.AppHome).Tap("Play").Arrive(Scenes.AppMainMenu);
                Measure("Group dialog, opened and closed", open: null, () => Repeat(OpenAndClose), memoryLimit: 150, isSteady: false);
                break;
            case ['d', 'r', 'a', 'g', ':', .. var id]:
                app.WalkToTile(id);
                Measure(
                    $"{id}: opened, then a picture dragged",
                    () => app.Tap($"Tiles/{id}").WaitForActivity(),
                    () => DragRound(app, meter),
                    memoryLimit: 350,
                    garbageLimit: 0,
                    frameLimit: 16.7,
                    medianLimit: 8,
                    openLimit: 0.8);
                break;
            case "jigsaw-openings":
                MeasureJigsawOpenings();
                break;
            case ['b', 'o', 'o', 'k', ':', .. var id]:
                app.WalkToTile(id);
                var narrationDelays = new List<double>();
                WatchNarration(app, narrationDelays);
                Measure(
                    $"{id}: opened, then reading itself",
                    () => app.Tap($"Tiles/{id}").WaitForActivity(),
                    () => app.WaitUntil(() => app.CanReach("AutoPlay")).Tap("AutoPlay").Wait(seconds: 25),
                    memoryLimit: 200);
                table.Single(
                    $"  its narration, after its page is active: the latest of {narrationDelays.Count}",
                    Figure.Seconds(narrationDelays.DefaultIfEmpty(double.NaN).Max(), limit: 0.1));
                break;
            case ['t', 'a', 's', 'k', ':', .. var page]:
                app.WalkToTile("little-fox").Tap("Tiles/little-fox").WaitForActivity();
                TurnTo(app, page);
                Measure(
                    $"little-fox: its {page} page, a picture dragged", open: null, () => DragRound(app, meter), memoryLimit: 200, frameLimit: 16.7,
                    medianLimit: 8, garbageLimit: 0);
                break;
            default:
                app.WalkToTile(screen);
                Measure(null, () => app.Tap($"Tiles/{screen}").WaitForActivity(), () => app.Play(PlaySeconds), memoryLimit: 200);
                break;
        }

        void Swipe() => app.Drag(new Vector2(900, 400), new Vector2(450, 400)).Wait(seconds: 0.6);

        void OpenAndClose() => app.Tap(View.Size / 2).Wait(seconds: 0.5).Tap("Group/Close").Wait(seconds: 0.5);

        void Repeat(Action action)
        {
            for (var end = Time.Now + PlaySeconds; Time.Now < end;)
                action();
        }

        // The first opening cuts the pieces while its first frames are measured, and ten more must leave no texture behind.
        void MeasureJigsawOpenings()
        {
            var tile = Catalogue.Root.AllActivities().First(activity => activity.ActivityType == EActivityType.JigsawPuzzle);
            var jigsaw = new ActivityMetaJigsawPuzzle
            {
                Id = tile.Id,
                ResourceId = tile.ResourceId,
                ActivityType = EActivityType.JigsawPuzzle,
                BoardSize = LargestJigsaw,
            };
            app.Arrive(Scenes.AppHome).Tap("Play").Arrive(Scenes.AppMainMenu);
            meter.Reset();
            OpenActivityMetaRequestEvent.Raise(jigsaw);
            app.WaitUntil(() => app.SceneName == Scenes.ActivityJigsawPuzzle);
            var loading = meter.Seconds;

            // From here on, the frames of the scene, its pieces cut and its opening played.
            meter.Reset();
            var controller = app.Find<JigsawPuzzleController>();
            app.WaitUntil(() => controller.Pieces.Count > 0 && controller.Pieces.TrueForAll(piece => piece.PuzzlePieceTexture is not null));
            var opening = loading + meter.Seconds;
            app.WaitUntil(() => !controller.IsInitializing);
            var frames = meter.Percentile(1);
            var (textures, memory) = AfterLeaving();
            for (var i = 0; i < 10; i++)
                app.OpenFromMenu(jigsaw).Wait(seconds: 2).LeaveActivity();
            var (texturesAfter, memoryAfter) = AfterLeaving();

            table.Row(
                $"{tile.Id} at {LargestJigsaw.Columns}x{LargestJigsaw.Rows}: opened with every piece cut, and the slowest frame of its opening",
                Figure.Seconds(opening, 1),
                Figure.Milliseconds(frames, 33));
            table.Row("  textures on the GPU after 1 and 11 openings", new Figure(textures, ""), new Figure(texturesAfter, "", Limit: textures));
            table.Row("  resident memory after 1 and 11 openings", Figure.Mebibytes(memory), Figure.Mebibytes(memoryAfter, (memory * 1.02) / (1 << 20)));
        }

        (int Textures, long Memory) AfterLeaving()
        {
            if (app.SceneName == Scenes.ActivityJigsawPuzzle)
                app.LeaveActivity();
            var census = Census.Of(app);
            return (census.Textures, Environment.WorkingSet);
        }

        void MeasureSprites()
        {
            Stage.Add(Backdrops.Meadow());
            for (var i = 0; i < 80; i++)
            {
                Renderer look = i < 60
                    ? new SpriteRenderer(Art.Sprite("home/dog")) { FitInto = new Vector2(1.3f) }
                    : new TextRenderer(new TextStyle(0.4f), new Vector2(4, 1)) { Text = $"Text number {i}" };
                var thing = new SceneObject("Thing", look).Placed(Chance.Range(-6f, 6f), Chance.Range(-3.5f, 3.5f));
                Stage.Add(i < 60 ? thing.With(new AnimationPlayer(Clips.Sway(thing, degrees: 40))) : thing);
            }

            // Drawing without a graphics card takes the processor's every core, which a child's other programs share.
            app.Wait(seconds: 1);
            using var load = SoundBench.Busy(Environment.ProcessorCount, PlaySeconds + 2);
            app.Wait(seconds: 1);
            Measure("A backdrop, 60 moving sprites and 20 texts, all cores busy", open: null, () => app.Wait(PlaySeconds), frameLimit: 10);
        }

        void Measure(
            string? title, Action? open, Action play, double? memoryLimit = null, double frameLimit = FrameLimit, bool isSteady = true,
            double? medianLimit = null, double openLimit = 1.5, double? garbageLimit = 1024)
        {
            meter.Reset();
            open?.Invoke();
            var opening = open is null ? null : Figure.Seconds(meter.Seconds, limit: openLimit);

            meter.Reset();
            play();
            table.Row(
                title ?? $"{app.SceneName.Split('.')[^1]} ({screen})",
                opening,
                Figure.Milliseconds(meter.Percentile(0.5), medianLimit ?? frameLimit),
                Figure.Milliseconds(meter.Percentile(0.99), frameLimit),
                new Figure(meter.BytesPerFrame, "B", isSteady ? garbageLimit : null, Decimals: 1),
                Figure.Mebibytes(Environment.WorkingSet, memoryLimit));
        }
    }

    /// <summary>Notes, in real seconds, how long after each page of a book became active its narration was heard.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The delay is measured in real time.")]
    private static void WatchNarration(TestApp app, List<double> delays)
    {
        long? activatedAt = null;
        OnEventCallback<BookNavigationEvent> note = data =>
        {
            if (data.Type == EBookNavigationEventType.OnLeafBookViewActivate)
                activatedAt = Stopwatch.GetTimestamp();
        };
        EventsManager.AddCallback(note);
        app.FrameEnded += () =>
        {
            if (activatedAt is not { } since || Book.Instance?.VoiceOver is not { IsPlaying: true })
                return;

            delays.Add(Stopwatch.GetElapsedTime(since).TotalSeconds);
            activatedAt = null;
        };
    }

    /// <summary>Turns the book's pages until the task page is there, and waits until its pictures are dealt.</summary>
    private static void TurnTo(TestApp app, string page)
    {
        var navigation = app.WaitUntil(() => app.CanReach("Next")).Find<InteractiveBooks.BookNavigation>();
        while (navigation.CurrentBookView?.Id != page)
            app.Tap("Next").WaitUntil(() => navigation.State == InteractiveBooks.EBookNavigationState.Normal);

        var view = (InteractiveBooks.Tasks.TaskBookView)navigation.CurrentBookView;
        app.WaitUntil(() => view.Task?.State == InteractiveBooks.Tasks.ETaskState.Active).Wait(seconds: 1);
    }

    // Takes the first picture that rests in a tray, and carries it on a wide loop over the picture for the whole time. A jigsaw may
    // still be showing its whole picture a second after the tap, as a touch in its first half second does not cut its wait short; and
    // a piece held before its opening ends is sent back to the tray, so none counts as resting until then.
    // The frame times take in every frame from the tap on. The garbage counts only the frames from the pick-up to the release, and
    // must be none: the tap that starts the game, the deal into the tray and the shape puzzle's hand that shows what to do still
    // make objects the first time they run, which the garbage would otherwise take in.
    private static void DragRound(TestApp app, FrameMeter meter)
    {
        meter.CountsGarbage = false;
        app.Tap(View.Size / 2).Wait(seconds: 1).WaitUntil(() => Resting().Any());
        var picture = Resting().First();
        var start = Camera.Required.WorldToScreen(picture.XY);
        meter.CountsGarbage = true;
        app.Down(start);
        var centre = View.Size * new Vector2(0.45f, 0.5f);
        for (var frame = 0; frame < PlaySeconds * Time.FramesPerSecond; frame++)
        {
            var turn = frame / 90f * MathF.Tau;
            app.MoveTo(centre + (new Vector2(MathF.Cos(turn) * 0.3f, MathF.Sin(turn) * 0.22f) * View.Size));
        }

        app.Up(Input.Pointer.Position);
        meter.CountsGarbage = false;

        IEnumerable<Vector3> Resting() => app.FindAll<Velmo.Joyloft.Sorting.Item>()
            .Where(item => item.State == Velmo.Joyloft.Sorting.EItemState.InSelectionBar)
            .Select(item => item.Position)
            .Concat(app.FindAll<Velmo.Joyloft.Silhouettes.SceneItem>()
                .Where(item => item.State == Velmo.Joyloft.Silhouettes.ESceneItemState.InSelectionBar)
                .Select(item => item.ItemImage.Position))
            .Concat(app.FindAll<InteractiveBooks.Tasks.Sorting.SortingTaskItem>()
                .Where(item => item.State == InteractiveBooks.Tasks.Sorting.ESortingTaskItemState.InSelectionBar)
                .Select(item => item.Position))
            .Concat(app.FindAll<JigsawPuzzlePiece>()
                .Where(piece => piece.State == JigsawPuzzlePiece.EState.InSelectionPlace && piece.JigsawPuzzleController is { IsInitializing: false })
                .Select(piece => piece.Position))
            .Concat((app.FindAll<Velmo.Joyloft.Puzzles.PuzzleController>().FirstOrDefault()?.Pieces ?? [])
                .Where(piece => piece.State == Velmo.Joyloft.Puzzles.PuzzlePiece.EState.InOriginalPlace)
                .Select(piece => piece.Image.Position));
    }
}
