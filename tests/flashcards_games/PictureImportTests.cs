/*
 * Checks that the balloon and falling-shape games get the right pictures and sounds, through the
 * running app and by handing a record straight to a loader. The tests that go straight to a loader
 * use Load, which builds the scene of loaders, runs the load as a routine and steps until it
 * stops. The loader's callback adds to answers, which those tests compare as a whole, so a second
 * answer fails them just as a wrong one does. Expected sounds come from the bundles through Clip.
 */
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.FallingShapes;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.PictureImport;
using Velmo.Joyloft.Screens;
using Velmo.Localization;

namespace Velmo.Joyloft.Tests.PictureGames;

public class PictureImportTests
{
    /// <summary>
    /// Appended to by the callback in Load. xUnit makes a new instance of the class for each case,
    /// so it starts empty.
    /// </summary>
    private readonly List<(EActivityLoaderResult Result, Exception? Exception)> answers = [];

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Polish)]
    [InlineData(Language.Russian)]
    public void Every_game_of_the_catalogue_has_a_square_picture_and_a_sound_for_everything(Language language)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { Language = language });
        var games = Catalogue.Root.GroupsBelow().SelectMany(group => group.Activities)
            .Where(activity => activity is ActivityMetaBalloons or ActivityMetaFallingShapes).ToList();
        // An empty list would let the loop below pass without checking a single game.
        Assert.NotEmpty(games);

        foreach (var game in games)
        {
            app.Arrive(Scenes.AppMainMenu).OpenFromMenu(game);
            // The controller that has no instance adds nothing, so the list holds the pictures of
            // the open game. If neither had one, the list would be empty and fail the count below.
            List<GamePicture> pictures =
                [.. BalloonsController.Instance?.BalloonImages ?? [], .. FallingShapesController.Instance?.Images ?? []];

            Assert.InRange(pictures.Count, 10, 40);
            Assert.All(
                pictures, picture => Assert.True(picture.Sound is not null && picture.Image!.Size.X == picture.Image.Size.Y, picture.Id));
            app.Tap("Hud/Back");
        }

        Assert.False(app.HasLogged("left out"));
    }

    [Theory]
    [InlineData("balloons-numbers", "PL")]
    [InlineData("falling-numbers", "RU")]
    public void Numbers_are_spoken_in_the_language_that_the_parents_chose(string game, string code)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        // Set after the start but before the game opens, since opening it is what brings in the
        // sounds.
        LocalizationSettings.AudioLanguageCode = code;

        app.OpenFromMenu(game);

        // Required is reached only when no balloons controller exists, so one line serves both
        // games.
        var one = BalloonsController.Instance?.BalloonImages[0] ?? (GamePicture)FallingShapesController.Required.Images[0];
        // The code is lowered to form the bundle name: "PL" gives datasets/numbers_pl. The check
        // is by reference, so a different clip with equal content would not pass.
        Assert.Same(Clip($"datasets/numbers_{code.ToLowerInvariant()}", "one"), one.Sound);
    }

    [Fact]
    public void Each_source_gives_one_set_in_its_own_language_and_work_mode()
    {
        const EFallingShapeImageSourceType alphabet = EFallingShapeImageSourceType.Alphabet;
        var given = new ActivityRunConfigurationFallingShapes { ContentLanguage = Language.Russian };
        // The first source names no language and is expected in the run's Russian, from
        // colours_ru, while the second brings its own Polish and work mode. The source typed 9
        // must yield a set without images, not vanish: five sources give five sets, and the later
        // ones keep their places.
        var meta = new ActivityMetaFallingShapes
        {
            ImageSources =
            [
                new() { Type = EFallingShapeImageSourceType.DataSet, Id = "colours" },
                new() { Type = alphabet, Id = "pl", Language = Language.Polish, WorkMode = EWorkMode.ImageOnShape },
                new() { Type = (EFallingShapeImageSourceType)9, Id = "unknown" },
                new() { Id = "music", Language = Language.Polish },
                new() { Id = "music", FlashcardSoundType = EFallingShapeImageSourceFlashcardSoundType.SoundEffect },
            ],
        };

        using var app = Load(new ActivityLoaderFallingShapes(), meta, given);

        (string, EWorkMode, AudioClip?)?[] expected =
        [
            ("colours.red", EWorkMode.ShapeFromImage, Clip("datasets/colours_ru", "red")),
            ("pl.a", EWorkMode.ImageOnShape, Clip("education/alphabets/pl_pl", "a") ?? Clip("education/alphabets/pl", "a")),
            null,
            ("music.piano", EWorkMode.ShapeFromImage, Clip("flashcards/cards/piano/en", "Pronunciation")),
            ("music.piano", EWorkMode.ShapeFromImage, Clip("flashcards/cards/piano/flashcard", "SoundEffect")),
        ];
        // One success without an exception, and nothing after it.
        Assert.Equal([(EActivityLoaderResult.Success, null)], answers);
        Assert.Equal(expected, given.ImageSets.Select(FirstOf));
        Assert.Equal(meta.ImageSources, given.ImageSources);
    }

    [Theory]
    [InlineData(EBalloonImageSourceType.FlashcardSet, "missing", Language.Unknown)]
    [InlineData(EBalloonImageSourceType.DataSet, "colours", Language.German)]
    [InlineData(EBalloonImageSourceType.Alphabet, "missing", Language.Unknown)]
    [InlineData(EBalloonImageSourceType.Alphabet, "en_en", Language.Unknown)]
    public void A_source_that_fails_ends_the_load_in_one_error_with_nothing_left_loaded(
        EBalloonImageSourceType type, string id, Language language)
    {
        // The failing source stands between two good ones, so one load comes before the failure
        // and one is still due. The empty bundle list at the end shows that the first was released
        // too.
        var good = new BalloonImageSource { Type = EBalloonImageSourceType.DataSet, Id = "numbers" };
        var bad = new BalloonImageSource { Type = type, Id = id, Language = language };

        using var app = Load(new ActivityLoaderBalloons(), new ActivityMetaBalloons { ImageSources = [good, bad, good] });

        app.ExpectLog(id);
        Assert.True(answers is [(EActivityLoaderResult.Error, not null)]);
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
    }

    [Fact]
    public void A_record_of_another_game_ends_in_one_error()
    {
        using var app = Load(new ActivityLoaderBalloons(), new ActivityMetaFallingShapes()).ExpectLog("is not an ActivityMetaBalloons");

        // The list pattern demands exactly one answer, and its exception must be an
        // ArgumentException or derived from it.
        Assert.True(answers is [(EActivityLoaderResult.Error, ArgumentException)]);
    }

    /// <summary>
    /// Stands for a whole set by its first image. A set without images becomes null, which keeps
    /// its position in the compared list.
    /// </summary>
    private static (string, EWorkMode, AudioClip?)? FirstOf(FallingShapeImageSet set) =>
        set.Images is [var first, ..] ? (first.Id, first.WorkMode, first.Sound) : null;

    /// <summary>
    /// A bundle that comes back null throws here, but a clip that is not found is passed on as
    /// null, which lets a caller try a second bundle with ??.
    /// </summary>
    private static AudioClip? Clip(string bundle, string name) => Bundle.Open(bundle)!.Load<AudioClip>(name);

    /// <summary>
    /// Returns only when the routine has stopped, so answers can be read at once. The caller owns
    /// the app and must dispose it.
    /// </summary>
    private TestApp Load(AActivityInstanceLoader loader, IActivityMeta meta, object? config = null)
    {
        var app = TestApp.With(() => new SceneObject("Loaders", new ActivitiesAssetBundlesManager(), loader,
            new DataSetConfiguration(), new DataSetLoader(), new AlphabetsConfiguration(), new AlphabetLoader(),
            new ActivityConfigurationFlashcards(), new FlashcardDisplayConfigurationManager(), new FlashcardLoader()));
        // The routine runs on the loader itself, which therefore has to be in the scene built
        // above first.
        var load = loader.StartRoutine(loader.LoadActivityResources(meta, config, (result, exception) => answers.Add((result, exception))));
        return app.WaitUntil(() => !load.IsRunning);
    }
}
