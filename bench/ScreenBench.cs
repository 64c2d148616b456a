using Velmo.Joyloft.Common;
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
    private static readonly string[] Dragging = ["drag:sorting-animal-homes", "drag:silhouettes-farm", "book:sorting"];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        List<string> firstOfEachKind;
        using (TestApp.Bare())
        {
            var activities = Catalogue.Root.GroupsBelow().SelectMany(group => group.Activities);
            firstOfEachKind = [.. activities.DistinctBy(activity => activity.ActivityType).Select(activity => activity.Id)];
        }

        table.Heading("Screens at 1280x800, while played", "opens in", "median", "99th perc.", "garbage", "resident");
        foreach (var screen in ShellScreens.Concat(firstOfEachKind).Concat(Dragging))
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
                    () => DragRound(app),
                    memoryLimit: 350,
                    frameLimit: 16.7,
                    medianLimit: 8,
                    openLimit: 0.8);
                break;
            case ['b', 'o', 'o', 'k', ':', .. var page]:
                app.WalkToTile("little-fox").Tap("Tiles/little-fox").WaitForActivity();
                TurnTo(app, page);
                Measure($"little-fox: its {page} page, a picture dragged", open: null, () => DragRound(app), memoryLimit: 350, frameLimit: 16.7, medianLimit: 8);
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

            app.Wait(seconds: 1);
            Measure("A backdrop, 60 moving sprites and 20 texts", open: null, () => app.Wait(PlaySeconds), frameLimit: 10);
        }

        void Measure(
            string? title, Action? open, Action play, double? memoryLimit = null, double frameLimit = FrameLimit, bool isSteady = true,
            double? medianLimit = null, double openLimit = 1.5)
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
                new Figure(meter.BytesPerFrame, "B", isSteady ? 1024 : null, Decimals: 1),
                Figure.Mebibytes(Environment.WorkingSet, memoryLimit));
        }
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

    // Takes the first picture that rests in a tray, and carries it on a wide loop over the picture for the whole time.
    private static void DragRound(TestApp app)
    {
        app.Tap(View.Size / 2).Wait(seconds: 1);
        var picture = app.FindAll<Velmo.Joyloft.Sorting.Item>().Where(item => item.State == Velmo.Joyloft.Sorting.EItemState.InSelectionBar)
            .Select(item => item.Position)
            .Concat(app.FindAll<InteractiveBooks.Tasks.Sorting.SortingTaskItem>()
                .Where(item => item.State == InteractiveBooks.Tasks.Sorting.ESortingTaskItemState.InSelectionBar)
                .Select(item => item.Position))
            .Concat(app.FindAll<Velmo.Joyloft.Silhouettes.SceneItem>()
                .Where(item => item.State == Velmo.Joyloft.Silhouettes.ESceneItemState.InSelectionBar)
                .Select(item => item.ItemImage.Position))
            .First();
        var start = Camera.Required.WorldToScreen(picture.XY);
        app.Down(start);
        var centre = View.Size * new Vector2(0.45f, 0.5f);
        for (var frame = 0; frame < PlaySeconds * Time.FramesPerSecond; frame++)
        {
            var turn = frame / 90f * MathF.Tau;
            app.MoveTo(centre + (new Vector2(MathF.Cos(turn) * 0.3f, MathF.Sin(turn) * 0.22f) * View.Size));
        }

        app.Up(Input.Pointer.Position);
    }
}
