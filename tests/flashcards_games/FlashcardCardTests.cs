/*
 * Opens flashcard sets, shipped or made up in place, in a running test app and checks what a card
 * says, draws and does when touched. CardRuns and TestApp start the app and return it from each
 * step, so opening, tapping, waiting and reading chain in one line. Order matters in those chains:
 * a wait or Settle lets sounds and movements pass before anything is read. Sounds are judged by
 * the clips collected in Spoken or Sounded, pictures by pixels or by world positions. Each test
 * disposes its own app, so none relies on another's scene.
 */
using Velmo.Audio;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Flashcards;

public sealed class FlashcardCardTests
{
    /// <summary>
    /// Red stands for the picture side and blue for the photo side, so a single sampled pixel tells
    /// which side faces the viewer.
    /// </summary>
    private static readonly Pixel Red = new(255, 0, 0);
    private static readonly Pixel Blue = new(0, 0, 255);

    [Theory]
    [InlineData(Language.English, "teddy-bear", "teddybear", true)]
    [InlineData(Language.Polish, "ball", "piłka", true)]
    [InlineData(Language.Russian, "ball", "мяч", false)]
    public void A_card_says_its_first_letter_word_syllables_and_letters_in_turn(Language language, string id, string letters, bool hasSyllables)
    {
        using var app = CardRuns.OfSet("toys", new() { ShowFirstLetter = true }, language).OpenCard(id).Wait(15);

        var card = app.Cards.CurrentFlashcard;
        // The letters argument leaves out what is not spelled aloud, such as the hyphen of
        // "teddy-bear". Its first entry also serves as the expected first-letter sound below.
        AudioClip[] spelled = [.. letters.Select(letter => app.Cards.CurrentAlphabet!.GetLetterSound(letter, Language.Unknown)!)];
        AudioClip[] syllables = hasSyllables ? [card.GetSyllablesSound(language)!] : [];
        // For "piłka" this is 8 clips: p, the word, the syllables, then p, i, ł, k, a. For "мяч",
        // which has no syllables clip, it is 5: м, the word, then м, я, ч.
        Assert.Equal([spelled[0], card.GetPronunciationSound(language)!, .. syllables, .. spelled], app.Spoken);
        Assert.Equal(letters[..1], app.Card.FirstLetterText);
    }

    [Theory]
    [InlineData(Language.Russian, "vehicles", "fire-engine", 2, 2)]
    [InlineData(Language.Russian, "toys", "kite", 2, 2)]
    [InlineData(Language.Polish, "vehicles", "fire-engine", 2, 1)]
    [InlineData(Language.English, "toys", "teddy-bear", 1, 1)]
    public void A_long_word_wraps_to_two_lines_on_its_miniature_and_card_and_their_pictures_make_room(
        Language language, string setId, string id, int miniatureLines, int cardLines)
    {
        using var app = CardRuns.OfSet(setId, null, language).Resize(1024, 768).Wait(1);
        var miniature = app.FindAll<FlashcardMiniatureView>().Single(view => view.Flashcard!.Id == id);
        AssertFits(miniature.TextField, miniature.Owner, "Icon", miniatureLines);

        // Going to the next card and back measures the text on a card that has been left and shown
        // again, not just freshly opened.
        app.OpenCard(id).Tap("Next").Settle().Tap("Previous").Settle();
        AssertFits(app.Card.MainTextRenderer, app.Card.Owner, "Picture", cardLines);

        static void AssertFits(TextRenderer word, SceneObject card, string picture, int lines)
        {
            var ground = card.FindAllBelow<ShapeRenderer>().Single(shape => shape.Owner.Name == "Ground");
            // The ground's lower edge lies half its height below its own centre; converting to
            // world space makes it comparable with the text and picture, which hang on other
            // objects.
            var groundFoot = ground.Owner.ToWorld(new Vector3(0, -ground.Size.Y / 2, 0)).Y;
            var pictureFoot = card.FindAllBelow<QuadRenderer>().Single(quad => quad.Owner.Name == picture).Owner.ToWorld(-Vector3.UnitY / 2).Y;

            Assert.InRange(word.Shrinkage, 0.85, 1);
            // The line count is the text height over the shrunken font size times 1.28, rounded: a
            // height of 2.56 shrunken sizes counts as 2 lines.
            Assert.Equal(lines, Math.Round(word.TextSize.Y / (word.Style.Size * word.Shrinkage * 1.28f)));
            // World Y grows upwards, so the word's top edge has to lie below the ground's foot
            // while the picture's foot stays above it.
            Assert.True(word.Owner.ToWorld(new Vector3(0, word.TextSize.Y / 2, 0)).Y < groundFoot);
            Assert.True(pictureFoot > groundFoot);
        }
    }

    [Fact]
    public void Without_automatic_play_a_card_waits_for_a_tap_and_each_sound_cuts_the_one_before()
    {
        using var app = CardRuns.OfSet("farm", new() { AutoPlay = false, PlayFirstLetterSound = false }).OpenCard("cow");
        Assert.Empty(app.Spoken);

        // The second tap comes with no wait, so the effect starts while the word is still
        // sounding, and the key press interrupts the last word in the same way.
        app.Tap("Picture").Tap("Sound").Wait(5).Tap("Say").Press(Key.Up);

        Assert.False(app.IsSounding("Pronunciation"));
        // Waiting five more seconds before reading the list shows that nothing queued behind the
        // interrupted word is spoken later.
        Assert.Equal(["Pronunciation", "SoundEffect", "Pronunciation"], app.Wait(5).Spoken.Select(clip => clip.Name));
    }

    [Fact]
    public void Cards_speak_at_the_volume_that_the_parents_set()
    {
        // The app stops at the menu first so that the volume is already set when the card scene
        // opens and speaks.
        using var app = TestApp.Start(Common.Scenes.AppMainMenu);
        SoundSettings.SoundEffectsVolume = 0.25f;

        app.OpenFromMenu("fruit").OpenCard("apple");

        Assert.Equal(0.25f, app.Sounded.Single(sound => sound.Name == "Pronunciation").Volume);
        Assert.False(app.Has("Sound"));
    }

    [Theory]
    [InlineData("farm")]
    [InlineData("wild-animals")]
    [InlineData("vehicles")]
    [InlineData("music")]
    public void Animated_pictures_move_with_the_main_sound_and_come_to_rest_where_they_stood(string setId)
    {
        using var app = TestApp.Open(setId);
        var moving = app.Cards.Flashcards.Where(card => card.ImageObjectTemplate is not null).ToList();

        // Assert.All passes on an empty list, so without this check a set that lost its animated
        // pictures would go unnoticed.
        Assert.NotEmpty(moving);
        Assert.All(moving, card =>
        {
            var drawing = app.OpenCard(card.Id).Object("Drawing");
            // The resting transform is taken before the sound starts; 0.3 seconds into the sound
            // it must differ, and two seconds later it must match exactly again.
            var rest = drawing.LocalToWorld;

            Assert.NotEqual(rest, app.Tap("Sound").Wait(0.3).Object("Drawing").LocalToWorld);
            Assert.True(app.IsSounding("SoundEffect"));
            Assert.Equal(rest, app.Wait(2).Object("Drawing").LocalToWorld);
            // The card is left here so that the next one is opened from the same starting point.
            app.Press(Key.Up).Settle();
        });
    }

    [Theory]
    [InlineData(2f, 1f, 3.6f)]
    [InlineData(1f, 2f, 3.6f)]
    [InlineData(null, null, 1.2f)]
    public void An_animated_picture_is_scaled_to_cover_the_cards_frame(float? width, float? height, float scale)
    {
        var template = new Template("Thing", () => new SceneObject(
            "Thing", width is null ? null : new SceneObject("Box", new FlashcardImageObjectFrame()).Scaled(width.Value, height!.Value)));
        using var app = CardRuns.OfCards([new() { Id = "thing", ImageObjectTemplate = template }]).OpenCard("thing");

        Assert.Equal(scale, app.Card.ImageObject!.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_card_with_a_photo_turns_over_by_button_tap_key_and_swipe()
    {
        using var app = CardRuns.OfCards([WithPhoto()]).OpenCard("cow");
        // The point is taken once, while the picture side is showing, so that all later samples
        // read the same spot whichever side is up.
        var middle = app.PointOf("Picture");
        Assert.Equal(Red, app.PixelAt(middle));

        Assert.Equal(Blue, app.Tap("Show photo").Settle().PixelAt(middle));
        // The photo is 30 by 40, narrower than it is tall, so blue this far left of the middle
        // shows that it still fills the card's width.
        Assert.Equal(Blue, app.PixelAt(middle + new Vector2(-320, 0)));
        Assert.Equal(Red, app.Tap("Photo").Settle().PixelAt(middle));
        Assert.Equal(Blue, app.Press(Key.Down).Settle().PixelAt(middle));
        Assert.Equal(Red, app.Tap("Show picture").Settle().PixelAt(middle));
        Assert.Equal(Blue, app.Swipe(0, 1.5f).PixelAt(middle));
        Assert.Equal(Red, app.Swipe(0, 1.5f).PixelAt(middle));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_photo_or_with_photos_switched_off_a_card_does_not_turn(bool hasPhoto, bool showPhoto)
    {
        var card = hasPhoto ? WithPhoto() : new() { Id = "cow", Image = CardRuns.Plain(Red) };
        using var app = CardRuns.OfCards([card], new() { ShowPhoto = showPhoto }).OpenCard("cow");

        Assert.False(app.Has("Show photo"));
        // The key is tried as well as the button, because a hidden button alone would not prove
        // that the card stays put.
        Assert.Equal(Red, app.Press(Key.Down).Settle().PixelAt(app.PointOf("Window")));
    }

    [Fact]
    public void A_card_that_lacks_the_language_shows_empty_texts_and_says_nothing()
    {
        using var app = CardRuns.OfSet("farm", new() { ShowFirstLetter = true }, Language.English, Language.Polish);
        // The entry is removed after the scene has loaded and before the card opens. The cow has
        // to be the set's first card for this to hit the right one.
        app.Cards.Flashcards[0].Localizations.RemoveAll(entry => entry.Language == Language.Polish);

        // Opening the card speaks in English, so those sounds are forgotten before the switch to
        // Polish; otherwise the final check for silence would fail.
        app.OpenCard("cow").ForgetSounds().Tap("Polish").Tap("Say").Wait(1);

        Assert.Equal(["", "", ""], [app.Card.MainText, app.Card.SecondaryText, app.Card.FirstLetterText]);
        Assert.Equal("", app.Find<FlashcardMiniatureView>("cow").Text);
        Assert.Empty(app.Spoken);
    }

    [Fact]
    public void A_card_prefers_its_own_view_to_its_sets_and_that_to_the_scenes()
    {
        Flashcard[] cards = [new() { Id = "own", FlashcardViewTemplate = Called("Own view") }, new() { Id = "plain" }];
        var set = new FlashcardSet { Id = "set", FlashcardViewTemplate = Called("Set view") };
        using var app = CardRuns.Of(new() { FlashcardSet = set, Flashcards = [.. cards], Languages = [Language.English] });

        Assert.Equal("Own view", app.OpenCard("own").Card.Owner.Name);
        Assert.Equal("Set view", app.Tap("Next").Settle().Card.Owner.Name);

        // Builds an ordinary card and renames only its root, so the owner's name reveals which
        // template the scene picked.
        static Template Called(string name) => new(name, () => new CardTemplate().Build().Named(name));
    }

    [Fact]
    public void A_very_long_word_stays_on_its_card()
    {
        const string Word = "достопримечательность";
        // Neither the 21-letter word nor its doubled form has a space or hyphen to break at, so
        // only shrinking can keep them on the card.
        var texts = new Flashcard.Localization { Language = Language.English, Text = Word, Syllables = Word + Word };
        using var app = CardRuns.OfCards([new() { Id = "long", Localizations = [texts] }]).OpenCard("long").Wait(1);

        var screen = app.Capture();
        // Collects the columns that hold a dark pixel. The second argument of Range is a count, so
        // the rows searched are 90 to 289.
        var inked = Enumerable.Range(0, screen.Width).Where(x => Enumerable.Range(90, 200).Any(y => screen[x, y].R < 160)).ToList();

        // The two ranges mirror each other about x = 640, so the word must be centred. It must
        // also stay wide: shrinking it too far fails as surely as overflowing.
        Assert.InRange(inked[0], 310, 360);
        Assert.InRange(inked[^1], 920, 970);
    }

    [Fact]
    public void In_a_debug_build_the_print_button_writes_every_card_into_a_folder_that_it_makes()
    {
        using var app = TestApp.Open("farm", setup => setup with { Publisher = setup.Publisher with { Build = new(IsDebug: true) } });
        // Neither of the two nested folders exists yet, so the printing code has to create both.
        var folder = Path.Combine(app.Folder, "not", "yet");
        app.Find<PrintableVersionCreator>().OutputDir = folder + "/";

        // Printing starts from a card in the middle of the set, yet all cards are expected. The
        // wait allows a second for each card and one over.
        app.OpenCard("dog").Press(Key.Right).Tap("Print").Wait(app.Cards.FlashcardCount + 1);

        var written = Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(app.Cards.Flashcards.Select(card => card.Id).Order(), written.Order());
        var (cow, pig) = (Printed("cow"), Printed("pig"));
        Assert.Equal((1440, 1380), (cow.Width, cow.Height));
        // The same spot differs between two animals, which rules out one card being written under
        // several names.
        Assert.NotEqual(cow[720, 900], pig[720, 900]);
        // Alpha 0 near the corner shows that the image is transparent outside the card, while a
        // point near the opposite corner is white.
        Assert.Equal((0, new Pixel(255, 255, 255)), (cow[2, 2].A, cow[1410, 1220]));

        Pixels Printed(string id) => Texture.Decode(File.ReadAllBytes(Path.Combine(folder, $"{id}.png")), id)!.ReadPixels();
    }

    private static Flashcard WithPhoto() =>
        new() { Id = "cow", Image = CardRuns.Plain(Red), Photo = CardRuns.Plain(Blue, width: 30, height: 40) };
}
