/*
 * Checks what is reported as sounding for a SoundSource and for one-shots from Speakers. Time
 * passes only through the app's Wait and Step, so ends can be placed closely around the clip's
 * length of one second. Most checks compare the app's Sounding list, which shows clip and volume.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class SoundSourceTests
{
    private readonly SoundSource source = new() { Clip = Tones.Short(), Volume = 0.5f };

    [Fact]
    public void A_source_plays_for_its_clips_length_by_the_apps_clock_with_pauses_left_out()
    {
        using var app = TestApp.Bare(source);

        source.Play();
        Assert.Equal([new HeardSound(source.Clip!, 0.5f)], app.Sounding);
        app.Wait(0.5);
        source.Pause();
        Assert.Empty(app.Wait(5).Sounding);
        source.Resume();

        // Without the five paused seconds, 0.95 s have been played here and 1.05 s at the next
        // check.
        Assert.True(app.Wait(0.45).IsSounding("short") && source.IsPlaying);
        Assert.False(app.Wait(0.1).IsSounding("short") || source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_that_has_ended_plays_the_next_without_garbage_and_one_still_sounding_is_left_alone()
    {
        using var app = TestApp.Bare();
        var (first, second) = (Tones.Short("first"), Tones.Short("second"));
        Speakers.PlayOnce(first);
        app.Wait(0.5);
        Speakers.PlayOnce(second, 0.5f);
        Assert.Equal([new HeardSound(first, 1), new HeardSound(second, 0.5f)], app.Sounding);

        app.Wait(2);
        Speakers.PlayOnce(second, 0.25f);
        Assert.Equal([new HeardSound(second, 0.25f)], app.Sounding);
        Assert.Empty(app.Wait(1.1).Sounding);
        // All earlier one-shots have ended by now, so this one can take over what they used.
        Assert.Equal(0, Garbage.Of(() => Speakers.PlayOnce(first)));
    }

    [Fact]
    public void A_loop_that_is_switched_off_finishes_its_round_and_is_not_revived_later()
    {
        using var app = TestApp.Bare(source);
        source.Loop = true;
        source.Play();

        app.Wait(3.25);
        source.Loop = false;

        // The loop is in its fourth round, which ends at 4 s: this check is at 3.95 s, the next at
        // 4.05 s.
        Assert.True(app.Wait(0.7).IsSounding("short"));
        Assert.False(app.Wait(0.1).IsSounding("short"));
        source.Loop = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_goes_silent_with_its_object_but_a_one_shot_outlives_the_scene()
    {
        var speaker = new SceneObject("Speaker", source);
        using var app = TestApp.Bare(speaker);
        source.Play();

        speaker.IsActive = false;
        // Playing on an inactive object is dropped, not put off until the object is active again.
        source.Play();
        speaker.IsActive = true;
        Assert.Empty(app.Sounding);

        source.Play();
        Speakers.PlayOnce(Tones.Short("once"), volume: 7);
        speaker.Destroy();
        // The volume of 7 is brought down to 1.
        Assert.Equal([("once", 1f)], app.Step().Sounding.Select(sound => (sound.Name, sound.Volume)));
    }
}
