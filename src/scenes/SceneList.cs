namespace Velmo.Joyloft.Screens;

/// <summary>Every scene of the app. It starts with the first.</summary>
internal static class SceneList
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new("Start", () => new SceneObject("Start", new Camera())),
    ];
}
