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

        Assert.True(app.Wait(0.45).IsSounding("short") && source.IsPlaying);
        Assert.False(app.Wait(0.1).IsSounding("short") || source.IsPlaying);
    }

    [Fact]
    public void A_loop_that_is_switched_off_finishes_its_round_and_is_not_revived_later()
    {
        using var app = TestApp.Bare(source);
        source.Loop = true;
        source.Play();

        app.Wait(3.25);
        source.Loop = false;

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
        source.Play();
        speaker.IsActive = true;
        Assert.Empty(app.Sounding);

        source.Play();
        Speakers.PlayOnce(Tones.Short("once"), volume: 7);
        speaker.Destroy();
        Assert.Equal([("once", 1f)], app.Step().Sounding.Select(sound => (sound.Name, sound.Volume)));
    }
}
