namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Calls whatever its page's template bound to each step of the page's life.</summary>
public sealed class BVOActivator : Component, IBookViewObject
{
    public Signal OnAppear { get; } = [];

    public Signal OnActivate { get; } = [];

    public Signal OnDisappear { get; } = [];

    public Signal OnDeactivate { get; } = [];

    public void OnSceneBookViewAppear(BookView view) => OnAppear.Raise();

    public void OnSceneBookViewActivate(BookView view) => OnActivate.Raise();

    public void OnSceneBookViewDisappear(BookView view) => OnDisappear.Raise();

    public void OnSceneBookViewDeactivate(BookView view) => OnDeactivate.Raise();
}

/// <summary>
/// A sound of the book's own bundle of sounds, played through the source on its object. A play asked for before the clip has come
/// waits for it; once a play has waited, every later load plays too.
/// </summary>
public sealed class BVOLocalizedSoundEffect() : BVOPageSound(playOnActivate: false)
{
    private AudioClip? audioClip;

    public string AudioClipId { get; set; } = "";

    public bool Autoload { get; set; } = true;

    /// <summary>Set by a play that found no clip, and never cleared.</summary>
    public bool AutoPlay { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsReady => audioClip is not null;

    public override void OnSceneBookViewAppear(BookView view)
    {
        if (Autoload)
            Load();
        base.OnSceneBookViewAppear(view);
    }

    /// <summary>Loads the clip again, also when one is there already.</summary>
    public void Load()
    {
        if (IsLoading)
            return;

        IsLoading = true;
        Book.Required.LocalizedAudioProvider.LoadAudioClipAsync(AudioClipId, (clip, exception) =>
        {
            if (exception is not null)
                Log.Exception(exception);
            if (clip is not null)
                audioClip = clip;
            else
                Log.Warning($"Can't load: {AudioClipId}");

            IsLoading = false;
            if (AutoPlay && IsReady)
                Play();
        });
    }

    /// <summary>False when the clip has yet to come; it then plays as it comes.</summary>
    public bool Play()
    {
        if (audioClip is null)
        {
            AutoPlay = true;
            Load();
            return false;
        }

        Source.Play(audioClip);
        return true;
    }

    private protected override void PlayForPage() => Play();
}

/// <summary>A sound that the page's template gives, or else the source's own, played through the source on its object.</summary>
public sealed class BVOSoundEffect() : BVOPageSound(playOnActivate: true)
{
    public AudioClip? AudioClip { get; set; }

    public void Play()
    {
        if (AudioClip is not null)
            Source.Clip = AudioClip;
        Source.Play();
    }

    private protected override void PlayForPage() => Play();
}

/// <summary>
/// A sound of a page, played through the source on its object as the page appears or becomes active, and stopped as it goes, as its
/// flags say.
/// </summary>
public abstract class BVOPageSound(bool playOnActivate) : Component, IBookViewObject
{
    public bool PlayOnActivate { get; set; } = playOnActivate;

    public bool PlayOnAppear { get; set; }

    public bool StopOnDisappear { get; set; } = true;

    public bool StopOnDeactivate { get; set; }

    private protected SoundSource Source => Owner.Require<SoundSource>();

    public virtual void OnSceneBookViewAppear(BookView view)
    {
        if (PlayOnAppear)
            PlayForPage();
    }

    public void OnSceneBookViewActivate(BookView view)
    {
        if (PlayOnActivate)
            PlayForPage();
    }

    public void OnSceneBookViewDisappear(BookView view)
    {
        if (StopOnDisappear)
            Stop();
    }

    public void OnSceneBookViewDeactivate(BookView view)
    {
        if (StopOnDeactivate)
            Stop();
    }

    public void Stop() => Source.Stop();

    private protected abstract void PlayForPage();
}

/// <summary>Has the book's narration read a clip as its page becomes active: a clip of its own, or one of the book's by id.</summary>
public sealed class BVOVoiceOverAudioClip : Component, IBookViewObject
{
    public bool PlayOnActivate { get; set; } = true;

    public string VoiceOverAudioClipId { get; set; } = "";

    public AudioClip? VoiceOverAudioClip { get; set; }

    public void OnSceneBookViewAppear(BookView view)
    {
    }

    public void OnSceneBookViewActivate(BookView view)
    {
        if (PlayOnActivate)
            Play();
    }

    public void OnSceneBookViewDisappear(BookView view)
    {
    }

    public void OnSceneBookViewDeactivate(BookView view)
    {
    }

    public void Play()
    {
        if (Book.Instance?.VoiceOver is not { Enabled: true } voiceOver)
            return;

        if (VoiceOverAudioClip is not null)
            voiceOver.Play(VoiceOverAudioClip);
        else
            voiceOver.Play(VoiceOverAudioClipId);
    }
}

/// <summary>
/// Shows a picture of the book's own bundle of pictures in the sprite renderer on its object, from its first frame on. A picture that
/// the bundle lacks leaves the one that was there.
/// </summary>
public sealed class BVOLocalizedSprite : Component
{
    public string SpriteId { get; set; } = "";

    public bool LoadOnStart { get; set; } = true;

    public bool IsLoading { get; private set; }

    public SpriteRenderer SpriteRenderer => Owner.Require<SpriteRenderer>();

    public Sprite? Sprite { get => SpriteRenderer.Sprite; set => SpriteRenderer.Sprite = value; }

    public bool IsReady => Sprite is not null;

    public void Load()
    {
        if (IsLoading)
            return;

        IsLoading = true;
        Book.Required.LocalizedResourceProvider.LoadAsync<Texture>(SpriteId, (texture, exception) =>
        {
            if (exception is not null)
                Log.Exception(exception);
            if (texture is not null)
                Sprite = new Sprite(texture) { Name = SpriteId };
            IsLoading = false;
        });
    }

    protected override void OnFirstFrame()
    {
        if (LoadOnStart && !IsLoading)
            Load();
    }
}

/// <summary>Opens a scene of the book when clicked, at its first or last page or at a page by id.</summary>
public sealed class OpenBookSceneOnClick : Component, IClickHandler
{
    public string SceneId { get; set; } = "";

    public EInitialBookViewType IntialViewType { get; set; } = EInitialBookViewType.First;

    public string ViewId { get; set; } = "";

    public void OnPointerClick(Pointer pointer) => BookNavigation.Instance?.LoadBookScene(SceneId, null, IntialViewType, ViewId);
}
