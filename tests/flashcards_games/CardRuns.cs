using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Screens;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.Flashcards;

/// <summary>Opens the flashcards scene in ways that the menu does not offer, and reads what it shows.</summary>
internal static class CardRuns
{
    /// <summary>Longer than a slide or a move of the camera.</summary>
    private const double MoveSeconds = 0.6;

    /// <summary>Goes through the loader, with languages and options of the test's own.</summary>
    public static TestApp OfSet(string setId, FlashcardDisplayConfiguration? options, params Language[] languages)
    {
        var app = TestApp.Start(Scenes.AppMainMenu);
        var run = new ActivityRunConfigurationFlashcards { FlashcardDisplayConfiguration = options, Languages = [.. languages] };
        var meta = Catalogue.Root.GroupsBelow().SelectMany(group => group.Activities).First(activity => activity.Id == setId);
        SceneNavigation.Required.LoadScene(new Scene(Scenes.AppLoader, new ActivityLoaderRunConfiguration(meta, run)));
        return app.WaitForActivity();
    }

    /// <summary>Goes straight to the scene, with cards that are in no bundle.</summary>
    public static TestApp OfCards(IEnumerable<Flashcard> cards, FlashcardDisplayConfiguration? options = null) =>
        Of(new() { Flashcards = [.. cards], Languages = [Language.English], FlashcardDisplayConfiguration = options });

    public static TestApp Of(ActivityRunConfigurationFlashcards? run)
    {
        var app = TestApp.Start(Scenes.AppMainMenu);
        SceneNavigation.Required.LoadScene(new Scene(Scenes.ActivityFlashcards, run));
        return app.Arrive(Scenes.ActivityFlashcards);
    }

    /// <summary>A picture of one colour.</summary>
    public static Sprite Plain(Pixel color, int width = 40, int height = 40)
    {
        var pixels = new Pixels(width, height);
        Array.Fill(pixels.Data, color);
        return new Sprite(Texture.Decode(pixels.EncodePng(), "Fixture")!);
    }

    extension(TestApp app)
    {
        public FlashcardsController Cards => app.Find<FlashcardsController>();

        /// <summary>The only card that there is, so not for use during a slide.</summary>
        public FlashcardView Card => Assert.Single(app.FindAll<FlashcardView>());

        public bool IsOnGrid => app.Cards.State == FlashcardsController.EState.FlashcardSelectionMenu;

        /// <summary>The clips started on the cards' behalf, without clicks and music.</summary>
        public AudioClip[] Spoken =>
            [.. app.Sounded.Select(sound => sound.Clip).Where(clip => clip != Art.Sound("button-click") && clip != Art.Sound("select"))];

        public TestApp Settle() => app.Wait(MoveSeconds);

        public TestApp OpenCard(string id) => app.ForgetSounds().Tap($"Grid/{id}").Settle();

        /// <summary>From the middle of the picture, by inches.</summary>
        public TestApp Swipe(float x, float y, double seconds = 0.2)
        {
            var (from, way) = (View.Size * new Vector2(0.5f, 0.63f), new Vector2(x, y) * View.Density);
            return app.Drag(from - (way / 2), from + (way / 2), seconds).Settle();
        }
    }
}
