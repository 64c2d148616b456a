/*
 * Opens whole books through TestApp and acts as the child would, tapping objects on the pages and
 * stepping the app's time to see what moves, sounds or opens. A test first waits for a page to be
 * shown and usually lets the opening settle, because input during a turn is treated differently
 * from input at rest. Page turns and the name of the shown page come from BookTurningTests. Sounds
 * are judged in two ways: IsSounding looks at what plays at that moment, while SoundedNames
 * gathers names since the last ForgetSounds.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>What lives on the first book's pages: characters that speak when tapped, the book's own pictures, page sounds.</summary>
public sealed class BookViewObjectTests
{
    [Theory]
    [InlineData(Language.English, "en")]
    [InlineData(Language.Russian, "ru")]
    public void A_tapped_character_hops_and_says_its_line_in_the_voice_language_and_goes_quiet_when_its_page_goes(Language language, string code)
    {
        using var app = TestApp.Open("little-fox", setup => setup with { Language = language });
        // The page's own narration starts as the book opens, so the test lets three seconds pass
        // and clears the record; what is heard afterwards comes from the taps.
        app.WaitUntil(() => BookTurningTests.Shown(app) is not null).Wait(3).ForgetSounds();
        var fox = app.Find<BookCharacter>().Owner;
        var body = fox.Children[0];
        var rest = body.LocalPosition.Y;

        app.Tap(fox).Wait(0.25);
        // A quarter of a second falls inside the hop, so the body has to be clearly off its rest
        // height here, and back on it to three decimals a second later.
        Assert.True(body.LocalPosition.Y > rest + 0.1f);
        Assert.True(app.IsSounding($"morning-meadow-3-{code}"));
        app.Wait(1);
        Assert.Equal(rest, body.LocalPosition.Y, 3);

        // The fox belongs to the meadow's pages, and says nothing once the book has left them.
        app.Tap(fox).Step();
        // The inner Turn hands its result to the outer one, which makes two turns in a row and
        // takes the book past the fox's pages while its second line may still be playing.
        BookTurningTests.Turn(BookTurningTests.Turn(app));
        Assert.False(app.IsSounding($"morning-meadow-3-{code}"));
    }

    [Fact]
    public void Tapped_pictures_make_their_own_moves_and_sounds_and_Owl_words_open_the_garden()
    {
        using var app = TestApp.Open("good-night-bunny");
        app.WaitUntil(() => BookTurningTests.Shown(app) is not null).Wait(3).ForgetSounds();
        var moon = app.Find<BookCharacter>().Owner;
        var body = moon.Children[0];

        // The moon of the cover wobbles about its foot and chimes, and is back as it was once its move is over.
        app.Tap(moon).Wait(0.3);
        // Compared to one decimal, so a wobble too small to see would not count as a move.
        Assert.NotEqual(0, body.LocalAngle, 1);
        Assert.Contains("cover-0-sound", app.SoundedNames);
        app.Wait(1.5);
        Assert.Equal(0, body.LocalAngle, 2);

        // Turns page by page until the wanted one is shown; a book without that page would keep
        // this loop from ending.
        while (BookTurningTests.Shown(app) != "owl-says")
            BookTurningTests.Turn(app);
        var words = app.Find<OpenBookSceneOnClick>();
        Assert.Equal("garden", words.SceneId);
        app.Wait(2).Tap(words.Owner).WaitUntil(() => BookTurningTests.Shown(app) == "moon", seconds: 3);
        Assert.Equal("garden", app.Find<BookNavigation>().CurrentBookSceneId);
    }

    [Fact]
    public void A_picture_of_the_book_own_bundle_replaces_the_placed_one_at_its_size_and_a_missing_one_leaves_it()
    {
        using var app = BookTurningTests.Open();
        var sun = app.Find<BVOLocalizedSprite>();
        Assert.Equal(("sign", false), (sun.Sprite?.Name, sun.IsLoading));
        Assert.NotNull(sun.SpriteRenderer.FitInto);

        // An id with no picture behind it: the load has to leave the sprite already shown in place
        // instead of clearing it.
        sun.SpriteId = "nothing-like-it";
        sun.Load();
        app.Wait(0.1);
        Assert.Equal("sign", sun.Sprite?.Name);
    }

    [Fact]
    public void Plays_asked_for_before_a_sound_has_come_load_it_once_and_play_it_once_and_a_missing_one_is_named_in_a_warning()
    {
        // Autoload is off, so adding the object to the page loads nothing and the first Play is
        // what starts the loading.
        var effect = new BVOLocalizedSoundEffect { AudioClipId = "morning-kite-en", Autoload = false };
        using var app = BookTurningTests.Open();
        app.Find<BookView>("wake-up").Owner.Add(new SceneObject("Effect", new SoundSource(), effect));
        app.Wait(3).ForgetSounds();

        // Play answers false while the clip is missing but remembers the request. Two such calls
        // must end in one sound, which is why the list below holds the name once.
        Assert.False(effect.Play());
        Assert.False(effect.Play());
        Assert.True(effect.IsLoading);
        app.Wait(0.2);
        Assert.Equal(["morning-kite-en"], app.SoundedNames);
        Assert.True(effect.IsReady && effect.Play());

        effect.AudioClipId = "nothing-like-it";
        effect.Load();
        app.Wait(0.1).ExpectLog("Can't load: nothing-like-it");
        // A failed load must not leave the effect stuck in loading; it reports itself ready again
        // after the warning.
        Assert.True(effect.IsReady);
    }

    [Fact]
    public void A_click_that_opens_a_scene_during_a_turn_is_refused_with_the_navigation_warning_and_opens_it_at_rest()
    {
        using var app = BookTurningTests.Open();
        var opener = new OpenBookSceneOnClick { SceneId = "evening", IntialViewType = EInitialBookViewType.ById, ViewId = "find" };
        app.Find<BookView>("wake-up").Owner.Add(new SceneObject("Opener", opener));

        app.Tap("Next").Step();
        // Called directly with null event data, one step into the turn, so the click lands while
        // the navigation is busy. The refused click must not disturb the turn, which still ends on
        // the kite page.
        opener.OnPointerClick(null!);
        app.ExpectLog("State!=EState.Normal");
        app.WaitUntil(() => BookTurningTests.Shown(app) == "kite");

        opener.OnPointerClick(null!);
        app.WaitUntil(() => BookTurningTests.Shown(app) == "find", seconds: 4);
    }
}
