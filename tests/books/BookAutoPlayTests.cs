/*
 * Runs the autoplay on the app's own clock and compares when pages are left with how long their
 * readings last. The first test follows a whole book, gathering clip lengths frame by frame and
 * page times from the helper shared with the voice-over tests. The others cover what keeps a page
 * in place: switching too quickly, free navigation and a time lock.
 */
using Velmo.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>A book reading itself, page after page, and what holds it back.</summary>
public sealed class BookAutoPlayTests
{
    // The bedtime story, which has no task to hold it.
    private static readonly string[] Pages =
        ["cover", "play", "sunset", "bath", "teeth", "where", "owl", "owl-says", "moon", "found", "hug", "snuggle", "good-night"];

    [Fact]
    public void With_autoplay_on_the_book_reads_itself_to_the_end_leaving_each_page_within_a_period_of_its_reading_and_then_stops()
    {
        using var app = BookTurningTests.Open("good-night-bunny");
        var (autoPlay, voiceOver) = (app.Find<BookAutoPlay>(), app.Find<BookVoiceOver>());
        var times = BookVoiceOverTests.Times(app);
        var readings = new Dictionary<string, float>();
        // Looks after every frame, as a page's clip is known only while it is current. Writing the
        // same key again keeps its place, so the keys end up in the order the pages were first
        // read.
        app.FrameEnded += () =>
        {
            if (voiceOver.CurrentPlayer?.AudioClip is { } clip && app.Find<BookNavigation>().CurrentBookView?.Id is { } page)
                readings[page] = clip.Length;
        };

        app.Tap("AutoPlay").WaitUntil(() => !autoPlay.AutoPlayEnabled, seconds: 120);

        Assert.Equal("good-night", BookTurningTests.Shown(app));
        app.ExpectLog("BookAutoPlay: Last View => Disable");
        app.ExpectLog("BookAutoPlay: Autoplay: OK");
        Assert.Equal(Pages, readings.Keys);
        // The cover was open before the autoplay was pressed and the last page is never left, so
        // neither has a stay to measure.
        foreach (var page in Pages[1..^1])
        {
            // No sound device plays here: the clips still take their time by the app's clock.
            var stay = times[$"Disappear {page}"] - times[$"Activate {page}"];
            // A reading of 3 s allows a stay from 3 s to 3 s plus one checking period, with 0.05 s
            // for frames; a reading under a second still holds its page for one.
            Assert.InRange(stay, Math.Max(readings[page], 1), Math.Max(readings[page], 1) + autoPlay.LockCheckingPeriodicity + 0.05);
        }

        app.Wait(0.5);
        Assert.False(app.Has("AutoPlay") || app.Has("Pages/Next"));
        Assert.Equal(Icons.Play.Name, app.Find<AutoPlaySwitchButton>().ImageSpritePairs[0].Image.Sprite?.Name);
    }

    [Fact]
    public void Switching_the_autoplay_on_and_off_faster_than_its_period_never_turns_a_page_and_each_switch_is_told()
    {
        using var app = BookTurningTests.Open();
        var changes = 0;
        OnEventCallback<BookAutoPlayStateChangedEvent> count = _ => changes++;
        EventsManager.AddCallback(count);
        app.Wait(4);

        // Seven is odd, so the autoplay ends switched on and the button shows the pause icon.
        for (var i = 0; i < 7; i++)
            app.Tap("AutoPlay").Wait(0.6);

        Assert.Equal(("wake-up", 7), (BookTurningTests.Shown(app), changes));
        Assert.Equal(Icons.Named("pause").Name, app.Find<Picture>("AutoPlay").Sprite?.Name);
    }

    [Fact]
    public void A_book_in_free_navigation_is_never_turned_nor_switched_off_by_the_autoplay()
    {
        using var app = BookTurningTests.Open();
        app.Find<BookConfiguration>().NavigationType = EBookNavigationType.Free;
        Book.Required.AutoPlay.Enabled = true;
        app.Wait(6);
        Assert.Equal("wake-up", BookTurningTests.Shown(app));
        Assert.True(Book.Required.AutoPlay.Enabled);
    }

    /// <summary>
    /// A duration of zero never locks. In the middle case the second is only half over, so the
    /// deactivation itself has to release the page.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0.5, true)]
    [InlineData(1, 1.05, false)]
    public void A_time_lock_holds_its_page_for_its_duration_from_the_page_activation_and_no_longer(float duration, double after, bool locked)
    {
        var timeLock = new BookViewAutoPlayTimeLock { Duration = duration };
        using var app = TestApp.Bare(new SceneObject("Page", timeLock));
        var page = new BookView();

        timeLock.OnSceneBookViewActivate(page);
        app.Wait(after);
        Assert.Equal(locked, timeLock.IsAutoPlayLocked(page));

        timeLock.OnSceneBookViewDeactivate(page);
        Assert.False(timeLock.IsAutoPlayLocked(page));
    }
}
