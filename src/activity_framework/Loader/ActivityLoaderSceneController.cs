/*
 * Ends the loader scene in one of two ways. Each frame it polls the controller, and activates the
 * next scene once loading is done and the animation has finished or may be interrupted. An error
 * event instead opens a message box, and closing that loads the previous scene.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Navigation;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.App.Loader;

/// <summary>Lets the loaded activity up, or says that something went wrong and goes back.</summary>
public sealed class ActivityLoaderSceneController : SceneController, IEventListener<ActivityLoaderEvent>
{
    /// <summary>
    /// Never cleared, because frames can go on during the fade and each would start the activation
    /// again.
    /// </summary>
    private bool isActivatingNextScene;

    public required AActivityLoaderAnimation ActivityLoaderAnimation { get; init; }

    public string ErrorTitle { get; init; } = "Error";

    public string ErrorText { get; init; } = "Something went wrong";

    public void OnEvent(ActivityLoaderEvent data)
    {
        if (data.Type != EActivityLoaderEventType.Error)
            return;

        Log.Warning($"ActivityLoaderError: {data.Description}");
        var dialog = Dialogs.Required.ShowMessageBox(ErrorTitle, ErrorText, icon: null, DialogStyle.Error, DialogSize.Small);
        dialog.OnClose = (_, _) => SceneNavigation.Required.LoadPreviousScene();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<ActivityLoaderEvent>();
    }

    protected override void OnFrame()
    {
        var loader = ActivityLoaderController.Required;
        if (isActivatingNextScene || !loader.IsDone || ActivityLoaderAnimation is { IsDone: false, CanBeInterrupted: false })
            return;

        isActivatingNextScene = true;
        // Without an ActivityMeta the comparison is false, so the scene fades out.
        if (loader.ActivityMeta?.ActivityType == EActivityType.GraphicsEditor)
            loader.ActivateScene();
        else
            SceneFadeInOutAnimation.Required.FadeOut(loader.ActivateScene);
    }
}
