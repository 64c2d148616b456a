using SkiaSharp;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;
using Velmo.Joyloft.Tests.Books;

namespace Velmo.Joyloft.Tests.EndToEnd;

/// <summary>The task pages of the first book, played in the built program's real window by a mouse moved from outside.</summary>
public sealed class BookTaskWindowTests : IDisposable
{
    private static readonly string? Shots = Environment.GetEnvironmentVariable("JOYLOFT_SHOTS");

    private readonly VirtualDisplay display;

    public BookTaskWindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A virtual display needs Linux.");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void Every_task_page_of_the_first_book_is_played_to_its_end_by_the_mouse_page_after_page()
    {
        var way = Rehearse();
        using var program = new RealProgram(display);
        program.EnterMenu();
        program.Pause(2);
        foreach (var turn in way.Carousel)
            program.Click(turn).Pause(1.5);
        program.Click(way.Card).Pause(1.5);
        program.AwaitLog("Load Initial Book Scene", meanwhile: () => program.Click(way.Tile).Pause(1));

        // The sorting page is the first task page; once there, its prompt is shown and said, and then it deals its first pack.
        program.Pause(1.5).AwaitLog("Task Appear", meanwhile: () => program.Click(way.Next).Pause(1.5));
        program.AwaitLog("InitializeActiveItems");
        program.Pause(1);
        Capture("sorting-window-dealt");

        // Where each picture belongs is the child's to find: every place of the tray is tried on every basket.
        program.AwaitLog("SortingTaskFinalization", meanwhile: () =>
        {
            foreach (var place in way.Places)
            {
                foreach (var basket in way.Baskets)
                    program.Drag(place, basket).Pause(0.7);
            }
        });
        Capture("sorting-window-sorted");
        Assert.Equal(3, program.LogText.AsSpan().Count("InitializeActiveItems"));

        // Then the little animals go back on their shadows: each picture of the tray is tried on each shadow, twice over, as
        // the tray holds three of the five at a time.
        program.Pause(3.5).AwaitLog("Task Appear", times: 2, meanwhile: () => program.Click(way.Next).Pause(1.5));
        program.AwaitLog("OnIntroduction", times: 2);
        program.Pause(4);
        for (var round = 0; round < 2; round++)
        {
            foreach (var place in way.Tray)
            {
                foreach (var shadow in way.Shadows)
                    program.Drag(place, shadow).Pause(0.7);
            }
        }

        Capture("shadows-window-placed");

        // The kite's picture: each waiting place is tried on each place in the whole picture.
        program.Pause(1).AwaitLog("Task Appear", times: 3, meanwhile: () => program.Click(way.Next).Pause(1.5));
        program.AwaitLog("OnIntroduction", times: 3);
        program.Pause(7);
        foreach (var waiting in way.Scattered)
        {
            foreach (var target in way.Whole)
                program.Drag(waiting, target).Pause(0.7);
        }

        Capture("puzzle-window-whole");

        // In the evening: the animals hidden in the wood, and then the friends to show, asked for in an order of their own.
        program.Pause(3.5).AwaitLog("Task Appear", times: 4, meanwhile: () => program.Click(way.Next).Pause(1.5));
        program.Pause(4);
        Capture("hidden-window-asked");
        program.AwaitLog("DummyTaskFinalization", meanwhile: () =>
        {
            foreach (var thing in way.Hidden)
                program.Click(thing).Pause(0.3);
            program.Pause(1.5);
        });
        Capture("hidden-window-found");
        program.Pause(1).AwaitLog("Task Appear", times: 5, meanwhile: () => program.Click(way.Next).Pause(1.5));
        program.Pause(4);
        Capture("find-window-asked");
        program.AwaitLog("DummyTaskFinalization", times: 2, meanwhile: () =>
        {
            foreach (var thing in way.Friends)
                program.Click(thing).Pause(0.6);
        });
        program.Pause(0.5);
        Capture("find-window-found");

        // The solved page only sparkles by its arrow, so each frame sends the display that part alone. A window resized then
        // still shows the whole of its new picture.
        Resize(1024, 640);
        program.Pause(6);
        Resize(VirtualDisplay.Width, VirtualDisplay.Height);
        program.Pause(2);
        Assert.InRange(UnpaintedOutside(1024, 640), 0, 1000);
        Assert.Equal(0, program.Quit());
        Assert.DoesNotMatch(" (Error|Exception): ", program.LogText);
    }

    /// <summary>A rehearsal without a window finds the way to the book and the places on its sorting page.</summary>
    private static Way Rehearse()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);

        // On a first start the books are the card left of the middle one, as a child would find them.
        var carousel = app.Find<CategoryHorizontalListView>();
        List<Vector2> turns = [app.PointOf(carousel.GetItem(carousel.MainItemIndex - 1).Owner)];
        var card = app.PointOf(carousel.MainItem!.Owner);
        var tile = app.WalkToTile("little-fox").PointOf("Tiles/little-fox");
        app.Tap(tile).WaitForActivity().WaitUntil(() => BookTurningTests.Shown(app) is not null && app.CanReach("Next"));
        var next = app.PointOf("Next");
        while (BookTurningTests.Shown(app) != "sorting")
            BookTurningTests.Turn(app);

        var task = app.Find<SortingTask>();
        List<Vector2> places = [.. task.SelectionBarPlaces.Select(place => app.PointOf(place.Owner))];
        List<Vector2> baskets = [.. task.TargetZones.Select(zone => app.PointOf(zone.Owner))];
        BookTurningTests.Turn(app);
        var shadows = app.Find<SilhouettesTask>();
        List<Vector2> tray = [.. shadows.SelectionBar!.Places.Select(place => app.PointOf(place.Owner))];
        List<Vector2> targets = [.. shadows.Items.Select(item => Camera.Main!.WorldToScreen(item.ItemImageTargetPosition.XY))];
        BookTurningTests.Turn(app);
        var puzzle = app.Find<PuzzleController>();
        List<Vector2> scattered = [.. puzzle.PuzzlePieces!.Pieces.Select(piece => Camera.Main!.WorldToScreen(piece.PieceImage!.InitialPosition.XY))];
        List<Vector2> whole = [.. puzzle.PuzzlePieces.Pieces.Select(piece => Camera.Main!.WorldToScreen(piece.PieceImage!.TargetPosition.XY))];
        while (BookTurningTests.Shown(app) != "hidden")
            BookTurningTests.Turn(app);
        List<Vector2> hidden = [.. app.Find<HiddenObjectsTask>().HiddenObjectSet.HiddenObjects.Select(thing => app.PointOf(thing.HiddenObjectImage.Owner))];
        BookTurningTests.Turn(app);
        List<Vector2> friends = [.. app.Find<FASTask>().Items.Select(thing => app.PointOf(thing.Owner))];
        return new(turns, card, tile, next, places, baskets, tray, targets, scattered, whole, hidden, friends);
    }

    private void Resize(int width, int height) =>
        display.Xdotool("search", "--sync", "--name", "Joyloft", "windowsize", "%@", $"{width}", $"{height}");

    /// <summary>
    /// How many pixels of the display are black outside its top left part of the given size; a window that was never painted there
    /// is black, and before, after a resize it stayed so outside the few parts that changed, over 300 000 pixels.
    /// </summary>
    private int UnpaintedOutside(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("joyloft-grab-");
        var grab = Path.Combine(folder.FullName, "display.png");
        display.Capture(grab);
        using var shown = SKBitmap.Decode(grab);
        folder.Delete(recursive: true);
        var unpainted = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = y < height ? width : 0; x < shown.Width; x++)
                unpainted += shown.GetPixel(x, y) == SKColors.Black ? 1 : 0;
        }

        return unpainted;
    }

    private void Capture(string name)
    {
        if (Shots is not null)
            display.Capture(Path.Combine(Shots, $"{name}.png"));
    }

    private sealed record Way(
        List<Vector2> Carousel,
        Vector2 Card,
        Vector2 Tile,
        Vector2 Next,
        List<Vector2> Places,
        List<Vector2> Baskets,
        List<Vector2> Tray,
        List<Vector2> Shadows,
        List<Vector2> Scattered,
        List<Vector2> Whole,
        List<Vector2> Hidden,
        List<Vector2> Friends);
}
