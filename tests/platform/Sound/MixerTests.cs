/*
 * Checks the mixer by its output: tests add playbacks, mix a stretch of sound into an array and
 * measure pitch, loudness, jumps and silence in it. Play waits until the clip is decoded, and Mix
 * alone moves the sound forward, so results do not hang on real time. The short clip lasts one
 * second and is decoded whole, the long one lasts eleven and is streamed. A mixer that returns
 * false has nothing left to play.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class MixerTests : IDisposable
{
    /// <summary>A little more than the steepest step of the tones themselves.</summary>
    private const float SmoothStep = 0.07f;

    private readonly TestApp app = TestApp.Bare();
    private readonly Mixer mixer = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false, 1, 220)]
    [InlineData(true, 11, 440)]
    public void A_clip_comes_out_at_its_pitch_length_and_volume(bool streamed, double seconds, int rightPitch)
    {
        var clip = streamed ? Tones.Long() : Tones.Short();
        Play(clip, volume: 0.5f);

        // The extra second is silent, so the last frame that is not zero marks the clip's end.
        var sound = Mix(seconds + 1);

        Assert.Equal(seconds, clip.Length, 0.001);
        Assert.Equal(seconds, Array.FindLastIndex(sound, frame => frame != Vector2.Zero) / (double)Mixer.Rate, 0.002);
        Assert.Equal(440, Rises(sound, frame => frame.X) / seconds, 3.0);
        Assert.Equal(rightPitch, Rises(sound, frame => frame.Y) / seconds, 3.0);
        Assert.Equal(0.4, sound[5000..40000].Max(frame => frame.X), 0.04);
        Assert.Equal(!streamed, clip.IsDecoded);
        Assert.False(mixer.Mix(new Vector2[64]));
    }

    [Fact]
    public void Many_loud_sounds_are_turned_down_instead_of_clipped()
    {
        for (var i = 0; i < 8; i++)
            Play(Tones.Short());

        // Eight equal tones in step add up far beyond the ceiling. The first 4000 frames are left
        // out to give the mixer time to turn them down.
        var left = Mix(0.9)[4000..].Select(frame => Math.Abs(frame.X)).ToArray();

        Assert.InRange(left.Max(), 0.9f, Mixer.Ceiling + 1e-5f);
        Assert.InRange(left.Average(), 0.55f, 0.66f); // A sine averages 0.64 of its peak, a clipped one nearly all of it.
    }

    [Fact]
    public void Stopping_pausing_and_changing_volume_make_no_click_and_a_pause_keeps_its_place()
    {
        var playback = Play(Tones.Short());
        Action[] changes = [playback.Pause, playback.Resume, () => playback.Volume = 0.2f, () => playback.Volume = 1, playback.Stop];
        List<Vector2> sound = [];

        // 0.1006 s ends on a crest of the left tone.
        foreach (var change in changes)
        {
            // The pause lasts two seconds, longer than the clip, so a playback that lost its place
            // would have run out and fail the next check for sound. The four sounding stretches
            // take only 0.4 s together.
            sound.AddRange(Mix(playback.IsPaused ? 2 : 0.1006));
            Assert.Equal(playback.IsPaused, sound[^20..].TrueForAll(frame => frame == Vector2.Zero));
            change();
        }

        sound.AddRange(Mix(0.1));

        // Each change falls on a crest, where a sudden cut would make a jump of up to the full
        // peak, far above SmoothStep.
        Assert.InRange(sound.Zip(sound.Skip(1), (a, b) => Math.Abs(a.X - b.X)).Max(), 0, SmoothStep);
        Assert.False(mixer.Mix(new Vector2[64]));
    }

    [Fact]
    public void The_last_fade_takes_everything_to_silence_smoothly_and_keeps_it_there()
    {
        Play(Tones.Short(), loops: true);
        Play(Tones.Long(), loops: true);
        var before = Mix(0.5);
        mixer.FadeOut();

        var fade = Mix(Mixer.LastFade + 0.01);

        Assert.False(mixer.Mix(new Vector2[64]));
        // A wait of zero succeeds only because the fade is already over.
        Assert.True(mixer.AwaitFade(0));
        Assert.InRange(fade.Zip(fade.Skip(1), (a, b) => Math.Abs(a.X - b.X)).Max(), 0, SmoothStep);
        // The fade must begin gently, still near the earlier peak, and its last frames must be
        // almost silent.
        Assert.InRange(fade[..2000].Max(frame => frame.X), 0.8f * before.Max(frame => frame.X), 1);
        Assert.InRange(fade[^200..].Max(frame => Math.Abs(frame.X)), 0, 0.001f);
    }

    [Theory]
    [InlineData(false, 3.5)]
    [InlineData(true, 23)]
    public void A_loop_goes_round_without_a_gap(bool streamed, double seconds)
    {
        Play(streamed ? Tones.Long() : Tones.Short(), loops: true);

        // The times cover three and a half rounds of the short clip and a little over two of the
        // long one. Each 200 frames must hold a crest, so even a short gap fails. The last part
        // may be cut off and is skipped.
        Assert.All(Mix(seconds).Chunk(200).SkipLast(1), part => Assert.True(part.Max(frame => frame.X) > 0.3f));
    }

    [Fact]
    public void An_unloaded_clip_plays_again_and_mixing_it_allocates_nothing()
    {
        var clip = Tones.Short();
        Play(clip);
        // Unloading comes while the clip is still playing. The second Play has to decode it again,
        // and waits for that outside the measurement.
        clip.Unload();
        Mix(2);
        Play(clip);
        var buffer = new Vector2[512];

        var garbage = Garbage.Of(() =>
        {
            for (var i = 0; i < 10; i++)
                mixer.Mix(buffer);
        });

        Assert.Equal(0, garbage);
        // Silence would allocate nothing either, so this proves that the tone was sounding.
        Assert.Contains(buffer, frame => frame.X > 0.5f);
    }

    [Fact]
    public void Mixing_a_streamed_clip_allocates_nothing_through_its_loops()
    {
        Play(Tones.Long(), loops: true);
        var buffer = new Vector2[512];

        // Each time more than twice round the clip.
        var garbage = Garbage.Of(() =>
        {
            for (var i = 0; i < 25 * Mixer.Rate / buffer.Length; i++)
                mixer.Mix(buffer);
        });

        Assert.Equal(0, garbage);
        Assert.Contains(buffer, frame => frame.X > 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(5000)]
    public void A_file_that_is_cut_short_gives_no_clip(int length)
    {
        app.ExpectLog("cut.ogg");

        Assert.Null(AudioClip.FromOgg(Tones.ShortFile[..length], "cut.ogg"));
    }

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(false, 5000)]
    [InlineData(true, 6000)]
    public void Damage_inside_a_file_is_logged_when_it_plays_and_ends_even_a_loop(bool streamed, int position)
    {
        var file = streamed ? Tones.LongFile : Tones.ShortFile;
        file.AsSpan(position, 16).Fill(0x55);
        app.ExpectLog("scratched.ogg");

        // FromOgg still gives a clip, since the damage is met only in playing. Twelve seconds
        // exceed one round of either clip, so a loop that carried on past the damage would show
        // below.
        Play(AudioClip.FromOgg(file, "scratched.ogg")!, loops: true);
        Mix(12);

        Assert.False(mixer.Mix(new Vector2[64]));
    }

    [Fact]
    public void A_streamed_clip_plays_whole_up_to_damage_far_into_it()
    {
        var file = Tones.LongFile;
        file.AsSpan(7500, 16).Fill(0x55);
        app.ExpectLog("scratched.ogg");

        Play(AudioClip.FromOgg(file, "scratched.ogg")!);
        var sound = Mix(12);

        // The damage is about eight seconds in, well past what is decoded before the first read.
        var end = Array.FindLastIndex(sound, frame => frame != Vector2.Zero) / (double)Mixer.Rate;
        Assert.InRange(end, 7.5, 8.5);
        Assert.All(sound[..(int)((end - 0.1) * Mixer.Rate)].Chunk(200), part => Assert.True(part.Max(frame => frame.X) > 0.3f));
    }

    /// <summary>
    /// A tone crosses 0.1 upwards once in each period, so the count divided by the seconds is its
    /// frequency. A level above zero keeps silence from counting.
    /// </summary>
    private static int Rises(Vector2[] sound, Func<Vector2, float> channel) =>
        sound.Zip(sound.Skip(1)).Count(pair => channel(pair.First) < 0.1f && channel(pair.Second) >= 0.1f);

    private Playback Play(AudioClip clip, float volume = 1, bool loops = false)
    {
        var playback = new Playback(clip, volume, loops);
        RealTime.Await(mixer.Add(playback), $"{clip.Name} to decode");
        return playback;
    }

    /// <summary>
    /// The mixer gets 500 frames at a time, and the last call only what remains.
    /// </summary>
    private Vector2[] Mix(double seconds)
    {
        var sound = new Vector2[(int)(seconds * Mixer.Rate)];
        for (var start = 0; start < sound.Length; start += 500)
            mixer.Mix(sound.AsSpan(start, Math.Min(500, sound.Length - start)));

        return sound;
    }
}
