namespace Velmo.Joyloft.Screens;

/// <summary>The grounds that screens stand on, from content/art/backdrops.yaml. Each covers every shape of window.</summary>
internal static class Backdrops
{
    public static SceneObject Meadow() => Of("backdrops/meadow");

    public static SceneObject Sky() => Of("backdrops/sky");

    public static SceneObject SunnyDots() => Of("backdrops/sunny-dots");

    public static SceneObject LilacDots() => Of("backdrops/lilac-dots");

    public static SceneObject SkyDots() => Of("backdrops/sky-dots");

    public static SceneObject Of(string artPath) => new("Backdrop", new Backdrop(Art.Sprite(artPath)));
}
