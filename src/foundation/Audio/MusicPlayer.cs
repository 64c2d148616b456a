/*
 * Plays background music through one sound source and steps through a playlist as clips end. State
 * is the player's own record of what it is doing: the public commands check it, change the source,
 * then record the new state and raise a MusicPlayerEvent. OnFrame compares that record with the
 * source to notice the end of a clip. Loop mode and volume are pushed to the source whenever the
 * work type, the source or the sound settings change.
 */
using Velmo.Common;

namespace Velmo.Audio;

/// <inheritdoc cref="IMusicPlayer"/>
public sealed class MusicPlayer : Singleton<MusicPlayer>, IMusicPlayer, IEventListener<AudioSettingsUpdateEvent>
{
    private SoundSource? audioSource;

    public bool PlayOnStart { get; init; }

    public int InitialPlaylistIndex { get; init; }

    public IReadOnlyList<AudioClip> Playlist { get; set; } = [];

    public EMusicPlayerWorkType WorkType
    {
        get;
        set
        {
            field = value;
            ConfigureAudioSource();
        }
    } = EMusicPlayerWorkType.PLAYLIST;

    /// <summary>Unless one is given: the object's own, the main camera's, any on the stage, or else a new one.</summary>
    public SoundSource AudioSource
    {
        // When no live source is held, one is looked up and assigned through the setter, so it
        // gets its loop mode and volume before it is used.
        get => audioSource.Alive() ?? (AudioSource = FindAudioSource());
        set
        {
            audioSource = value;
            ConfigureAudioSource();
        }
    }

    public AudioClip? CurrentAudioClip => AudioSource.Clip;

    public int CurrentPlaylistIndex { get; private set; }

    public EMusicPlayerState State { get; private set; }

    public void Play()
    {
        if (State == EMusicPlayerState.STOPPED)
            Play(CurrentPlaylistIndex);
        else if (State == EMusicPlayerState.IS_PLAYING)
            Pause();
        else
            Unpause();
    }

    public void Play(int indexInPlaylist)
    {
        // With three entries, index 3 wraps to 0 and -1 to 2, which is what lets Next and Previous
        // go round. An empty playlist starts no clip and leaves State as it is; only the event is
        // raised.
        CurrentPlaylistIndex = indexInPlaylist < 0 ? Playlist.Count - 1 : indexInPlaylist < Playlist.Count ? indexInPlaylist : 0;
        if (Playlist.Count > 0)
            Play(Playlist[CurrentPlaylistIndex]);
        else
            RaiseMPEvent(EMusicPlayerEventType.PlAY);
    }

    public void Play(AudioClip clip)
    {
        AudioSource.Play(clip);
        Enter(EMusicPlayerState.IS_PLAYING, EMusicPlayerEventType.PlAY);
    }

    public void Stop()
    {
        if (State == EMusicPlayerState.STOPPED)
            return;

        AudioSource.Stop();
        Enter(EMusicPlayerState.STOPPED, EMusicPlayerEventType.STOP);
    }

    public void Next() => Play(CurrentPlaylistIndex + 1);

    public void Previous() => Play(CurrentPlaylistIndex - 1);

    public void Pause()
    {
        if (State != EMusicPlayerState.IS_PLAYING)
            return;

        AudioSource.Pause();
        Enter(EMusicPlayerState.PAUSED, EMusicPlayerEventType.PAUSE);
    }

    public void Unpause()
    {
        if (State != EMusicPlayerState.PAUSED)
            return;

        AudioSource.Resume();
        Enter(EMusicPlayerState.IS_PLAYING, EMusicPlayerEventType.UNPAUSE);
    }

    public void OnEvent(AudioSettingsUpdateEvent data) => ConfigureAudioSource();

    protected override void OnAwake() => this.Listen();

    protected override void OnFirstFrame()
    {
        ConfigureAudioSource();
        // Has to precede Play, which starts a stopped player at the current index.
        CurrentPlaylistIndex = InitialPlaylistIndex;
        if (PlayOnStart)
            Play();
    }

    /// <summary>Until the clip ends, when a playlist goes on to its next one.</summary>
    protected override float StillFor => State != EMusicPlayerState.IS_PLAYING || WorkType == EMusicPlayerWorkType.LOOP
        ? float.PositiveInfinity
        : audioSource.Alive()?.TimeLeft ?? 0;

    protected override void OnFrame()
    {
        // A source that is silent while State still says playing has reached the end of its clip.
        // Pause and Stop change State, so their silence is not mistaken for an end.
        if (State != EMusicPlayerState.IS_PLAYING || WorkType == EMusicPlayerWorkType.LOOP || AudioSource.IsPlaying)
            return;

        // A playlist of one entry repeats, as Next wraps back to 0. A clip played directly while
        // the playlist is empty ends in Stop.
        if (WorkType == EMusicPlayerWorkType.PLAYLIST && Playlist.Count > 0)
            Next();
        else
            Stop();
    }

    private static void RaiseMPEvent(EMusicPlayerEventType type) => EventsManager.RaiseEvent(new MusicPlayerEvent(type));

    private void Enter(EMusicPlayerState state, EMusicPlayerEventType announcement)
    {
        // Set before the event goes out, so that listeners who read State see the new one.
        State = state;
        RaiseMPEvent(announcement);
    }

    private SoundSource FindAudioSource() =>
        Owner.Get<SoundSource>() ?? Camera.Main?.Owner.Get<SoundSource>() ?? Stage.Find<SoundSource>() ?? Owner.Add(new SoundSource());

    /// <summary>
    /// Works on the field, not the property, so that a change of settings does not search for a
    /// source or add one.
    /// </summary>
    private void ConfigureAudioSource()
    {
        // While a scene is still setting the player up, the sound settings may not exist.
        if (audioSource is null || !IsInstance)
            return;

        audioSource.Loop = WorkType == EMusicPlayerWorkType.LOOP;
        audioSource.Volume = SoundSettings.CombinedMusicVolume;
    }
}
