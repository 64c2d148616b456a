using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.Home;

/// <summary>The start screen, whose Play button leads on once.</summary>
public sealed class HomeSceneController : SceneController
{
    private readonly FadingSceneChange sceneChange = new();

    public required string NextSceneBuildId { get; init; }

    public void ButtonClick_Play() => sceneChange.Begin(new Scene(NextSceneBuildId));
}
