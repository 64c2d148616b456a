/*
 * Tests the sound volumes, the players of effects and interface sounds, and the components that
 * sound when a widget is used. Effects are started directly, by raising an event or by touching a
 * widget, and the app records the name and volume of each. Start forgets what sounded while the
 * scene was set up, so a test sees only the sounds it causes.
 */
using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public class SoundEffectTests
{
    [Fact]
    public void Volumes_are_clamped_always_announced_and_kept_over_a_restart()
    {
        using var app = Start();
        var announcements = 0;
        EventsManager.AddCallback<AudioSettingsUpdateEvent>(_ => announcements++);

        // 1.7 is cut to 1 and -3 to 0. The second assignment changes nothing but is announced too,
        // which makes four. After the restart the combined music volume is 0.5 × 1.
        SoundSettings.MusicVolume = 1.7f;
        SoundSettings.MusicVolume = 1;
        SoundSettings.SoundEffectsVolume = -3;
        SoundSettings.MasterVolume = 0.5f;
        app.Restart();

        Assert.Equal((4, 0.5f, 0), (announcements, SoundSettings.CombinedMusicVolume, SoundSettings.SoundEffectsVolume));
    }

    [Fact]
    public void Effects_play_at_the_stored_volumes_times_their_own_and_a_missing_clip_only_warns()
    {
        using var app = Start().ExpectLog("clip=null");
        (SoundSettings.MasterVolume, SoundSettings.SoundEffectsVolume) = (0.5f, 0.5f);

        // The stored volumes give 0.5 × 0.5 = 0.25 for this one. The raised effect halves that to
        // 0.125 in spite of its distant position, and the interface sound doubles it to 0.5, so a
        // sound's own volume may exceed 1.
        SoundEffectsPlayer.Required.Play(Tones.Short("direct"));
        EventsManager.RaiseEvent(new PlaySoundEffectEvent(Tones.Short("raised")) { Volume = 0.5f, Position = new Vector3(100) });
        EventsManager.RaiseEvent(new PlayUISoundEffectEvent(EUISoundEffectType.INFO) { Volume = 2 });
        // No clip belongs to this value, so it is logged and nothing sounds.
        UISoundEffectsPlayer.Required.Play((EUISoundEffectType)99);

        Assert.Equal([("direct", 0.25f), ("raised", 0.125f), ("info", 0.5f)], app.Sounded.Select(sound => (sound.Name, sound.Volume)));
    }

    [Fact]
    public void Widgets_sound_on_their_click_or_press()
    {
        using var app = Start(new SceneObject("Hud", new Canvas(),
            Widget("Button", -200, new Button(), new OnButtonClickSoundEffect()),
            Widget("Typed", 0, new OnUIComponentClickSoundEffect { SoundEffectType = EUISoundEffectType.SELECT }),
            Widget("Own", 200, new OnUIComponentPointerDownSoundEffect { AudioClip = Tones.Short("own") })));

        // Own is only pressed and not released, which is enough for the pointer-down sound.
        app.Tap("Button").Tap("Typed").Down(app.PointOf("Own"));

        Assert.Equal(["button-click", "select", "own"], app.SoundedNames);

        // Widgets are 100 wide and 200 apart, so a tap reaches just one of them.
        static SceneObject Widget(string name, float x, params Node[] parts) =>
            new SceneObject(name, [new Panel(Color.Black), .. parts]).Sized(100).At(Anchor.Center, x);
    }

    [Fact]
    public void An_applicator_scales_its_source_from_the_volume_that_it_began_with()
    {
        var (source, applicator) = (new SoundSource { Volume = 0.5f }, new AudioSourceSoundSettingsApplicator { Volume = 0.8f });
        using var app = Start(source, applicator);
        Assert.Equal(0.4f, source.Volume);

        // The music volume has no part in this source: with it at zero the result is still 0.5 ×
        // 0.8 × 0.5 = 0.2.
        SoundSettings.MusicVolume = 0;
        SoundSettings.SoundEffectsVolume = 0.5f;
        Assert.Equal(0.2f, source.Volume);

        // The product starts again from the source's first volume, 0.5 × 1 × 0.5 = 0.25. Scaling
        // the current 0.2 would let the changes pile up.
        applicator.Volume = 1;
        Assert.Equal(0.25f, source.Volume);
    }

    private static TestApp Start(params Node[] parts) =>
        TestApp.With(() => new SceneObject("Scene", [new Camera(), .. parts])).ForgetSounds();
}
