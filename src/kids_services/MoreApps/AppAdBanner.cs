/*
 * Rotates through the publisher's banner apps. Application data arriving in OnEvent fill the list
 * and start the rotation, each turn requests the next app's small banner, and a click opens the
 * shown app's link behind the parental gate. A turn only starts a load; OnImageLoaded then changes
 * the sprite and CurrentApplication together, so a click leads to the app that is seen. The
 * pending load is held in loadBannerTask and is cancelled before another begins.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Kids.ParentalGate;

namespace Velmo.Kids.MoreApps;

/// <summary>Shows the publisher's other apps in turn, in the <see cref="Picture"/> on its object. It is hidden while it has none.</summary>
public sealed class AppAdBanner : Component, IEventListener<ApplicationDataReceivedEvent>, IClickHandler
{
    private ICancelable? loadBannerTask;
    /// <summary>
    /// The app last requested, which differs from CurrentApplication while its picture loads or
    /// after that load failed.
    /// </summary>
    private int currentApplicationIndex;

    public bool Autorefresh { get; set; } = true;

    public float RefreshPeriod { get; set; } = 120;

    public float MaxWidthToHeightRatio { get; set; } = 3;

    public IReadOnlyList<AppLink> Applications { get; private set; } = [];

    /// <summary>The app whose picture is shown.</summary>
    public AppLink? CurrentApplication { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsVisible
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    public Picture Image => Owner.Require<Picture>();

    public void OnEvent(ApplicationDataReceivedEvent data)
    {
        (IsInitialized, IsVisible) = (true, false);
        // Even with apps to show, the banner stays hidden here until OnImageLoaded has a sprite.
        if (data.ApplicationData?.MoreApps is { ShowAppBanner: true, AppBannerApplications.Applications: { Length: > 0 } applications })
        {
            Applications = applications;
            Enable();
        }
        else
        {
            Disable();
        }
    }

    public void OnPointerClick(Pointer pointer)
    {
        // The banner may move on while the gate is open; the link is that of the app that was clicked.
        if (CurrentApplication is { } clicked)
            ParentVerificationUtil.Guard(() => UrlOpener.Open(clicked.Src));
    }

    /// <summary>
    /// Needs at least one app, since LoadNextImage divides by their number.
    /// </summary>
    public void Enable()
    {
        Disable();
        // LoadNextImage steps on before it loads, so with 4 apps a draw of 3 begins with app 0.
        currentApplicationIndex = Chance.Range(0, Applications.Count);
        if (Autorefresh)
            CallRepeatedly(firstAfter: 0, RefreshPeriod, LoadNextImage);
        else
            LoadNextImage();
    }

    public void Disable()
    {
        CancelLoadingTask();
        CancelTimedCalls();
    }

    protected override void OnCreated() => this.Listen();

    /// <summary>
    /// Hides the banner if no data came before the first frame, and does not reveal one that is
    /// already hidden.
    /// </summary>
    protected override void OnFirstFrame() => IsVisible &= IsInitialized;

    protected override void OnDestroyed()
    {
        CancelLoadingTask();
        Image.Sprite?.Texture.Dispose();
    }

    private void LoadNextImage()
    {
        CancelLoadingTask();
        currentApplicationIndex = (currentApplicationIndex + 1) % Applications.Count;
        var application = Applications[currentApplicationIndex];
        // Its width follows the picture's, so only the height bounds it.
        loadBannerTask = WWWLoader.LoadSprite(
            application.BannerSmall ?? "", () => new Vector2(0, Image.ShownSize.Y), (sprite, error) => OnImageLoaded(application, sprite, error));
    }

    private void CancelLoadingTask()
    {
        loadBannerTask?.Cancel();
        loadBannerTask = null;
    }

    private void OnImageLoaded(AppLink application, Sprite? sprite, Exception? error)
    {
        loadBannerTask = null;
        // A failed load hides the banner but leaves the old sprite and CurrentApplication in
        // place.
        IsVisible = sprite is not null;
        if (sprite is null)
        {
            Log.Exception(error!);
            return;
        }

        Log.Info($"Loaded Image: {sprite.Name}");
        var previous = Image.Sprite;
        (CurrentApplication, Image.Sprite) = (application, sprite);
        // Freed only once the new sprite has replaced it, so the picture is not left with a
        // disposed texture.
        previous?.Texture.Dispose();
        UpdateImageSize(sprite.Size);
    }

    /// <summary>
    /// Keeps the height and fits the width: at a height of 100, a 640 by 320 picture gives 200,
    /// while an 800 by 200 one has a ratio of 4, is capped at 3 and gives 300.
    /// </summary>
    private void UpdateImageSize(Vector2 picture)
    {
        var height = Owner.Box.Size.Y;
        Owner.Sized(height * Math.Min(picture.X / picture.Y, MaxWidthToHeightRatio), height);
    }
}
