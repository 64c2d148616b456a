/*
 * Checks the services that outlive a scene, such as music, interface sounds and build facts, in an
 * app whose only content is an empty object, so that nothing in a scene adds to the results.
 */
using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Screens;

public class ServicesTests
{
    [Fact]
    public void The_music_plays_on_through_a_change_of_scene()
    {
        using var app = Start();
        var tune = Assert.Single(app.Wait(1).Sounding);

        Stage.Load(TestApp.TestSceneName);
        app.Wait(1);

        // Sounded also holds what has ended, so a tune stopped and started again would show here
        // as a second entry.
        Assert.Equal([tune], app.Sounded);
        Assert.Equal([tune], app.Sounding);
    }

    [Fact]
    public void Each_interface_sound_has_a_clip_of_its_own()
    {
        // Forgets the music begun at the start, which would otherwise count among the names.
        using var app = Start().ForgetSounds();

        foreach (var effect in Enum.GetValues<EUISoundEffectType>())
            UISoundEffectsPlayer.Required.Play(effect);

        Assert.Equal(6, app.SoundedNames.Distinct().Count());
    }

    [Fact]
    public void The_build_facts_are_the_publishers_and_analytics_is_off()
    {
        var publisher = new PublisherSettings { Build = new(IsDebug: true, "app.id", "2.1", 7, "nightly") };
        using var app = Start(setup => setup with { Publisher = publisher, Platform = DevicePlatform.Android }).ExpectLog("DEBUG MODE");

        var build = ApplicationBuildInfo.Required;

        // On Android the version "2.1" gains the prefix "A" in its full name.
        Assert.Equal(("app.id", "A2.1", 7, "nightly"), (build.ApplicationId, build.FullVersionName, build.VersionCode, build.BuildInfo));
        Assert.True(Device.Analytics is
        { Enabled: false, DeviceStatistics: false, PerformanceReporting: false, InitializeOnStartup: false, LimitUserTracking: true });
    }

    private static TestApp Start(Func<AppSetup, AppSetup>? adjust = null) => TestApp.With(() => new SceneObject("Empty"), adjust);
}
