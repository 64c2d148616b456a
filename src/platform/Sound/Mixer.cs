using System.Collections.Concurrent;

namespace Velmo.Platform;

/// <summary>Sums what is playing into one stereo signal. The main thread adds to it and the device's thread mixes; neither waits.</summary>
internal sealed class Mixer
{
    public const int Rate = 44100;
    public const float Ceiling = 0.98f;

    /// <summary>After a peak the limiter lets go over about a fifth of a second.</summary>
    private const float Recovery = 1f / (0.2f * Rate);

    private readonly ConcurrentQueue<Voice> arrivals = [];
    private readonly List<Voice> voices = new(32);
    private float limit = 1;

    /// <summary>Completes when the sound is ready to be mixed. Decoding holds up neither a frame nor the other sounds.</summary>
    public Task Add(Playback playback)
    {
        var voice = new Voice(playback);
        arrivals.Enqueue(voice);
        if (!playback.Clip.IsDecoded)
            return Task.Run(voice.Open);

        voice.Open();
        return Task.CompletedTask;
    }

    /// <summary>Fills <paramref name="mix"/> with left and right samples, or returns false when all is silent.</summary>
    public bool Mix(Span<Vector2> mix)
    {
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

        return isAudible;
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
