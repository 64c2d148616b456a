namespace Velmo.Platform;

/// <summary>Where every sound of the app comes out.</summary>
public static class Speakers
{
    internal static event Action<Playback>? Started;

    // Those that played once; as nothing outside holds them, they play again once they are let go, and a tap's sound makes no garbage.
    private static readonly RunScoped<List<Playback>> Once = new(() => []);

    /// <summary>Plays a clip to its end, whatever becomes of the scene.</summary>
    public static void PlayOnce(AudioClip clip, float volume = 1)
    {
        var once = Once.Value;
        for (var i = 0; i < once.Count; i++)
        {
            if (once[i].IsLetGo)
            {
                once[i].Restart(clip, Limit(volume));
                Started?.Invoke(once[i]);
                return;
            }
        }

        once.Add(Start(clip, volume, loops: false));
    }

    internal static Playback Start(AudioClip clip, float volume, bool loops)
    {
        var playback = new Playback(clip, Limit(volume), loops);
        Started?.Invoke(playback);
        return playback;
    }

    internal static float Limit(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;
}
