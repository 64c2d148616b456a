namespace Velmo.Joyloft.Common;

/// <summary>Asks for a frame rate for as long as it exists. A desktop follows the Android switch.</summary>
public sealed class FrameRateController : Component
{
    public int TargetFrameRate { get; set; } = 60;

    public bool Android { get; set; } = true;

    public bool IOS { get; set; } = true;

    public bool WebGL { get; set; } = true;

    public int InitialFrameRate { get; private set; }

    public void UpdateApplicationTargetFrame()
    {
        if (PlatformSwitch.IsOn(Android, IOS, WebGL))
            Device.TargetFrameRate = TargetFrameRate;
    }

    protected override void OnCreated()
    {
        InitialFrameRate = Device.TargetFrameRate;
        UpdateApplicationTargetFrame();
    }

    protected override void OnDestroyed() => Device.TargetFrameRate = InitialFrameRate;
}
