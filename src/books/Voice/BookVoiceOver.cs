using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Reads the pages aloud, one narration at a time.</summary>
public interface IBookVoiceOver
{
    bool Enabled { get; set; }

    bool IsPlaying { get; }

    float Volume { get; set; }

    void Play(AudioClip? audioClip);

    void Play(string audioClipId);

    void Stop();
}

/// <summary>
/// The book's narration. Each clip gets a player of its own, which fades out by itself when stopped, so that the narration of a page
/// left can overlap the next one for a moment. The effects volume applies, and the master volume does not.
/// </summary>
public sealed class BookVoiceOver : Component, IBookVoiceOver, IEventListener<BookNavigationEvent>
{
    private bool voiceOverEnabled = true;
    private string? currentAudioClipId;

    public required ITemplate VoiceOverSingleAudioClipPlayerTemplate { get; set; }

    public bool UseCustomVolume { get; set; }

    public BookVoiceOverSingleAudioClipPlayer? CurrentPlayer { get; private set; }

    public bool VoiceOverEnabled
    {
        get => voiceOverEnabled;
        set
        {
            voiceOverEnabled = value;
            if (!value)
                Stop();
        }
    }

    bool IBookVoiceOver.Enabled { get => VoiceOverEnabled; set => VoiceOverEnabled = value; }

    public bool IsPlaying => CurrentPlayer.Alive() is { IsPlaying: true };

    public float Volume
    {
        get => UseCustomVolume ? field : SoundSettings.SoundEffectsVolume;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public IBookResourceProvider ResourceProvider => Book.Required.LocalizedAudioProvider;

    private bool MayPlay => voiceOverEnabled && (Book.Instance?.Configuration.VoiceOverAllowed ?? false);

    /// <summary>Loads the clip first; of several asked for meanwhile, only the last one plays.</summary>
    public void Play(string audioClipId)
    {
        if (!MayPlay)
            return;

        currentAudioClipId = audioClipId;
        StartRoutine(LoadAndPlayAudioClipRoutine(audioClipId));
    }

    public void Play(AudioClip? audioClip)
    {
        if (!MayPlay)
            return;

        if (audioClip is null)
        {
            Log.Warning("audioClip==NULL");
            return;
        }

        Stop();
        var player = InstantiatePlayer();
        player.OnFinish += OnPlayerFinish;
        player.Initialize(audioClip, Volume, unloadAudioClipOnFinish: true);
        player.Play();
        CurrentPlayer = player;
    }

    /// <summary>Fades the narration out, and forgets a clip that is still loading, so that it never plays over another page.</summary>
    public void Stop()
    {
        currentAudioClipId = null;
        if (CurrentPlayer.Alive() is { } player)
            player.Stop();
        CurrentPlayer = null;
    }

    public void OnEvent(BookNavigationEvent data)
    {
        if (data.Type == EBookNavigationEventType.OnLeafBookViewDisappear)
            Stop();
    }

    protected override void OnCreated() => this.Listen();

    private void OnPlayerFinish(BookVoiceOverSingleAudioClipPlayer player)
    {
        if (player == CurrentPlayer)
            CurrentPlayer = null;
    }

    private IEnumerable<Wait> LoadAndPlayAudioClipRoutine(string audioClipId) =>
        ResourceProvider.LoadAudioClipRoutine(audioClipId, (clip, exception) =>
        {
            if (exception is not null)
                Log.Exception(exception);
            if (clip is null)
                Log.Warning($"Can't load clip: {audioClipId}");
            else if (audioClipId == currentAudioClipId)
                Play(clip);
            else
                clip.Unload();
        });

    private BookVoiceOverSingleAudioClipPlayer InstantiatePlayer()
    {
        var made = VoiceOverSingleAudioClipPlayerTemplate.Spawn(Owner);
        return made.Get<BookVoiceOverSingleAudioClipPlayer>() ?? made.RequireBelow<BookVoiceOverSingleAudioClipPlayer>();
    }
}

/// <summary>Plays one narration clip through the sound source on its object, fades it out when stopped, and then removes itself.</summary>
public sealed class BookVoiceOverSingleAudioClipPlayer : Component
{
    public enum EState
    {
        NotPlaying,
        IsPlaying,
        IsFading,
        Finished,
    }

    public event Action<BookVoiceOverSingleAudioClipPlayer>? OnPlay;

    public event Action<BookVoiceOverSingleAudioClipPlayer>? OnFinish;

    /// <summary>Short enough not to hold the next page back, long enough that the voice does not click off.</summary>
    public float FadeDuration { get; set; } = 0.25f;

    public bool UnloadAudioClipOnFinish { get; set; } = true;

    public EState State { get; set; }

    public AudioClip? AudioClip { get => Source.Clip; set => Source.Clip = value; }

    public float Volume { get => Source.Volume; set => Source.Volume = Math.Clamp(value, 0, 1); }

    public bool IsPlaying => Source.IsPlaying;

    private SoundSource Source => Owner.Require<SoundSource>();

    public void Initialize(AudioClip clip, float volume, bool unloadAudioClipOnFinish)
    {
        AudioClip = clip;
        Volume = volume;
        UnloadAudioClipOnFinish = unloadAudioClipOnFinish;
    }

    public void Play()
    {
        if (State == EState.NotPlaying)
            StartRoutine(PlayRoutine());
    }

    public void Stop()
    {
        if (State == EState.IsPlaying)
            State = EState.IsFading;
    }

    public void Break() => UnloadAndSelfDestroy();

    private IEnumerable<Wait> PlayRoutine()
    {
        State = EState.IsPlaying;
        OnPlay?.Invoke(this);
        Source.Play();
        while (State == EState.IsPlaying && Source.IsPlaying)
            yield return Wait.Frame;

        if (State == EState.IsFading)
        {
            var (time, startVolume) = (0f, Volume);
            while (Source.IsPlaying && time < FadeDuration)
            {
                time += Time.Delta;
                Volume = float.Lerp(startVolume, 0, Math.Clamp(time / FadeDuration, 0, 1));
                yield return Wait.Frame;
            }
        }

        Source.Stop();
        State = EState.Finished;
        OnFinish?.Invoke(this);
        UnloadAndSelfDestroy();
    }

    private void UnloadAndSelfDestroy()
    {
        if (UnloadAudioClipOnFinish)
            AudioClip?.Unload();
        Owner.Destroy();
    }
}
