/*
 * Loads a sprite from an address into the Picture on its object and reports progress through State
 * and OnStateChange. LoadImage drops a pending load, enters IsLoading and starts the animation;
 * OnImageLoaded or Cancel ends the load through Finish, which stops the animation and sets the
 * resulting state. Show replaces the sprite and frees the one loaded before it.
 */
using Velmo.Common;

namespace Velmo.Kids.MoreApps;

/// <summary>Fills the <see cref="Picture"/> on its object from the web.</summary>
public sealed class WebImage(string? url = null) : Component
{
    private ICancelable? task;
    /// <summary>
    /// The sprite that this component fetched and has to free, which need not be the one now in the
    /// Picture.
    /// </summary>
    private Sprite? loaded;

    public event GenericProcedure<WebImage, EState>? OnStateChange;

    public enum EState
    {
        NotInitialized,
        IsLoading,
        LoadingError,
        LoadedAndDisplaying,
    }

    public bool LoadOnStart { get; set; }

    /// <summary>Setting another address loads it.</summary>
    public string? Url
    {
        get => url;
        set
        {
            if (url != value)
                LoadImage(value);
        }
    }

    public EState State
    {
        get;
        private set
        {
            // Equal states raise no event, yet a reload in mid-load raises NotInitialized and then
            // IsLoading, because Cancel finishes the old load first.
            if (field == value)
                return;

            field = value;
            OnStateChange?.Invoke(this, value);
        }
    }

    public Picture Image => Owner.Require<Picture>();

    /// <summary>
    /// Found on first use and then kept; the empty animation spares callers a null check.
    /// </summary>
    public IWebImageLoadingAnimation LoadingAnimation =>
        field ??= Owner.Get<IWebImageLoadingAnimation>() ?? new WebImageLoadingAnimationEmpty();

    /// <summary>Loads even if the address is the same.</summary>
    public void LoadImage(string? newUrl)
    {
        url = newUrl;
        LoadImage();
    }

    public void LoadImage()
    {
        // Has to precede the change of state: Cancel acts on IsLoading, and would otherwise end
        // the load that is just starting.
        Cancel();
        State = EState.IsLoading;
        LoadingAnimation.StartAnimation();
        task = WWWLoader.LoadSprite(url ?? "", () => Image.ShownSize, OnImageLoaded);
    }

    public void Cancel()
    {
        if (State != EState.IsLoading)
            return;

        task?.Cancel();
        Finish(EState.NotInitialized);
    }

    /// <summary>Drops the picture, and the one that may be on its way.</summary>
    public void Clear()
    {
        Cancel();
        (url, Image.Sprite, State) = (null, null, EState.NotInitialized);
        // The Picture is already empty by now, so this only frees the loaded texture and forgets
        // it.
        Show(null);
    }

    protected override void OnFirstFrame()
    {
        if (LoadOnStart && !string.IsNullOrEmpty(url))
            LoadImage();
    }

    protected override void OnDestroyed()
    {
        Cancel();
        Show(null);
    }

    private void OnImageLoaded(Sprite? sprite, Exception? error)
    {
        if (sprite is null)
        {
            Log.Warning($"{error}");
        }
        else
        {
            Show(sprite);
            Image.Enabled = true;
        }

        Finish(sprite is null ? EState.LoadingError : EState.LoadedAndDisplaying);
    }

    /// <summary>Frees the picture that this loaded before, as each holds a share of the memory for the web's pictures.</summary>
    private void Show(Sprite? sprite)
    {
        var previous = loaded;
        loaded = sprite;
        // When given null, this empties the Picture only if it still shows the sprite loaded here,
        // so one set by other code survives OnDestroyed.
        if (sprite is not null || Image.Sprite == previous)
            Image.Sprite = sprite;

        previous?.Texture.Dispose();
    }

    private void Finish(EState state)
    {
        task = null;
        LoadingAnimation.StopAnimation();
        State = state;
    }
}
