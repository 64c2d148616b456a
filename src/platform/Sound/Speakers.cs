namespace Velmo.Platform;

/// <summary>Where every sound of the app comes out.</summary>
public static class Speakers
{
    internal static event Action<Playback>? Started;

    /// <summary>Plays a clip to its end, whatever becomes of the scene.</summary>
    public static void PlayOnce(AudioClip clip, float volume = 1) => Start(clip, volume, loops: false);

    internal static Playback Start(AudioClip clip, float volume, bool loops)
    {
        var playback = new Playback(clip, Limit(volume), loops);
        Started?.Invoke(playback);
        return playback;
    }

    internal static float Limit(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;
}
