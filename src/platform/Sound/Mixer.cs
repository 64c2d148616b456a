using System.Collections.Concurrent;

namespace Velmo.Platform;

/// <summary>Sums what is playing into one stereo signal. The main thread adds to it and the device's thread mixes; neither waits.</summary>
internal sealed class Mixer
{
    public const int Rate = 44100;
    public const float Ceiling = 0.98f;

    /// <summary>After a peak the limiter lets go over about a fifth of a second.</summary>
    private const float Recovery = 1f / (0.2f * Rate);

    /// <summary>How long the sound takes to die away when the app ends.</summary>
    public const float LastFade = 0.3f;

    private readonly ConcurrentQueue<Voice> arrivals = [];
    private readonly List<Voice> voices = new(32);
    private readonly ManualResetEventSlim faded = new();
    private volatile bool isFading;
    private float limit = 1, level = 1;

    /// <summary>Completes when the sound is ready to be mixed. Decoding holds up neither a frame nor the other sounds.</summary>
    public Task Add(Playback playback)
    {
        playback.Keep();
        var voice = new Voice(playback);
        arrivals.Enqueue(voice);
        if (!playback.Clip.IsDecoded)
            return Task.Run(voice.Open);

        voice.Open();
        return Task.CompletedTask;
    }

    /// <summary>Fades everything out over <see cref="LastFade"/>, after which the mix stays silent.</summary>
    public void FadeOut() => isFading = true;

    /// <summary>Waits until the fade has run its course, or the time given, in seconds, has passed.</summary>
    public bool AwaitFade(float seconds) => faded.Wait(TimeSpan.FromSeconds(seconds));

    /// <summary>Fills <paramref name="mix"/> with left and right samples, or returns false when all is silent.</summary>
    public bool Mix(Span<Vector2> mix)
    {
        if (level == 0)
        {
            faded.Set();
            return false;
        }

        while (arrivals.TryDequeue(out var arrival))
            voices.Add(arrival);

        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].IsFinished)
            {
                voices[i].Close();
                voices.RemoveAt(i);
            }
        }

        var isAudible = false;
        foreach (var voice in voices)
        {
            if (voice.IsSilent)
                continue;

            if (!isAudible)
                mix.Clear();

            isAudible = true;
            voice.AddTo(mix);
        }

        if (isAudible)
            HoldUnderCeiling(mix);
        else
            limit = 1;

        if (isFading)
            Fade(isAudible ? mix : []);

        return isAudible;
    }

    private void Fade(Span<Vector2> mix)
    {
        const float step = 1 / (LastFade * Rate);
        if (mix.IsEmpty)
            level = 0;

        foreach (ref var frame in mix)
        {
            level = Math.Max(0, level - step);
            frame *= level * level;
        }
    }

    private void HoldUnderCeiling(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limit += (1 - limit) * Recovery;
            if (peak * limit > Ceiling)
                limit = Ceiling / peak;

            frame *= limit;
        }
    }
}
