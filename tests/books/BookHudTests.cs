using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The buttons over the first book's pages: what each shows where, and what its click does.</summary>
public sealed class BookHudTests
{
    [Fact]
    public void Buttons_that_lead_nowhere_fade_away_on_the_first_and_last_pages_and_come_back_elsewhere()
    {
        using var app = BookTurningTests.Open();
        var ui = app.Find<BookUI>();
        app.Wait(0.5);
        Assert.Equal((false, true, true, true), Shown(ui));

        BookTurningTests.Turn(app).Wait(0.1);
        Assert.Equal((true, true, true, true), Shown(ui));
        Assert.InRange(ui.ButtonNavigationPrevious.Root.FindBelow<Picture>()!.Color.A, 0.1f, 0.6f);
        app.Wait(0.3);
        Assert.Equal(1, ui.ButtonNavigationPrevious.Root.FindBelow<Picture>()!.Color.A);

        var navigation = app.Find<BookNavigation>();
        navigation.LoadBookScene("evening", null, EInitialBookViewType.Last, null);
        app.WaitUntil(() => BookTurningTests.Shown(app) == "good-night").Wait(0.5);
        Assert.Equal((true, false, false, true), Shown(ui));

        // With the autoplay not allowed its button goes after the next turn and stays away.
        app.Find<BookConfiguration>().AutoPlayAllowed = false;
        BookTurningTests.Turn(app, "Previous").Wait(0.5);
        Assert.Equal((true, true, false, true), Shown(ui));
    }

    [Fact]
    public void Restart_asks_first_and_a_no_leaves_the_book_where_it_was_while_a_yes_opens_it_at_its_first_page_again()
    {
        using var app = BookTurningTests.Open();
        BookTurningTests.Turn(BookTurningTests.Turn(BookTurningTests.Turn(app)));
        Assert.Equal("story", BookTurningTests.Shown(app));

        app.Tap("Restart").Wait(0.5);
        Assert.True(app.Has("Dialog"));
        Assert.Contains(app.FindAll<Label>(), label => label.Text == "Start again?");
        app.Tap("Dialog/No").Wait(1);
        Assert.Equal(("story", false), (BookTurningTests.Shown(app), app.Has("Dialog")));

        app.Tap("Restart").Wait(0.5).Tap("Dialog/Yes");
        app.WaitUntil(() => BookTurningTests.Shown(app) == "wake-up", seconds: 3);
        Assert.Equal("morning", app.Find<BookNavigation>().CurrentBookSceneId);
    }

    [Fact]
    public void Requests_reach_the_button_of_their_id_or_every_button_and_clicks_of_task_buttons_are_left_to_the_task_pages()
    {
        using var app = BookTurningTests.Open();
        var ui = app.Find<BookUI>();
        BookTurningTests.Turn(app).Wait(0.5);

        BookUIRequest.Raise(EBookUIRequestType.Hide, BookUIObjects.ButtonNavigationRestart);
        app.Wait(0.5);
        Assert.Equal((true, true, true, false), Shown(ui));

        // A show for a shown button starts no fade.
        BookUIRequest.Raise(EBookUIRequestType.Show, BookUIObjects.ButtonNavigationNext);
        Assert.Equal(1, ui.ButtonNavigationNext.Root.FindBelow<Picture>()!.Color.A);

        BookUIRequest.Raise(EBookUIRequestType.Hide, BookUIObjects.All);
        app.Wait(0.5);
        Assert.Equal((false, false, false, false), Shown(ui));
        BookUIRequest.Raise(EBookUIRequestType.MakeVisible, BookUIObjects.All);
        app.Wait(0.5);
        Assert.Equal((true, true, true, true), Shown(ui));

        BookUIEvent.Raise(EBookUIEventType.OnClick, null, BookUIObjects.ButtonTasksHint);
        BookUIEvent.Raise(EBookUIEventType.OnClick, null, BookUIObjects.ButtonTasksSettings);
        app.Wait(0.5);
        Assert.Equal(("butterfly", EBookNavigationState.Normal), (BookTurningTests.Shown(app), app.Find<BookNavigation>().State));
    }

    [Fact]
    public void Once_a_page_has_been_read_the_next_button_sparkles_and_chimes_unless_the_autoplay_is_about_to_turn_it()
    {
        using var app = BookTurningTests.Open();
        var page = app.Find<SimpleBookPage>("wake-up");
        app.WaitUntil(() => !page.IsAutoPlayLocked, seconds: 5).Step();
        Assert.True(app.HasSounded("info"));
        var sparkle = app.Object("Sparkle");
        Assert.Equal(app.PointOf("Pages/Next"), app.PointOf(sparkle), new Vector2Comparer(2));

        app.ForgetSounds().Tap("AutoPlay").WaitUntil(() => BookTurningTests.Shown(app) == "butterfly", seconds: 4);
        app.WaitUntil(() => !app.Find<SimpleBookPage>("butterfly").IsAutoPlayLocked, seconds: 5).Step();
        Assert.False(app.HasSounded("info"));
    }

    private static (bool Previous, bool Next, bool AutoPlay, bool Restart) Shown(BookUI ui) => (
        ui.ButtonNavigationPrevious.Root.IsActiveInScene,
        ui.ButtonNavigationNext.Root.IsActiveInScene,
        ui.ButtonNavigationAutoPlay.Root.IsActiveInScene,
        ui.ButtonNavigationRestart.Root.IsActiveInScene);

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
