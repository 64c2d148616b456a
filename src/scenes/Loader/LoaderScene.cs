/*
 * Assembles the loading scene from three parts: the controller that shows the animation and the
 * error texts, an object that carries the loaders with their settings, and the waiting screen.
 * Waiting is built first because the controller needs its animation. In Loaders, settings go onto
 * the shared object before the loader that uses them, and the ActivityLoaderController joins last,
 * holding a reference to each loader. The waiting screen reads that controller's failure state to
 * hide its progress.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.FallingShapes;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Joyloft.MagicDrawing;
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Silhouettes;
using Velmo.Joyloft.Sorting;
using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// The scene that every activity is opened through. It starts out in the colour of the fades and shows itself only when a load drags on,
/// so a quick one reads as a single fade from the menu to the activity.
/// </summary>
internal static class LoaderScene
{
    /// <summary>
    /// Seconds before the waiting screen starts to fade in. The fade takes 0.3 more, so the screen
    /// is fully visible about 1 second in.
    /// </summary>
    private const float HiddenSeconds = 0.7f;

    public static SceneObject Build()
    {
        var waiting = Waiting(out var animation);
        // The error texts are looked up here, once, so the localization has to be ready before
        // Build runs. Unlike a TextLocalizer, these strings do not follow a later change of
        // language.
        var controller = new ActivityLoaderSceneController
        {
            ActivityLoaderAnimation = animation,
            ErrorTitle = StringLocalization.Required.Get("Velmo.Joyloft.Common.LoaderError.Title"),
            ErrorText = StringLocalization.Required.Get("Velmo.Joyloft.Common.LoaderError.Text"),
        };
        return new SceneFrame { FadeOutSeconds = 0.08f }.Around("Loader", new SceneObject("Controller", controller), Loaders(), waiting);
    }

    /// <summary>One line for each kind of activity: its loader, and then the settings and services that the loader looks for.</summary>
    private static SceneObject Loaders()
    {
        // The flashcard settings are added here, ahead of their loader, which is why its Hold call
        // below passes none.
        var loaders = new SceneObject(
            "Loaders",
            new ActivitiesAssetBundlesManager(),
            new DataSetConfiguration(),
            new DataSetLoader(),
            new AlphabetsConfiguration { AvailableAlphabets = [.. AppServices.SupportedLanguages] },
            new AlphabetLoader(),
            new ActivityConfigurationFlashcards(),
            new FlashcardDisplayConfigurationManager(),
            new FlashcardLoader());

        // Follows the language of the audio, not of the texts, with English as the fallback.
        // Balloons and falling shapes both start from it.
        var spoken = Languages.GetSystemLanguage(LocalizationSettings.AudioLanguageCode, Language.English);
        // Kept in a variable so that the controller's list gets the same instance that sits on the
        // object. Kinds without an entry in the check's table pass it untested.
        var artCheck = loaders.Add(new ActivityArtCheck());
        // The initializer runs its Hold calls before With adds the controller, so the loaders and
        // their settings are already in place when it arrives. A new kind needs its line here,
        // with its settings in the same call.
        return loaders.With(new ActivityLoaderController
        {
            RunConfigurationConfigurators = { artCheck },
            ActivityLoaderMemory = Hold(new ActivityLoaderMemory(), new ActivityConfigurationMemory
            {
                MemoryAssetBundlesRoot = "memory/decks/",
                GamefieldsAssetBundlesRoot = "memory/fields/",
                DefaultGamefieldPath = "meadow",
            }),
            ActivityLoaderSorting = Hold(
                new ActivityLoaderSorting(), new ActivityConfigurationSorting { AssetBundlesRoot = "sorting/" }),
            ActivityLoaderSilhouettes = Hold(
                new ActivityLoaderSilhouettes(), new ActivityConfigurationSilhouettes { AssetBundlesRoot = "silhouettes/" }),
            ActivityLoaderJigsawPuzzle = Hold(new ActivityLoaderJigsawPuzzles(), JigsawScreen.Configuration()),
            ActivityLoaderPuzzle = Hold(new ActivityLoaderPuzzle(), new ActivityConfigurationPuzzles { PuzzleAssetBundlesRoot = "puzzles/" }),
            ActivityMagicDrawing = Hold(
                new ActivityLoaderMagicDrawing(), new ActivityConfigurationMagicDrawing { AssetBundleRoot = "magic/" }),
            ActivityLoaderGraphicsEditor = Hold(new ActivityLoaderGraphicsEditor(), EditorScene.Configuration()),
            BundlelessCustomActivityLoader = Hold(new BundlelessCustomActivityLoader()),
            ActivityLoaderBalloons =
                Hold(new ActivityLoaderBalloons { DefaultContentLanguage = spoken }, new ActivityConfigurationBalloons()),
            ActivityFallingShapes =
                Hold(new ActivityLoaderFallingShapes { DefaultContentLanguage = spoken }, new ActivityConfigurationFallingShapes()),
            ActivityLoaderFlashcards = Hold(new ActivityLoaderFlashcards()),
            ActivityLoaderInteractiveBooks = Hold(
                new ActivityLoaderInteractiveBooks(), new ActivityConfigurationInteractiveBooks { AssetBundlesRoot = "books/" }),
        });

        // Adds the settings first and the loader after them, all to the one shared object, and
        // returns the loader for the controller's property.
        AActivityInstanceLoader Hold(AActivityInstanceLoader loader, params ReadOnlySpan<Node?> needs) => loaders.With(needs).Add(loader);
    }

    private static SceneObject Waiting(out ActivityLoaderAnimation animation)
    {
        var chick = new SceneObject("Chick", new Picture(Art.Sprite("home/chick")));
        var hopping = new AnimationPlayer(Clips.Bounce(chick, height: 60).Looped());
        // The player sits on the perch and the chick is a child of it, so the hop moves the
        // picture while the perch keeps its place above the bar.
        var progress = new SceneObject(
            "Loading",
            new SceneObject("Perch", hopping, chick).Sized(150).At(Anchor.Center, y: 40),
            ProgressBar("Progress", out var slider).At(Anchor.Center, y: -90));
        // Its opacity covers the whole canvas, meadow included, so the backdrop and the progress
        // appear together.
        var veil = new WidgetGroup();

        animation = new ActivityLoaderAnimation { LoaderAnimation = hopping };
        // After a failure only the progress object is hidden; the meadow is its sibling and stays
        // as the background. The condition asks the static accessor on each check, as the
        // controller does not exist yet when this is built.
        return Widgets(
            "Waiting",
            LayerOrder.Screen,
            veil,
            animation,
            new AnimationPlayer(AnimationClip.Pause(HiddenSeconds).Then(new AnimationClip(0.3f, share => veil.Opacity = share))),
            new ActivityLoaderProgressBar { Slider = slider },
            new ShownWhile(progress, static () => !ActivityLoaderController.Required.HasFailed),
            new SceneObject("Meadow", new Picture(Art.Sprite("backdrops/meadow")) { Covers = true }),
            progress);
    }
}
