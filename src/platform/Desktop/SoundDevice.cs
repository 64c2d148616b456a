using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>
/// Sends the mix to the sound card, or nowhere if there is none. It opens in the background, so make it after the window,
/// when nothing else starts a part of SDL, and dispose it before SDL quits.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly Mixer mixer = new();
    private readonly Vector2[] buffer = new Vector2[1024];
    private readonly Task opening;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private bool hasSubsystem;

    public SoundDevice()
    {
        self = GCHandle.Alloc(this);
        Speakers.Started += Play;
        opening = Task.Run(Open);
    }

    /// <summary>
    /// Lets all that sounds die away, and returns when it has, so that the app can end without a click. Nothing that starts
    /// afterwards is heard.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The fade needs the device that is still opening; this waits once, at exit.")]
    public void FadeOut()
    {
        Speakers.Started -= Play;
        opening.Wait();
        mixer.FadeOut();
        if (stream is not null)
            mixer.AwaitFade(2 * Mixer.LastFade);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "SDL must not be torn down under a device that is still opening; this waits once, at exit.")]
    public void Dispose()
    {
        Speakers.Started -= Play;
        opening.Wait();
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        if (hasSubsystem)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (self.IsAllocated)
            self.Free();

        stream = null;
        hasSubsystem = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDataWanted(nint device, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        ((SoundDevice)GCHandle.FromIntPtr(device).Target!).Feed(stream, bytesWanted);

    private void Play(Playback playback) => mixer.Add(playback);

    private void Open()
    {
        // About 90 ms at a time, which the sound server takes as the latency to keep: a tap is heard 50 to 90 ms after it is
        // sent, and the music holds with twice as many busy threads as cores. Half of this held too, a quarter did not.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "4096"u8);
        hasSubsystem = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        if (hasSubsystem)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnDataWanted, GCHandle.ToIntPtr(self));
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
        {
            if (SoundThreads.RaiseServerClient() is [_, ..] raised)
                Log.Info($"SoundDevice: raised the sound server's threads {string.Join(", ", raised)} to the device's priority");
            return;
        }

        Speakers.Started -= Play;
        Log.Info($"SoundDevice: running without sound: {SDL_GetError()}");
    }

    /// <summary>Runs on the device's thread. SDL plays silence for whatever it is not given.</summary>
    private void Feed(SDL_AudioStream* target, int bytesWanted)
    {
        for (var frames = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); frames > 0; frames -= buffer.Length)
        {
            var part = buffer.AsSpan(0, Math.Min(frames, buffer.Length));
            if (!mixer.Mix(part))
                return;

            fixed (Vector2* samples = part)
                SDL_PutAudioStreamData(target, (nint)samples, part.Length * sizeof(Vector2));
        }
    }
}
