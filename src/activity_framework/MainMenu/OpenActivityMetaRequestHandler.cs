using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Answers the first request for an activity by fading out into the loader scene, and ignores any that follow.</summary>
public sealed class OpenActivityMetaRequestHandler : Singleton<OpenActivityMetaRequestHandler>, IEventListener<OpenActivityMetaRequestEvent>
{
    private readonly FadingSceneChange sceneChange = new();

    public void OnEvent(OpenActivityMetaRequestEvent data) =>
        sceneChange.Begin(new Scene(Scenes.AppLoader, new ActivityLoaderRunConfiguration(data.ActivityMeta, data.Configuration)));

    protected override void OnAwake() => this.Listen<OpenActivityMetaRequestEvent>();
}
