/*
 * Checks when the legal notice appears on the home screen: on a first run until it is closed, and
 * again once the served policies are newer than the last time it was seen. The time seen is kept
 * in the preferences, which is why the tests restart the app to read it back.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Kids.LegalNotice;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class LegalNoticeTests
{
    [Fact]
    public void The_first_notice_comes_once_and_returns_only_until_it_has_been_closed()
    {
        using var app = TestApp.FirstRun().Arrive(Scenes.AppHome);
        Assert.StartsWith("Welcome", Assert.Single(app.FindAll<LegalNoticeDialog>()).Text);
        Assert.False(app.CanReach("Play"));

        app.Restart().Arrive(Scenes.AppHome).Tap("Continue").Wait(0.5);
        Assert.True(app.CanReach("Play"));

        Assert.False(app.Restart().Arrive(Scenes.AppHome).Has("Legal notice"));
    }

    [Theory]
    [InlineData(0, "New terms", null)]
    [InlineData(1, "New terms", "New terms")]
    [InlineData(1, "", "We have updated ")]
    public void Policies_changed_after_the_notice_was_seen_bring_it_back(int secondsLater, string served, string? shown)
    {
        // With 0 the change falls on the calendar's starting second and brings nothing; with 1 it
        // is newer and the notice returns.
        var changed = new TestCalendar().GetUtcNow().ToUnixTimeSeconds() + secondsLater;
        using var server = ServedHome.Serving($"<Policies policiesUpdateTime='{changed}'><LegalNotice>{served}</LegalNotice></Policies>");
        using var app = server.OpenHome();

        // Compares as much of the text as is expected. Without a dialog the whole expression is
        // null, while a dialog where none is expected gives an empty string and fails.
        Assert.Equal(shown, app.FindAll<LegalNoticeDialog>().SingleOrDefault()?.Text[..(shown?.Length ?? 0)]);
    }

    [Fact]
    public void A_damaged_time_counts_as_never()
    {
        using var app = TestApp.Start(Scenes.AppHome);
        Preferences.SetString("Velmo.Kids.LegalNotice.DisplayTime", "abc");

        // The tap on Continue needs the notice to be there, so it also proves that the unreadable
        // time did not count as seen.
        app.ExpectLog(nameof(FormatException)).Restart().Arrive(Scenes.AppHome).Tap("Continue");

        Assert.Equal(UnixTime.NOW, LegalNotice.DisplayTime);
    }
}
