/*
 * Tests the advertising parts of the home screen, the banner and the dialog of further apps,
 * against a loopback server whose pictures load, fail or hang. A test describes its apps in
 * markup, opens the home screen on that reply and then taps through it; links are recorded by the
 * app and compared at the end. The server outlives the app in each test, since the app is disposed
 * when the test method ends and the server after that.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.SampleService;
using Velmo.Kids.LegalNotice;
using Velmo.Kids.MoreApps;
using static Velmo.Joyloft.Tests.KidsServices.ServedHome;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class MoreAppsTests : IDisposable
{
    /// <summary>Large in pixels and small as a file, as a hostile service would send it.</summary>
    private static readonly Lazy<byte[]> HugePicture = new(() => Png(4096, 4096));

    /// <summary>
    /// The shapes matter to the banner test: 8 to 1 is wider than the banner gets, 2 to 1 is not. A
    /// path that is not set up here, such as that of the missing picture, makes the request fail.
    /// </summary>
    private readonly LoopbackServer server =
        new LoopbackServer().Answer("/wide", Png(800, 100)).Answer("/narrow", Png(200, 100)).Hang("/slow");

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_banner_goes_round_the_apps_hides_for_a_missing_picture_and_is_back_on_the_next_visit()
    {
        using var app = Open(
            "showAppBanner='true'",
            $"<AppBannerApplications>{App("wide")}{App("narrow")}{App("missing")}</AppBannerApplications>");
        List<float> ratios = [];
        for (var turn = 0; turn < 3; turn++)
        {
            // The banner moves on after 120 s, so three turns meet the three apps. The missing
            // picture fails in one of them, which is the logged error expected here.
            app.ExpectLog(nameof(WebRequestException)).Wait(120).WaitForWeb();
            // A hidden banner counts as 0, which keeps the division away from an object that is
            // not shown.
            ratios.Add(app.Has("Banner") && app.Object("Banner").Box.Size is var size ? size.X / size.Y : 0);
        }

        // Sorted, because the app that comes first is left open. The picture of 800 by 100 is
        // shown at a ratio of 3 instead of 8, the one of 200 by 100 at its own 2.
        Assert.Equal([0, 2, 3], ratios.Order());

        // From here on the three pictures exist, so the banner has to be back whichever app is
        // next.
        server.Answer("/missing", Png(1, 1));
        app.Tap("Play").Arrive(Scenes.AppMainMenu);
        Stage.Load(Scenes.AppHome);
        Assert.True(app.Arrive(Scenes.AppHome).WaitForWeb().CanReach("Banner"));
    }

    [Fact]
    public void The_banner_opens_the_app_that_was_clicked_though_it_moves_on_behind_the_gate()
    {
        using var app = Open("showAppBanner='true'", $"<AppBannerApplications>{App("wide")}{App("narrow")}</AppBannerApplications>");
        // Remembered before the tap, because the banner has changed to the other app by the time
        // the gate is passed.
        var clicked = app.Find<AppAdBanner>().CurrentApplication!.Src!;

        app.Tap("Banner").Wait(121).WaitForWeb();
        Assert.Empty(app.OpenedLinks);

        Assert.Equal([clicked], app.PassGate().OpenedLinks);
    }

    [Fact]
    public void Without_the_dialog_the_button_opens_its_link_behind_the_gate()
    {
        using var app = Open("showMoreAppsButton='true' moreAppsButtonLink='http://apps'", "");

        // Closing the gate must drop the link; the second attempt then shows that the button
        // itself still works.
        Assert.Empty(app.Tap("More apps").Wait(0.5).Tap("Gate/Close").Wait(0.5).OpenedLinks);
        Assert.Equal(["http://apps"], app.Tap("More apps").PassGate().OpenedLinks);
    }

    [Theory]
    [InlineData("wide", WebImage.EState.LoadedAndDisplaying)]
    [InlineData("slow", WebImage.EState.IsLoading)]
    public void A_featured_app_without_a_picture_does_not_get_the_previous_ones(string previous, WebImage.EState state)
    {
        using var app = Open(
            "showMoreAppsDialog='true'",
            $"<FeaturedApplications>{App(previous)}<App title='bare'/></FeaturedApplications>");
        var featured = app.Tap("More apps").Wait(0.5).Find<AppView>("Featured");
        // Either app may be featured first, so the test steps on to the one that has a picture
        // address.
        if (featured.Title == "bare")
            app.Tap("Next app");
        // The hanging request has to be still under way at the check below, so its case is not
        // waited for.
        if (state != WebImage.EState.IsLoading)
            app.WaitForWeb();
        Assert.Equal(state, featured.FeaturedBanner!.State);

        app.Tap("Next app").WaitForWeb();

        // Both the finished picture and the pending request must be gone: no sprite is left, and
        // the state is that of an image that was given no address.
        Assert.True(featured is { Title: "bare", FeaturedBanner: { Image.Sprite: null, State: WebImage.EState.NotInitialized } });
    }

    [Fact]
    public void Sections_are_made_anew_and_all_their_links_wait_for_the_gate()
    {
        using var app = Open(
            "showMoreAppsDialog='true'",
            $"<Applications>{App("missing")}<ButtonMore title='' link='http://more'/></Applications><Applications/>");
        // The dialog is opened twice, so sections left over from the first time would show up as
        // more than two in the next check.
        app.Tap("More apps").Wait(0.5).Tap("Close").Wait(0.5).Tap("More apps").Wait(0.5).WaitForWeb();

        // The second section has no link of its own for more apps, and its button is therefore
        // hidden.
        Assert.Equal([true, false], app.FindAll<MoreAppsDialogApplicationsGroup>().Select(section => section.MoreButtonRoot.IsActive));
        Assert.Equal(("See more", false), (app.Find<Label>("More").Text, app.Has("Featured")));
        Assert.Equal(WebImage.EState.LoadingError, app.Find<WebImage>("App").State);

        app.Tap("App").Wait(0.5);
        // The open gate covers the dialog, so a second link cannot be started behind it.
        Assert.False(app.CanReach("More"));
        Assert.Empty(app.OpenedLinks);
        Assert.Equal(["http://store/missing", "http://more"], app.PassGate().Tap("More").PassGate().OpenedLinks);
    }

    [Fact]
    public void The_sample_service_shows_a_changed_policy_the_banner_and_the_dialog_with_all_their_pictures()
    {
        var later = new TestCalendar();
        // Puts the service's clock a minute ahead of the app's, which makes its policies newer
        // than the notice the app has seen.
        later.Advance(TimeSpan.FromMinutes(1));
        // Port 0 lets the system choose a free port, so the address is read back from the service
        // below.
        using var service = new Service(port: 0, later, TextWriter.Null);
        // Not awaited, because the service has to answer while the test goes on.
        _ = service.Run();
        using var app = TestApp.Start(Scenes.AppHome, setup => setup.Online(service.Host)).WaitForWeb().Wait(0.5);

        Assert.Contains("sample service", app.Find<LegalNoticeDialog>().Text);
        Assert.True(app.Tap("Continue").Wait(121).WaitForWeb().CanReach("Banner"));
        app.Tap("More apps").Wait(0.5).WaitForWeb().Tap("Next app").WaitForWeb();

        Assert.Equal(5, app.FindAll<WebImage>().Count(image => image.State == WebImage.EState.LoadedAndDisplaying));
    }

    // Decoding them on the main thread took 1.7 s a frame; the bound leaves room for a busy machine, which the frame's 50 ms does not.
    [Fact]
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "What it measures is the main thread's real time.")]
    public void Huge_pictures_come_at_their_shown_size_within_the_budget_and_no_frame_waits_for_them()
    {
        const int Icon = 128;
        // Room for ten icons at four bytes a pixel: 10 × 128 × 128 × 4 = 655,360 bytes. A single
        // picture at its full 4096 by 4096 would take 67,108,864.
        const int Budget = 10 * Icon * Icon * 4;
        server.Answer("/huge", HugePicture.Value);
        using var app = Open(
            "showMoreAppsDialog='true'",
            $"<Applications>{string.Concat(Enumerable.Repeat(App("huge"), 27))}</Applications>",
            setup => setup with { WebPictureBudget = Budget });
        app.DrawsEveryFrame = true;
        // Replies are held back until the images are collected and the timers attached, so that no
        // picture is decoded before the frames are measured.
        server.Hold();
        var images = app.Tap("More apps").Wait(0.5).FindAll<WebImage>();
        var (frameStart, longestFrame) = (0L, 0.0);
        app.FrameStarting += () => frameStart = Stopwatch.GetTimestamp();
        app.FrameEnded += () => longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);

        server.Release();
        // Ends when no image is loading any more, whether it was shown or refused; waiting for 27
        // shown ones would not end, as the budget admits ten.
        app.WaitUntil(() => !images.Exists(image => image.State == WebImage.EState.IsLoading), seconds: 600);

        Assert.InRange(longestFrame, 0, 400);
        var shown = images.Where(image => image.State == WebImage.EState.LoadedAndDisplaying).Select(image => image.Image.Sprite!.Texture).ToList();
        Assert.Equal((27, 10), (images.Count, shown.Count));
        Assert.All(shown, texture => Assert.Equal(new Vector2(Icon), texture.Size));
        // The ten icons fill the budget to the byte, so the other 17 have to be refused and must
        // not be counted as held.
        Assert.Equal(Budget, WebPicture.BytesHeld);
        Assert.True(app.HasLogged("refused"));
    }

    /// <summary>
    /// Uses one picture address for the icon and both banners, so its name alone decides how the
    /// app's images fare; the same name ends the store link, which tells the apps apart.
    /// </summary>
    private string App(string picture) => $"<App title='{picture}' link='http://store/{picture}' icon='{server.Url($"/{picture}")}' "
        + $"bannerSmall='{server.Url($"/{picture}")}' bannerFeatured='{server.Url($"/{picture}")}'/>";

    /// <summary>
    /// Sets the reply before the app starts, because the home screen asks for it while it opens.
    /// </summary>
    private TestApp Open(string attributes, string content, Func<AppSetup, AppSetup>? adjust = null) =>
        server.Answer(Main, Reply($"<MoreApps {attributes}>{content}</MoreApps>")).OpenHome(adjust);
}
