/*
 * Opens a real book, taps its buttons and checks which page is shown, what is on screen and which
 * navigation events were raised, in which order. Open() and Turn() return only once the book has a
 * current page or is back in its Normal state, so a check after them sees a page at rest; a check
 * in mid-turn uses Tap with a short Wait instead. Other book tests share these helpers.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The first book, turned by taps on its buttons.</summary>
public sealed class BookTurningTests
{
    /// <summary>
    /// The expected reading order. The first three pages belong to the opening scene, and "story"
    /// begins the next one, which several tests below rely on when they count turns.
    /// </summary>
    private static readonly string[] Pages =
        ["wake-up", "kite", "gone", "story", "sorting", "silhouettes", "puzzle", "wood", "hidden", "find", "owl", "good-night"];

    [Fact]
    public void The_buttons_turn_through_every_page_and_across_every_scene_and_back_leaving_no_page_half_faded()
    {
        using var app = Open();
        var navigation = app.Find<BookNavigation>();
        Assert.Equal("wake-up", Shown(app));
        Assert.True(navigation.IsCurrentViewFirstInCurrentScene && navigation.IsCurrentSceneFirst);

        // The page already shown is skipped each way: going forward starts at "kite", and going
        // back starts at "owl", since the forward run ends on "good-night".
        ReadOnlySpan<(string, IEnumerable<string>)> ways = [("Next", Pages.Skip(1)), ("Previous", Pages.Reverse().Skip(1))];
        foreach (var (button, pages) in ways)
        {
            foreach (var page in pages)
            {
                // Counted before the tap, with inactive scenes included, so a scene left behind by
                // an earlier turn would make it 2.
                var scenesBefore = app.FindAll<BookScene>(includeInactive: true).Count;
                Turn(app, button);
                Assert.Equal(page, Shown(app));
                Assert.Equal(1, scenesBefore);
                Assert.All(PicturesOnScreen(app), renderer => Assert.Equal(1, renderer.Color.A));
            }
        }

        app.Tap("Previous").Step();
        // On the first page the tap starts no turn: the state is still Normal after a step, and
        // the refusal shows only in the log.
        Assert.Equal(EBookNavigationState.Normal, navigation.State);
        app.ExpectLog("PreviousLeaf -> IsFirstLeaf");

        // A page at rest, once read and with the next button's sparkle gone, is drawn once, and then neither drawn again nor
        // the cause of any garbage.
        app.Wait(5).DrawIfChanged();
        Assert.Equal(0, Garbage.Of(() => app.Wait(0.5)));
        Assert.False(app.DrawIfChanged());
    }

    [Fact]
    public void Pages_of_a_group_scroll_the_camera_siblings_fade_one_after_the_other_and_a_new_scene_comes_through_the_cover()
    {
        using var app = Open();
        var camera = app.Find<Camera>();
        var events = RecordEvents();

        // Within the meadow: both pages stay on screen while the camera moves.
        var from = camera.Owner.Position.X;
        app.Tap("Next").Wait(0.3);
        Assert.InRange(camera.Owner.Position.X, from + 1, from + 4);
        Assert.True(Art(app, "wake-up").IsActive && Art(app, "kite").IsActive);
        app.Wait(0.5);
        // At 0.8 s the camera has moved exactly 5 units, while at 0.3 s it had to be between 1 and
        // 4, which rules out a jump.
        Assert.Equal(from + 5, camera.Owner.Position.X, 3);
        // "Appear kite" comes before "Deactivate wake-up", so the two pages overlap; for the
        // siblings further down, the old page is deactivated before the new one appears.
        Assert.Equal(
            ["Disappear wake-up", "Appear kite", "Deactivate wake-up", "Activate kite", "LoadFinished kite"],
            Leaves(events));

        // To the next scene: the cover is up while the garden's template comes, which then fades in.
        events.Clear();
        var cover = app.Find<BookSceneTransitionFadeAnimation>().Image;
        // Turn moves from "kite" to "gone", the scene's last page, so the tap after it is the one
        // that crosses into the next scene.
        Turn(app).Tap("Next").WaitUntil(() => cover.Owner.IsActive && cover.Color.A > 0.99f, seconds: 2);
        Assert.Null(app.Find<BookNavigation>().CurrentBookScene);
        app.WaitUntil(() => Shown(app) == "story");
        Assert.False(cover.Owner.IsActive);

        // Siblings: the page goes wholly before the next one comes.
        events.Clear();
        var story = PicturesOf(app, "story")[0];
        app.Tap("Next").Wait(0.2);
        Assert.InRange(story.Color.A, 0.05f, 0.95f);
        Assert.False(Art(app, "sorting").IsActive);
        app.WaitUntil(() => Shown(app) == "sorting");
        Assert.Equal(
            ["Disappear story", "Deactivate story", "Appear sorting", "Activate sorting", "LoadFinished sorting"],
            Leaves(events));
    }

    [Fact]
    public void Reopening_the_book_starts_again_at_its_first_page_and_back_and_home_work_from_a_page()
    {
        using var app = Open();
        // Three turns end in the second scene, so the reopened book must go back to another scene
        // as well as another page.
        Turn(Turn(Turn(app)));
        Assert.Equal("story", Shown(app));

        app.LeaveActivity();
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
        app.Tap("Tiles/little-fox").WaitForActivity().WaitUntil(() => Shown(app) is not null);
        Assert.Equal("wake-up", Shown(app));
        app.GoHome();
    }

    [Fact]
    public void A_listener_of_a_finished_turn_may_start_the_next_one_which_then_runs_alone()
    {
        using var app = Open();
        var navigation = app.Find<BookNavigation>();
        var answers = new List<EBookNavigationRequestResult>();
        var listener = new TurnOnce(navigation);
        Turn(Turn(app));
        Assert.Equal("gone", Shown(app));

        // The scene's move ends with its first page, from whose end the listener starts a turn to the second.
        EventsManager.AddListener(listener);
        try
        {
            app.Tap("Next").WaitUntil(() => Shown(app) == "story").Step();
            // The listener has already asked for the next turn from within the event, so the book
            // is locked again although "story" has only just finished.
            Assert.Equal(EBookNavigationState.Locked, navigation.State);
            // This request comes during the listener's turn and must be refused. Had it been
            // carried out too, the book would have gone past "sorting".
            navigation.LoadNextBookView((result, _) => answers.Add(result));
            app.WaitUntil(() => navigation.State == EBookNavigationState.Normal);
            Assert.Equal("sorting", Shown(app));
            Assert.Equal([EBookNavigationRequestResult.WrongState], answers);
        }
        finally
        {
            // The events manager is static, so a listener left in it would also hear the turns of
            // later tests.
            EventsManager.RemoveListener(listener);
        }
    }

    internal static TestApp Open(string book = "little-fox")
    {
        var app = TestApp.Open(book);
        return app.WaitUntil(() => Shown(app) is not null);
    }

    /// <summary>Taps a button and waits for its turn to end.</summary>
    internal static TestApp Turn(TestApp app, string button = "Next") =>
        app.Tap(button).WaitUntil(() => app.Find<BookNavigation>().State == EBookNavigationState.Normal, seconds: 3);

    internal static string? Shown(TestApp app) => app.Find<BookNavigation>().CurrentBookView?.Id;

    private static SceneObject Art(TestApp app, string page) => app.Find<BookView>(page).WorldObjects[0];

    private static List<SpriteRenderer> PicturesOf(TestApp app, string page) =>
        Art(app, page).FindAllBelow<SpriteRenderer>(includeInactive: true);

    private static IEnumerable<SpriteRenderer> PicturesOnScreen(TestApp app) =>
        app.FindAll<SpriteRenderer>().Where(renderer => renderer.Owner.IsActiveInScene);

    /// <summary>
    /// The returned list goes on filling as events are raised, so a test clears it before each turn
    /// it wants to look at alone.
    /// </summary>
    private static List<BookNavigationEvent> RecordEvents()
    {
        var events = new List<BookNavigationEvent>();
        OnEventCallback<BookNavigationEvent> note = events.Add;
        EventsManager.AddCallback(note);
        return events;
    }

    /// <summary>
    /// Event types other than these five become null and are dropped by OfType, so the expected
    /// lists name leaf pages only.
    /// </summary>
    private static List<string> Leaves(List<BookNavigationEvent> events) =>
    [
        .. events.Select(e => e.Type switch
        {
            EBookNavigationEventType.OnLeafBookViewAppear => $"Appear {e.BookView?.Id}",
            EBookNavigationEventType.OnLeafBookViewActivate => $"Activate {e.BookView?.Id}",
            EBookNavigationEventType.OnLeafBookViewDisappear => $"Disappear {e.BookView?.Id}",
            EBookNavigationEventType.OnLeafBookViewDeactivate => $"Deactivate {e.BookView?.Id}",
            EBookNavigationEventType.OnLeafBookViewLoadFinished => $"LoadFinished {e.BookView?.Id}",
            _ => null,
        }).OfType<string>(),
    ];

    /// <summary>Turns on once, from the end of the first turn it hears of.</summary>
    private sealed class TurnOnce(BookNavigation navigation) : IEventListener<BookNavigationEvent>
    {
        private bool hasTurned;

        public void OnEvent(BookNavigationEvent data)
        {
            if (data.Type != EBookNavigationEventType.OnLeafBookViewLoadFinished || hasTurned)
                return;

            // Set before the call, so that an event raised from within it, or by the end of the
            // turn it starts, cannot set off another turn.
            hasTurned = true;
            navigation.LoadNextBookView(null);
        }
    }
}
