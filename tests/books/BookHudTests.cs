/*
 * Opens the book and checks its overlay through BookUI: which buttons are active on which page,
 * how they fade, and what taps, raised requests and raised click events lead to. Pages are reached
 * by turning through the helpers of BookTurningTests, and waits of about half a second let fades
 * end before a state is read. Shown and TaskButtons gather the buttons' activity into tuples, so
 * that one assertion covers a whole row. The last tests follow the sparkle and chime on the next
 * button and the band behind the page's words.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;
using Velmo.Joyloft.Screens;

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
        // The button is active from the start of its fade, so only the picture's alpha tells that
        // it is still coming in.
        Assert.InRange(ui.ButtonNavigationPrevious.Root.FindBelow<Picture>()!.Color.A, 0.1f, 0.6f);
        app.Wait(0.3);
        Assert.Equal(1, ui.ButtonNavigationPrevious.Root.FindBelow<Picture>()!.Color.A);

        var navigation = app.Find<BookNavigation>();
        // Jumps straight to the end of the last scene, where the next and autoplay buttons have
        // nothing left to lead to.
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
        // The second that follows gives a wrongly started restart time to show itself.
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
        // The second page shows all four navigation buttons, so each one that a request hides can
        // be told by its absence.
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
        // Restart was hidden by its own request before the one for all, and this single request
        // has to bring it back too.
        BookUIRequest.Raise(EBookUIRequestType.MakeVisible, BookUIObjects.All);
        app.Wait(0.5);
        Assert.Equal((true, true, true, true), Shown(ui));

        // Raised as events because a story page shows no task buttons to tap. The page and the
        // navigation state must both stay as they were.
        BookUIEvent.Raise(EBookUIEventType.OnClick, null, BookUIObjects.ButtonTasksHint);
        BookUIEvent.Raise(EBookUIEventType.OnClick, null, BookUIObjects.ButtonTasksSettings);
        app.Wait(0.5);
        Assert.Equal(("kite", EBookNavigationState.Normal), (BookTurningTests.Shown(app), app.Find<BookNavigation>().State));
    }

    [Fact]
    public void Once_a_page_has_been_read_the_next_button_sparkles_and_chimes_unless_the_autoplay_is_about_to_turn_it()
    {
        using var app = BookTurningTests.Open();
        var page = app.Find<SimpleBookPage>("wake-up");
        // The page's lock ends with its reading; the step after it gives the button a frame to
        // respond.
        app.WaitUntil(() => !page.IsAutoPlayLocked, seconds: 5).Step();
        Assert.True(app.HasSounded("info"));
        var sparkle = app.Object("Sparkle");
        Assert.Equal(app.PointOf("Pages/Next"), app.PointOf(sparkle), new Vector2Comparer(2));

        // The chime of the first page has to be forgotten, or it would still count when the second
        // page has been read.
        app.ForgetSounds().Tap("AutoPlay").WaitUntil(() => BookTurningTests.Shown(app) == "kite", seconds: 4);
        app.WaitUntil(() => !app.Find<SimpleBookPage>("kite").IsAutoPlayLocked, seconds: 5).Step();
        Assert.False(app.HasSounded("info"));
    }

    [Fact]
    public void Task_pages_show_the_hint_and_tutorial_buttons_that_their_task_offers_and_story_pages_none()
    {
        using var app = BookTurningTests.Open();
        var ui = app.Find<BookUI>();
        app.Wait(0.5);
        Assert.Equal((false, false), TaskButtons(ui));

        // Find-and-show has neither hints nor a tutorial to give.
        foreach (var (page, shown) in (ReadOnlySpan<(string, (bool, bool))>)[("silhouettes", (true, true)), ("hidden", (true, true)),
                     ("find", (false, false))])
        {
            // Turns forward only, so the pages above must be listed in the order of the book or
            // the loop would never meet its page.
            while (BookTurningTests.Shown(app) != page)
                BookTurningTests.Turn(app);
            var task = app.Find<TaskBookView>(page).Task!;
            // The buttons are looked at once the task is active, with 0.4 s more for their fade.
            app.WaitUntil(() => task.State == ETaskState.Active, seconds: 5).Wait(0.4);
            Assert.Equal(shown, TaskButtons(ui));
            // A page without the two buttons has nothing to tap.
            if (!shown.Item1)
                continue;

            Assert.Equal(1, ui.ButtonTasksTutorial!.Root.FindBelow<Picture>()!.Color.A);
            app.Tap("Pages/Tutorial");
            Assert.Equal(ETaskState.Tutorial, task.State);
            // The tutorial runs out by itself and hands the task back as active, and only then is
            // the hint asked for.
            app.WaitUntil(() => task.State == ETaskState.Active, seconds: 10);
            app.Tap("Pages/Hint");
            Assert.Equal(ETaskState.Hint, task.State);
        }

        BookTurningTests.Turn(app);
        app.WaitUntil(() => BookTurningTests.Shown(app) == "owl").Wait(0.5);
        Assert.Equal((false, false), TaskButtons(ui));
    }

    [Fact]
    public void A_solved_task_sparkles_the_next_button_and_says_so()
    {
        using var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != "hidden")
            BookTurningTests.Turn(app);
        var task = app.Find<HiddenObjectsTask>();
        app.WaitUntil(() => task.State == ETaskState.Active, seconds: 5);
        foreach (var thing in task.HiddenObjectSet.HiddenObjects)
            app.Tap(app.PointOf(thing.HiddenObjectImage.Owner));
        // Sounds are dropped after the last tap, so the chime found below belongs to the end of
        // the task and not to a found object.
        app.ForgetSounds().WaitUntil(() => task.State == ETaskState.Finished, seconds: 3).Step();

        Assert.True(app.HasSounded("info"));
        Assert.Equal(app.PointOf("Pages/Next"), app.PointOf(app.Object("Sparkle")), new Vector2Comparer(2));
    }

    [Fact]
    public void The_band_of_the_line_fades_with_its_words_and_is_away_on_a_task_page_that_has_none()
    {
        using var app = BookTurningTests.Open();
        var band = app.Object("Pages/Line");
        var (face, label) = (band.GetAll<Panel>()[^1], band.FindBelow<Label>()!);
        app.WaitUntil(() => app.Find<BookText>().Text.Length > 0).Wait(0.5);
        // The words' own full alpha, against which their fade is measured further down, as it need
        // not be 1.
        var full = label.Color.A;
        Assert.Equal((Palette.Cream.A, true), (face.Color.A, face.BlocksPointer));

        while (BookTurningTests.Shown(app) != "sorting")
            BookTurningTests.Turn(app);
        app.Wait(0.6);
        // The band must also let the pointer through once it is away, or it would catch taps meant
        // for the task beneath it.
        Assert.Equal((0, false), (face.Color.A, face.BlocksPointer));

        // Back to the story page before it: the band comes back as its words fade in, not before them.
        BookTurningTests.Turn(app, "Previous");
        app.WaitUntil(() => app.Find<BookText>().Text.Length > 0, seconds: 3).Step().Step();
        // Two frames after the words are set the fade has begun but not ended: a band that jumped
        // to full would break the upper bound, one that had not started the lower.
        Assert.InRange(face.Color.A, 0.01f, Palette.Cream.A * 0.9f);
        // At most a frame behind the words, which fade in over about ten.
        Assert.Equal(label.Color.A / full, face.Color.A / Palette.Cream.A, 0.12f);
        app.Wait(0.5);
        Assert.Equal(Palette.Cream.A, face.Color.A);
    }

    private static (bool Hint, bool Tutorial) TaskButtons(BookUI ui) =>
        (ui.ButtonTasksHint!.Root.IsActiveInScene, ui.ButtonTasksTutorial!.Root.IsActiveInScene);

    /// <summary>
    /// Activity is what counts here, so a button in the middle of a fade is already, or still,
    /// shown.
    /// </summary>
    private static (bool Previous, bool Next, bool AutoPlay, bool Restart) Shown(BookUI ui) => (
        ui.ButtonNavigationPrevious.Root.IsActiveInScene,
        ui.ButtonNavigationNext.Root.IsActiveInScene,
        ui.ButtonNavigationAutoPlay.Root.IsActiveInScene,
        ui.ButtonNavigationRestart.Root.IsActiveInScene);

    /// <summary>
    /// Lets two points count as equal when they lie within the tolerance, since a sparkle's place
    /// need not match its button's to the last digit.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash, and with a tolerance no hash of the
        /// coordinates could promise that, so a constant serves.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
