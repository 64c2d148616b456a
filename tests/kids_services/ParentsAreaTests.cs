/*
 * Walks through the parents' area behind the gate: its links, sharing, rating, volumes, languages,
 * version and credits. The tests start an app with its own data or with data from a loopback
 * server, pass the gate, scroll a control into view and use it. What comes out is read from the
 * links the app recorded, from the settings, or from what is on the screen. A restart within a
 * test separates what was stored from what was merely shown.
 */
using Velmo.Audio;
using Velmo.Joyloft.Common;
using Velmo.Kids.ParentsZone;
using Velmo.Localization;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class ParentsAreaTests
{
    /// <summary>
    /// The page's address percent-encoded, as it has to be inside the query of another address.
    /// </summary>
    private const string SharedPage = "https%3A%2F%2Fexample.com%2Fjoyloft";

    [Fact]
    public void The_area_opens_only_through_the_gate_and_each_time_at_its_top()
    {
        using var app = TestApp.Start().Arrive(Scenes.AppHome);
        Assert.False(app.Tap("Parents").Wait(0.5).Tap("Gate/Close").Wait(0.5).Has("Settings"));

        // Leaves the area scrolled down to its privacy link before closing it.
        app.OpenParentsArea().Reveal("Privacy").Tap("Close").Wait(0.5);
        Assert.False(app.Has("Privacy"));

        // The volume is reached without scrolling, so the area has gone back to its top.
        Assert.True(app.OpenParentsArea().CanReach("Music volume"));
    }

    [Fact]
    public void The_store_opens_when_the_star_is_slid_and_not_when_it_is_tapped()
    {
        using var app = TestApp.Start().OpenParentsArea().Reveal("Rating/Rate");

        // A tap on the knob moves it nowhere near the end, and the wait gives a wrongly opened
        // link time to appear.
        Assert.Empty(app.Tap("Rating/Knob").Wait(seconds: 1).OpenedLinks);
        // The finger drifts 40 off the line on its way, which must not break the slide.
        app.Drag(app.PointOf("Rating/Knob"), app.PointOf("Rating/Knob") + new Vector2(260, 40)).Wait(seconds: 1);

        Assert.Equal(["market://details?id=com.example.joyloft"], app.OpenedLinks);
    }

    [Fact]
    public void Every_link_of_the_area_leads_where_it_should()
    {
        (string Control, string Link)[] links =
        [
            ("Facebook", $"https://www.facebook.com/sharer/sharer.php?u={SharedPage}"),
            ("Twitter", $"https://twitter.com/home?status={SharedPage}"),
            ("Google+", $"https://plus.google.com/share?url={SharedPage}"),
            ("VK", $"http://vk.com/share.php?url={SharedPage}"),
            ("App's page", "https://social.example.com/joyloft"),
            ("Our page", "https://social.example.com/velmo"),
            ("Website/Link", "https://example.com"),
            ("AppPage/Link", "https://example.com/joyloft"),
            ("SupportPage/Link", "https://example.com/support"),
            ("SupportEmail/Link", "mailto:support@example.com"),
            ("ContactEmail/Link", "mailto:hello@example.com"),
            ("Privacy", "https://example.com/privacy"),
            ("Terms", "https://example.com/terms"),
        ];
        // Russian is set because the VK button is among the links here; the test of lacking data,
        // which sets no language, expects it to be absent.
        using var app = TestApp.Start(adjust: setup => setup with { Language = Language.Russian }).OpenParentsArea();

        foreach (var (control, _) in links)
            app.Reveal(control).Tap(control);

        // Compares the whole sequence, so a link that opened twice, or not at all, fails as well
        // as a wrong one.
        Assert.Equal(links.Select(each => each.Link), app.OpenedLinks);
    }

    [Fact]
    public void No_tap_anywhere_on_the_home_screen_opens_a_link_without_the_gate()
    {
        // The area is opened, scrolled and closed first, so that links it left behind on the home
        // screen would be hit by the taps.
        using var app = TestApp.Start().OpenParentsArea().Reveal("Privacy").Tap("Close").Wait(0.5);
        // Play leads away from the home screen, and the taps after it would then miss their
        // target.
        app.Object("Play").IsActive = false;

        // Taps the middle of each square of 40 in a grid of 32 by 20, which covers 1280 by 800.
        // Point 33, for instance, is column 1 in row 1 and lands at (60, 60).
        foreach (var point in Enumerable.Range(0, 32 * 20).Select(i => new Vector2((i % 32) + 0.5f, (i / 32) + 0.5f) * 40))
        {
            // An opened gate is closed again, since it would otherwise catch the remaining taps.
            if (app.Tap(point).Has("Gate"))
                app.Wait(0.3).Tap("Gate/Close").Wait(0.3);
        }

        Assert.Empty(app.OpenedLinks);
    }

    [Fact]
    public void What_the_data_lack_is_hidden_and_an_empty_web_page_gives_way_to_the_store_page()
    {
        // Two fields are empty and the others absent, and both have to count as lacking.
        using var server = ServedHome.Serving("<Information applicationWebPage='' applicationLink='http://store' supportEmail=''/>");
        using var app = server.OpenHome().OpenParentsArea();

        Assert.DoesNotContain(["Social pages", "VK", "Website", "AppPage", "SupportEmail", "Privacy", "Terms", "Contacts"], app.Has);
        app.Reveal("Twitter").Tap("Twitter");
        // With the web page empty, the shared address is the store link in its percent-encoded
        // form.
        Assert.EndsWith("=http%3A%2F%2Fstore", Assert.Single(app.OpenedLinks));

        // With both addresses empty there is nothing to share, so the whole block goes.
        app.Find<ParentsZoneGUIBlockShare>().Configure(new() { Information = new() { ApplicationWebPage = "", ApplicationLink = "" } });
        Assert.False(app.Has("Sharing"));
    }

    [Fact]
    public void A_long_page_is_shortened_and_custom_links_do_not_pile_up()
    {
        // This is 31 characters long, one more than is shown before the dots.
        const string Page = "https://example.com/01234567890";
        using var server = ServedHome.Serving(
            $"<Information applicationWebPage='{Page}'><CustomLink title='Tips' link='http://tips'/></Information>");
        // Opened twice, so that a custom button added anew at each opening would be found twice
        // below.
        using var app = server.OpenHome().OpenParentsArea().Tap("Close").Wait(0.5).OpenParentsArea();

        app.Reveal("AppPage").Tap("AppPage/Link").Reveal("Custom link").Tap("Custom link");

        // The label keeps the first 30 characters and adds three dots, while the tap still opens
        // the full address.
        Assert.Equal("https://example.com/0123456789...", app.Find<Label>("AppPage/Link").Text);
        // Inactive buttons are searched too, or leftovers that were merely hidden would go
        // unnoticed.
        Assert.Equal("Tips", Assert.Single(app.FindAll<ParentsZoneGUIBlockInformationCustomButton>(includeInactive: true)).Title);
        Assert.Equal([Page, "http://tips"], app.OpenedLinks);
    }

    [Fact]
    public void The_web_has_no_rate_block()
    {
        using var app = TestApp.Start(adjust: setup => setup with { Platform = DevicePlatform.Web }).OpenParentsArea();

        Assert.Equal((true, false), (app.Has("Sharing"), app.Has("Rating")));
    }

    [Fact]
    public void Volumes_and_languages_apply_at_once_and_survive_a_restart()
    {
        using var app = TestApp.Start().OpenParentsArea();

        // A tap in the middle sets 0.5. The drag starts at the middle as well and goes 87.5 to the
        // left, a quarter of a slider 350 long, which gives 0.5 - 0.25 = 0.25.
        app.Tap("Music volume").Drag(app.PointOf("Sound volume"), app.PointOf("Sound volume") - new Vector2(87.5f, 0));
        // The controls are found by object names, which stay the same when the texts on the screen
        // turn Polish.
        app.Tap("Text language").Tap("Polski").Tap("Voice language").Tap("Русский");
        Assert.Equal("Strefa rodzica", app.Find<Label>("Parents' area/Title").Text);

        app.Restart().OpenParentsArea();
        // Checked in the settings and then on the controls, because a stored value could still be
        // shown wrongly.
        Assert.Equal((0.5f, 0.25f), (SoundSettings.MusicVolume, SoundSettings.SoundEffectsVolume));
        Assert.Equal((0.5f, 0.25f), (app.Find<Slider>("Music volume").Value, app.Find<Slider>("Sound volume").Value));
        Assert.Equal(("PL", "RU"), (LocalizationSettings.StringLanguageCode, LocalizationSettings.AudioLanguageCode));
        Assert.Equal(("flag-pl", "flag-ru"), (Flag("Text language"), Flag("Voice language")));

        string? Flag(string dropdown) => app.Find<Dropdown>(dropdown).CaptionPicture?.Sprite?.Name;
    }

    [Fact]
    public void Five_quick_clicks_on_the_version_show_the_builds_facts()
    {
        using var app = TestApp.Start().OpenParentsArea().Reveal("Version");

        // The first four clicks are followed by 2.5 s, which breaks the run, so the fifth starts a
        // new count. Pauses of 1.9 s keep it alive: clicks five to eight count as one to four and
        // the last click below is the fifth. That run takes 7.6 s, so the limit applies to the gap
        // between clicks and not to their total.
        foreach (var pause in new[] { 0, 0, 0, 2.5, 1.9, 1.9, 1.9, 1.9 })
            Assert.False(app.Tap("Version").Wait(pause).Has("Dialog"));

        Assert.StartsWith("Version Name: U1.0.0\nVersion Code: 1\n", app.Tap("Version").Find<DialogView>().Text);
    }

    [Fact]
    public void The_credits_list_the_notices_without_the_licence_texts()
    {
        using var app = TestApp.Start().OpenParentsArea().Reveal("Show credits").Tap("Show credits").Wait(0.5);

        var credits = app.Find<CreditsDialog>().AttributionText.Text;

        Assert.All(["Noto Emoji", "Reserved Font Names \"Andika\"", "RHVoice", "Aether.Physics2D"], name => Assert.Contains(name, credits));
        // This is the opening of a licence text, which must be left out although the names around
        // it are kept.
        Assert.DoesNotContain("Permission is hereby granted", credits);
        Assert.True(app.Tap("Credits/Close").Wait(0.5).CanReach("Show credits"));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Polish)]
    [InlineData(Language.Russian)]
    public void Every_text_for_adults_exists_and_fits(Language language)
    {
        // A first run is needed, as it is the one that shows the legal notice, whose text is
        // checked before it is closed.
        using var app = TestApp.FirstRun(Scenes.AppHome, setup => setup with { Language = language }).Arrive(Scenes.AppHome).Wait(0.5);

        AssertTextsFit();
        // The gate is on the screen at this check; the area and its credits follow at the next.
        app.Tap("Continue").Wait(0.5).Tap("Parents").Wait(0.5);
        AssertTextsFit();
        app.PassGate().Wait(0.5).Reveal("Show credits").Tap("Show credits").Wait(0.5);
        AssertTextsFit();

        // A text missing in this language is logged when it is looked up, so this is read after
        // the screens have been shown.
        Assert.False(app.HasLogged("String Localization Warning"));

        // Takes the labels present at the moment of the call, hence a call per screen. A label
        // fails at 0.8 or less, and its text is given as the message.
        void AssertTextsFit() =>
            Assert.All(app.Object("For adults").FindAllBelow<Label>(), label => Assert.True(label.Shrinkage > 0.8f, label.Text));
    }
}
