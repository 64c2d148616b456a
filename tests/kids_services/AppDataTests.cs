/*
 * Checks how the app asks its web service for application data, and what it shows when the answer
 * is good, cached, faulty or missing. Most tests set up a loopback server with a canned reply,
 * start the app against it, let the transfers finish with WaitForWeb, and then compare the
 * recorded requests or the web page that the app ended up with. The served page is 'served' and
 * the built-in one is BuiltInPage, so that value tells which data won.
 */
using System.Web;
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.Kids.Crossfold;
using Velmo.Kids.LegalNotice;
using static Velmo.Joyloft.Tests.KidsServices.ServedHome;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class AppDataTests
{
    private const string BuiltInPage = "https://example.com";

    private static string? WebPage => ApplicationDataManager.Required.ApplicationData?.Information?.WebPage;

    [Fact]
    public void The_ids_of_a_picture_cannot_add_to_its_query()
    {
        using var server = Serving("").Answer("/Tinyware/GetAppImage", Png(4, 4));
        using var app = server.OpenHome();
        Sprite? picture = null;

        CrossfoldWebService.Required.RequestAppImage("a&b=c", "icon#1", (sprite, _) => picture = sprite);
        app.WaitForWeb().Step(2);

        // Left bare, the & would begin another parameter and the # would cut off the rest as a
        // fragment. Only the last URL is looked at, because opening the home screen has already
        // sent a request of its own.
        Assert.EndsWith("?aid=a%26b%3Dc&id=icon%231", app.RequestedUrls[^1]);
        Assert.NotNull(picture);
    }

    [Fact]
    public void Every_id_of_an_app_data_request_reaches_the_service_as_one_value()
    {
        // Each id is sent twice, as raid and as the value of k. "a+b" and "a b" are both here
        // because a bare + is decoded as a space, which would make the two alike.
        string[] ids = ["a&b=c", "a+b", "a#b", "a b"];
        using var server = Serving("");
        using var app = server.OpenHome();

        foreach (var id in ids)
            CrossfoldWebService.Required.XmlRequest<ApplicationData>((_, _) => { }, "x", id, ["k", id]);
        app.WaitForWeb().Step(2);

        // The first request came from opening the home screen. It is skipped here, and serves
        // below to count the standard keys: raid and k must add exactly two, so an & that slipped
        // through would show in the count. Both sides are sorted, so the order of arrival does not
        // matter.
        var queries = server.Requests.Skip(1).Select(request => HttpUtility.ParseQueryString(request.Target.Split('?', 2)[1]));
        var standardKeys = HttpUtility.ParseQueryString(server.Requests.First().Target.Split('?', 2)[1]).Count;
        Assert.Equal(
            ids.Select(id => ((string?)id, (string?)id, standardKeys + 2)).Order(),
            queries.Select(query => (query["raid"], query["k"], query.Count)).Order());
    }

    [Fact]
    public void With_the_shipped_settings_nothing_is_requested_or_advertised()
    {
        using var app = TestApp.Start().OpenParentsArea().Wait(130);

        Assert.Empty(app.RequestedUrls);
        Assert.Equal((BuiltInPage, false, false), (WebPage, app.Has("Banner"), app.Has("More apps")));
    }

    [Fact]
    public void The_query_has_its_order_its_escaping_and_its_trailing_ampersand()
    {
        using var server = Serving("");
        using var app = server.OpenHome();

        Assert.Equal(
            $"{Main}?aid=com.example.joyloft&avc=1&pvc=1&lng=EN&plf=Web&osv=null&sz=D&so=L&sw=1280&sh=800&ss=15.7233"
                + $"&lnst={LegalNotice.DisplayTime}&a=GetApplicationData&",
            Assert.Single(server.Requests).Target);
        // The a among the extra pairs stands in the place of the action "x", ahead of raid, and is
        // not appended after k. "odd" has no value to go with it and is dropped. The ż becomes its
        // two UTF-8 bytes, %C5%BC.
        Assert.EndsWith("&a=other&raid=r&k=%C5%BC%20%25%26%3D%2B%2F%3F%23&", WSRequest.GetWSUrl("x", "r", ["k", "ż %&=+/?#", "a", "other", "odd"]));
        // The expected ss equals the window's diagonal divided by 96: 1024x768 has a diagonal of
        // 1280, and 1280 / 96 = 13.33333. For 1280x800 above it is 1509.44 / 96 = 15.7233.
        app.Resize(1024, 768);
        Assert.Contains("&ss=13.33333&", WSRequest.GetWSUrl("x"));
    }

    [Theory]
    [InlineData("Android OS 10 / API-29 (QP1A)", "29")]
    [InlineData("Android OS 10 / API-29", "29")]
    [InlineData("Android", "null")]
    public void Android_sends_its_api_level(string description, string sent)
    {
        using var app = TestApp.With(
            AppDataServices.Build, setup => setup with { Platform = DevicePlatform.Android, SystemDescription = description });
        // Without a number after "API-" the parsing fails; that is logged, and the query carries
        // the word null.
        if (sent == "null")
            app.ExpectLog(nameof(FormatException));

        Assert.Contains($"&plf=Android&osv={sent}&", WSRequest.GetWSUrl("x"));
    }

    [Fact]
    public void Those_who_ask_together_share_one_request_and_later_ones_are_answered_from_memory()
    {
        using var server = Serving("<Information webPage='served'/>");
        using var app = TestApp.With(AppDataServices.Build, setup => setup.Online(server.Host));
        List<string> heard = [];
        EventsManager.AddCallback<ApplicationDataReceivedEvent>(_ => heard.Add("event"));

        // Both ask before the reply is in, so they must share its request and be answered in the
        // order of asking, ahead of the event. "late" asks afterwards and is checked without
        // another wait, so its answer has to come at once.
        Ask("first");
        Ask("second");
        app.WaitForWeb();
        Ask("late");

        Assert.Equal(["first served", "second served", "event", "late served"], heard);
        Assert.Single(server.Requests);

        void Ask(string who) =>
            ApplicationDataManager.Required.RequestApplicationData((data, _) => heard.Add($"{who} {data?.Information?.WebPage}"));
    }

    [Fact]
    public void Cached_data_spare_the_request_for_twelve_hours_and_stand_in_after_that_when_the_service_fails()
    {
        // The data's age counts from GenerationTime, so it is set to the test calendar's own
        // starting time and not to the real clock.
        var made = new TestCalendar().GetUtcNow().ToUnixTimeSeconds();
        using var server = Serving($"<GenerationTime>{made}</GenerationTime><Information webPage='served'/>");
        using var app = TestApp.With(CachingServices, setup => setup.Online(server.Host)).WaitForWeb();
        // From here on the service only fails, so a page that still reads 'served' must come from
        // the cache.
        server.Answer(Main, "", status: 500);

        app.Calendar.Advance(TimeSpan.FromHours(11.9));
        app.Restart().WaitForWeb();
        Assert.Equal((1, "served"), (server.Requests.Count, WebPage));

        // This makes exactly 12 hours, at which the cache no longer spares the request. The second
        // request fails, and the old data are used though IsApplicationDataAcquired stays false.
        app.Calendar.Advance(TimeSpan.FromHours(0.1));
        app.ExpectLog(nameof(WebRequestException)).Restart().WaitForWeb();
        Assert.Equal((2, "served", false), (server.Requests.Count, WebPage, ApplicationDataManager.Required.IsApplicationDataAcquired));

        static SceneObject CachingServices()
        {
            var services = AppDataServices.Build();
            services.Require<CrossfoldConfig>().ReleaseConfiguration.UseCache = true;
            return services;
        }
    }

    [Theory]
    [InlineData("down", nameof(WebRequestException))]
    [InlineData("status", nameof(WebRequestException))]
    [InlineData("refusal", nameof(CrossfoldWebServiceException))]
    [InlineData("broken", "XmlException")]
    [InlineData("other root", "XmlException")]
    [InlineData("DTD", "DTD")]
    [InlineData("repeated name", nameof(ArgumentException))]
    [InlineData("deep", "nested")]
    [InlineData("long", "too long")]
    [InlineData("huge", nameof(WebRequestException))]
    public void A_failing_service_leaves_the_app_on_its_built_in_data(string failure, string logged)
    {
        const string Served = "<Information webPage='served'/>";
        // Every body carries the served page, even the faulty ones, so data taken from a rejected
        // reply would show up in the label. "long" adds 1,048,576 spaces and gets as far as the
        // length check; "huge" adds 9,437,184 and already fails as a web request.
        using var server = new LoopbackServer().Answer(Main, status: failure == "status" ? 503 : 200, body: failure switch
        {
            "refusal" => $"<Response rc='500'><Body>{Served}</Body></Response>",
            "broken" => Reply(Served)[..^4],
            "other root" => $"<html><Body>{Served}</Body></html>",
            "DTD" => "<!DOCTYPE Response [<!ENTITY a 'a'>]>" + Reply(Served),
            "repeated name" => Reply(Served + "<Parameters><a>1</a><a>2</a></Parameters>"),
            "deep" => Reply(Served + string.Concat(Enumerable.Repeat("<a>", 9000).Concat(Enumerable.Repeat("</a>", 9000)))),
            "long" => Reply(Served + new string(' ', 1 << 20)),
            "huge" => Reply(Served + new string(' ', 9 << 20)),
            _ => Reply(Served),
        });
        // The address is still used afterwards, so the app calls where nobody listens any more.
        if (failure == "down")
            server.Dispose();

        using var app = server.OpenHome().ExpectLog(logged).OpenParentsArea();

        Assert.Equal(BuiltInPage, app.Find<Label>("Website/Link").Text);
    }

    [Fact]
    public void The_app_does_not_wait_for_a_service_that_hangs()
    {
        // The request stays open throughout, and meanwhile the parents' area and the way to the
        // menu must both work.
        using var server = new LoopbackServer().Hang(Main);
        using var app = TestApp.Start(Scenes.AppHome, setup => setup.Online(server.Host)).OpenParentsArea();

        Assert.Equal(BuiltInPage, app.Find<Label>("Website/Link").Text);
        app.Tap("Close").Wait(0.5).Tap("Play").Arrive(Scenes.AppMainMenu);
    }
}
