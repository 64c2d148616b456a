using Velmo.Common;

namespace Velmo.Audio;

public enum EMusicPlayerState
{
    STOPPED = 0,
    IS_PLAYING = 1,
    PAUSED = 2,
}

/// <summary>What happens when a clip ends.</summary>
public enum EMusicPlayerWorkType
{
    PLAY_ONCE = 0,
    PLAYLIST = 1,
    LOOP = 2,
}

public enum EMusicPlayerEventType
{
    PlAY = 0,
    STOP = 1,
    AUDIO_CLIP_CHANGE = 2,
    PAUSE = 3,
    UNPAUSE = 4,
}

public sealed class MusicPlayerEvent(EMusicPlayerEventType type) : EventBase
{
    public EMusicPlayerEventType Type => type;
}

/// <summary>Plays background music. What does not apply to the current state does nothing.</summary>
public interface IMusicPlayer
{
    /// <summary>Replacing it leaves the current index and the sounding clip as they are.</summary>
    IReadOnlyList<AudioClip> Playlist { get; set; }

    EMusicPlayerWorkType WorkType { get; set; }

    AudioClip? CurrentAudioClip { get; }

    int CurrentPlaylistIndex { get; }

    EMusicPlayerState State { get; }

    /// <summary>A toggle: starts or resumes the music, and pauses music that is playing.</summary>
    void Play();

    /// <summary>An index past the end gives the first entry, a negative one the last.</summary>
    void Play(int indexInPlaylist);

    void Play(AudioClip clip);

    void Stop();

    void Next();

    void Previous();

    void Pause();

    void Unpause();
}
