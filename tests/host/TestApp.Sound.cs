namespace Velmo.Joyloft.Testing;

public readonly record struct HeardSound(AudioClip Clip, float Volume)
{
    public string Name => Clip.Name;
}

public sealed partial class TestApp
{
    private readonly List<Playback> playbacks = [];
    private readonly List<HeardSound> sounded = [];

    /// <summary>What can be heard now, the music too, each at its present volume.</summary>
    public List<HeardSound> Sounding => [.. playbacks.Where(p => p.IsSounding).Select(p => new HeardSound(p.Clip, p.Volume))];

    /// <summary>Every clip started since <see cref="ForgetSounds"/>, in order, each at the volume with which it began.</summary>
    public IReadOnlyList<HeardSound> Sounded => sounded;

    public string[] SoundedNames => [.. sounded.Select(sound => sound.Name)];

    public bool IsSounding(string clipName) => Sounding.Exists(sound => sound.Name == clipName);

    public bool HasSounded(string clipName) => sounded.Exists(sound => sound.Name == clipName);

    public TestApp ForgetSounds()
    {
        sounded.Clear();
        return this;
    }

    // What has ended is let go, so that the app may play another clip with it.
    private void Note(Playback playback)
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            if (playbacks[i].HasEnded)
            {
                playbacks[i].LetGo();
                playbacks.RemoveAt(i);
            }
        }

        playback.Keep();
        playbacks.Add(playback);
        sounded.Add(new HeardSound(playback.Clip, playback.Volume));
    }
}
