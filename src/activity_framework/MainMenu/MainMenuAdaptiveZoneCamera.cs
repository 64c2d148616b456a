using Velmo.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Zooms the main camera so that the active zone of a larger scene just fits the view.</summary>
public sealed class MainMenuAdaptiveZoneCamera : Singleton<MainMenuAdaptiveZoneCamera>
{
    private Vector2 fittedTo;
    private float fullHeightCameraSize;

    public Vector2 SceneSize { get; set; } = new(1, 0.6f);

    public Vector2 ActiveZoneSize { get; set; } = new(0.8f, 0.45f);

    protected override void OnFirstFrame()
    {
        fullHeightCameraSize = Camera.Required.OrthographicSize;
        Fit();
    }

    protected override void OnFrame()
    {
        if (fittedTo != View.Size)
            Fit();
    }

    private void Fit()
    {
        fittedTo = View.Size;
        var heightSeen = Math.Max(ActiveZoneSize.Y, ActiveZoneSize.X / View.Aspect);
        Camera.Required.OrthographicSize = fullHeightCameraSize * heightSeen / SceneSize.Y;
    }
}
