/*
 * Follows the narration of the first book by comparing what the app sounds with the moments at
 * which pages become active or begin to go. Those moments come from navigation events, which Times
 * writes into a dictionary stamped with the app's clock, so it has to be called before the events
 * a test wants to read. Readings narrows the recorded sounds to narration by its name prefix,
 * leaving effects and other sounds out. The tests cover the usual reading, requests overtaken
 * while loading, a missing clip and the voice switched off.
 */
using Velmo.Common;
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The narration that reads each page of the first book aloud.</summary>
public sealed class BookVoiceOverTests
{
    [Theory]
    [InlineData(Language.English, "en")]
    [InlineData(Language.Polish, "pl")]
    [InlineData(Language.Russian, "ru")]
    public void Each_page_is_read_in_the_voice_language_as_it_becomes_active_and_its_reading_fades_as_the_child_turns_on(
        Language language, string code)
    {
        using var app = TestApp.Open("little-fox", setup => setup with { Language = language });
        var voiceOver = app.Find<BookVoiceOver>();
        // Registered before the wait below, as the first page's activation would otherwise go
        // unrecorded and the lookup of its time would throw.
        var times = Times(app);
        app.WaitUntil(() => voiceOver.IsPlaying);
        // Assert.Single fails on none as well as on two, so this also shows that no second
        // narration overlaps the first.
        var reading = Assert.Single(app.Sounding, sound => sound.Name.StartsWith("morning-", StringComparison.Ordinal));
        Assert.Equal(($"morning-wake-up-{code}", 1f), (reading.Name, reading.Volume));
        Assert.InRange(Time.Now - times["Activate wake-up"], 0, 0.1);

        // The reading goes quiet over a quarter of a second while the camera scrolls on, and the next page reads its own.
        app.ForgetSounds().Tap("Next").Step();
        Assert.False(voiceOver.IsPlaying);
        app.Wait(0.15);
        // About 0.15 of the 0.25 seconds have gone, so an even fade from 1 would stand near 0.4.
        // The wide range allows for the extra step and another fading curve, but rejects both a
        // sudden cut and a voice left at full volume.
        Assert.InRange(Volume(app, $"morning-wake-up-{code}"), 0.05f, 0.6f);
        app.WaitUntil(() => voiceOver.IsPlaying, seconds: 2);
        Assert.Equal([$"morning-kite-{code}"], Readings(app));
        Assert.InRange(Time.Now - times["Activate kite"], 0, 0.1);
        // Once the next page reads, no player may still hold the old page's clip, or players would
        // pile up with every turn.
        Assert.DoesNotContain(app.FindAll<BookVoiceOverSingleAudioClipPlayer>(), player => player.AudioClip?.Name.Contains("wake-up") == true);
    }

    [Fact]
    public void A_clip_asked_for_and_stopped_before_it_has_come_never_plays_and_of_two_asked_for_only_the_last_one_does()
    {
        using var app = BookTurningTests.Open();
        var voiceOver = app.Find<BookVoiceOver>();
        // The opening page has to be read to its end first, so that its narration does not mix
        // with the clips asked for below.
        app.WaitUntil(() => !voiceOver.IsPlaying, seconds: 5).ForgetSounds();

        // Leaving a page just as it became active: its clip is still loading.
        voiceOver.Play("morning-kite-en");
        voiceOver.Stop();
        app.Wait(0.5);
        Assert.Empty(Readings(app));

        // The second request arrives while the first clip is loading and takes its place: the
        // first must stay silent when it comes, and one player has to serve both.
        voiceOver.Play("morning-kite-en");
        voiceOver.Play("morning-gone-en");
        app.Wait(0.5);
        Assert.Equal(["morning-gone-en"], Readings(app));
        Assert.Single(app.FindAll<BookVoiceOverSingleAudioClipPlayer>());
    }

    [Fact]
    public void A_page_whose_clip_is_missing_shows_and_turns_as_usual_with_a_warning_and_the_autoplay_leaves_it_after_its_lock()
    {
        using var app = BookTurningTests.Open();
        var kite = app.Find<SimpleBookPage>("kite");
        kite.VoiceOverAudioClipId = "morning-kite-xx";
        var times = Times(app);

        Book.Required.AutoPlay.Enabled = true;
        app.WaitUntil(() => BookTurningTests.Shown(app) == "gone", seconds: 10);

        app.ExpectLog("Can't load clip: morning-kite-xx");
        // Autoplay looks at the lock at intervals, so it can notice the release up to one period
        // late. The page may therefore stay from MinLockDuration to MinLockDuration plus that
        // period, with 0.05 seconds for the length of a step.
        var (period, stay) = (app.Find<BookAutoPlay>().LockCheckingPeriodicity, times["Disappear kite"] - times["Activate kite"]);
        Assert.InRange(stay, kite.MinLockDuration, kite.MinLockDuration + period + 0.05);
    }

    [Fact]
    public void Switched_off_the_voice_reads_nothing_and_a_page_is_held_back_only_for_its_least_time()
    {
        using var app = BookTurningTests.Open();
        var voiceOver = app.Find<BookVoiceOver>();
        voiceOver.VoiceOverEnabled = false;
        Assert.False(voiceOver.IsPlaying);
        app.ForgetSounds();

        BookTurningTests.Turn(app);
        var page = app.Find<SimpleBookPage>("kite");
        // With no voice to wait for, the lock rests on the page's least time alone: held just
        // after the turn, released once that time and a small margin have passed.
        Assert.True(page.IsAutoPlayLocked);
        app.Wait(page.MinLockDuration + 0.1);
        Assert.False(page.IsAutoPlayLocked);
        Assert.Empty(Readings(app));
    }

    /// <summary>
    /// Keeps the order in which the clips sounded and any repeats, so comparing with a one-item
    /// list also rules out a clip read twice.
    /// </summary>
    internal static List<string> Readings(TestApp app) =>
        [.. app.SoundedNames.Where(name => name.StartsWith("morning-", StringComparison.Ordinal))];

    /// <summary>When each page last became active or began to go, by the app's clock: "Activate wake-up", "Disappear wake-up".</summary>
    internal static Dictionary<string, double> Times(TestApp app)
    {
        var times = new Dictionary<string, double>();
        // Writing through the indexer replaces an earlier entry, so a page visited twice keeps its
        // latest time. Events whose page has no id are passed over by the patterns.
        OnEventCallback<BookNavigationEvent> note = data =>
        {
            if (data is { Type: EBookNavigationEventType.OnLeafBookViewActivate, BookView.Id: { } id })
                times[$"Activate {id}"] = Time.Now;
            else if (data is { Type: EBookNavigationEventType.OnLeafBookViewDisappear, BookView.Id: { } left })
                times[$"Disappear {left}"] = Time.Now;
        };
        EventsManager.AddCallback(note);
        return times;
    }

    private static float Volume(TestApp app, string clip) => app.Sounding.Find(sound => sound.Name == clip).Volume;
}
