using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.MagicDrawing;
using Velmo.Joyloft.Memory;
using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// The scene that every activity is opened through. It starts out in the colour of the fades and shows itself only when a load drags on,
/// so a quick one reads as a single fade from the menu to the activity.
/// </summary>
internal static class LoaderScene
{
    private const float HiddenSeconds = 0.7f;

    public static SceneObject Build()
    {
        var waiting = Waiting(out var animation);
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
        var loaders = new SceneObject(
            "Loaders",
            new ActivitiesAssetBundlesManager(),
            new DataSetConfiguration(),
            new DataSetLoader(),
            new AlphabetsConfiguration { AvailableAlphabets = [.. AppServices.SupportedLanguages] },
            new AlphabetLoader());

        return loaders.With(new ActivityLoaderController
        {
            ActivityLoaderMemory = Hold(new ActivityLoaderMemory(), new ActivityConfigurationMemory
            {
                MemoryAssetBundlesRoot = "memory/decks/",
                GamefieldsAssetBundlesRoot = "memory/fields/",
                DefaultGamefieldPath = "meadow",
            }),
            ActivityMagicDrawing = Hold(new ActivityLoaderMagicDrawing(), new ActivityConfigurationMagicDrawing { AssetBundleRoot = "magic/" }),
            BundlelessCustomActivityLoader = Hold(new BundlelessCustomActivityLoader()),
        });

        AActivityInstanceLoader Hold(AActivityInstanceLoader loader, params ReadOnlySpan<Node?> needs) => loaders.With(needs).Add(loader);
    }

    private static SceneObject Waiting(out ActivityLoaderAnimation animation)
    {
        var chick = Decoration(Art.Sprite("home/chick"), 150).At(Anchor.Center);
        var hopper = new SceneObject("Hopper", chick);
        var hopping = new AnimationPlayer(Clips.Bounce(hopper, height: 60).Looped());
        var sight = new SceneObject("Sight", hopping, new SceneObject("Perch", hopper).Sized(150).At(Anchor.Center, y: 40),
            ProgressBar("Progress", out var slider).At(Anchor.Center, y: -90)).Stretched();

        animation = new ActivityLoaderAnimation { LoaderAnimation = hopping };
        var appearing = new AnimationPlayer(AnimationClip.Pause(HiddenSeconds).Then(Clips.Fade(sight)));
        var untilAnError = new ShownWhile(sight, static () => ActivityLoaderController.Required.State
            is not (ActivityLoaderController.EState.ResourcesLoadError or ActivityLoaderController.EState.Error));
        return Widgets("Waiting", LayerOrder.Screen, animation, appearing, untilAnError, new ActivityLoaderProgressBar { Slider = slider }, sight);
    }
}
