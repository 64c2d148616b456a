/*
 * Checks that a frame rate controller applies its rate on a desktop only through the Android
 * switch, and restores the earlier rate when it is destroyed.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.ActivityFramework;

public sealed class FrameRateControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_desktop_follows_the_android_switch_and_gets_its_rate_back_when_the_controller_goes(bool android)
    {
        var host = new SceneObject("Host");
        using var app = TestApp.Bare(host);
        Device.TargetFrameRate = 45;

        // The other switches are set the opposite way, so neither can be what changes the rate.
        host.Add(new FrameRateController { TargetFrameRate = 24, Android = android, IOS = !android, WebGL = !android });
        Assert.Equal(android ? 24 : 45, Device.TargetFrameRate);

        host.Destroy();
        app.Step();
        Assert.Equal(45, Device.TargetFrameRate);
    }
}
