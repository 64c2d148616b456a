/*
 * Tests the music player on a playlist of three short clips, a, b and c, that begins at index 1,
 * which is b. Each player event is noted by name in heard, while the app tells which clips were
 * started and which are sounding now. Comparing these shows what plays, what is announced and what
 * stays silent.
 */
using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class MusicPlayerTests : IDisposable
{
    private readonly MusicPlayer player =
        new() { Playlist = [Tones.Short("a"), Tones.Short("b"), Tones.Short("c")], InitialPlaylistIndex = 1 };
    private readonly List<string> heard = [];
    private readonly TestApp app;

    public MusicPlayerTests()
    {
        app = TestApp.Bare(new SoundSettings(), player);
        // The text is the enum member's own name, so the expected strings have to repeat its
        // spelling, PlAY.
        EventsManager.AddCallback<MusicPlayerEvent>(e => heard.Add(e.Type.ToString()));
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(EMusicPlayerWorkType.PLAYLIST, "bca", "PlAY PlAY PlAY", true)]
    [InlineData(EMusicPlayerWorkType.LOOP, "b", "PlAY", true)]
    [InlineData(EMusicPlayerWorkType.PLAY_ONCE, "b", "PlAY STOP", false)]
    public void The_work_type_decides_what_follows_a_clip(EMusicPlayerWorkType type, string clips, string events, bool stillSounds)
    {
        player.Play();
        // The type is set while the clip is already playing and still decides what happens at its
        // end. In 2.5 seconds a playlist starts b, c and a, whereas a loop neither starts a new
        // sound nor raises another event.
        player.WorkType = type;

        app.Wait(2.5);

        Assert.Equal((clips, events, stillSounds), (string.Concat(app.SoundedNames), string.Join(' ', heard), app.Sounding.Count == 1));
    }

    [Fact]
    public void Indexes_wrap_and_each_new_clip_replaces_the_last()
    {
        // Indexes are not taken modulo three: 7 lies beyond the end and gives the first clip, a,
        // and -5 below gives the last, c. One step back from a also gives c.
        player.Play(7);
        player.Previous();
        player.Next();
        player.Pause();
        player.Play(-5);

        Assert.Equal("acac", string.Concat(app.SoundedNames));
        Assert.Equal("c", Assert.Single(app.Sounding).Name);
    }

    [Fact]
    public void Play_toggles_and_what_does_not_apply_raises_nothing()
    {
        // Stop and Pause before any music raise nothing, nor does Unpause while it plays. The next
        // Play and Pause give one PAUSE between them, and the last Play then raises UNPAUSE
        // instead of PlAY.
        Action[] calls = [player.Stop, player.Pause, player.Play, player.Unpause, player.Play, player.Pause, player.Play, player.Stop];

        Array.ForEach(calls, call => call());

        Assert.Equal(["PlAY", "PAUSE", "UNPAUSE", "STOP"], heard);
    }

    [Fact]
    public void The_sounding_music_follows_the_volumes_at_once()
    {
        SoundSettings.MasterVolume = 0.5f;
        player.Play();
        SoundSettings.MusicVolume = 0.5f;

        // Sounded keeps the volume at the start, 0.5, while Sounding shows the current one, 0.5 ×
        // 0.5 = 0.25.
        Assert.Equal((0.5f, 0.25f), (app.Sounded[0].Volume, app.Sounding[0].Volume));
    }

    [Fact]
    public void A_clip_that_ends_with_an_empty_playlist_behind_it_stops_the_player()
    {
        player.Playlist = [];
        // A clip can be played without being in the playlist. When it ends there is nothing to go
        // on to, so STOP follows.
        player.Play(Tones.Short());

        app.Wait(2);

        Assert.Equal(["PlAY", "STOP"], heard);
    }

    [Theory]
    [InlineData(true, false, "PlAY PAUSE UNPAUSE")]
    [InlineData(true, true, "PlAY PAUSE UNPAUSE")]
    [InlineData(false, false, "")]
    public void A_disabler_pauses_playing_music_and_leaves_it_playing(bool wasPlaying, bool isResumedMeanwhile, string events)
    {
        if (wasPlaying)
            player.Play();
        var quiet = Stage.Add(new SceneObject("Quiet", new MusicAutoDisabler()));
        Assert.Empty(app.Wait(3).Sounding);

        // If the music is resumed by hand, UNPAUSE is raised here and destroying the disabler must
        // not raise another. Otherwise the destruction resumes it.
        if (isResumedMeanwhile)
            player.Unpause();
        quiet.Destroy();

        // The step runs before heard is read, so an event raised when the destruction takes effect
        // is included.
        Assert.Equal((wasPlaying, events), (app.Step().IsSounding("b"), string.Join(' ', heard)));
    }
}
