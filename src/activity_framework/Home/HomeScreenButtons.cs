using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Kids.Crossfold;
using Velmo.Kids.ParentalGate;

namespace Velmo.Joyloft.App.Home;

/// <summary>An adults' button of the home screen, which shows itself only where it has somewhere to lead.</summary>
public abstract class AHomeScreenButton : Component
{
    public bool Visibility
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    protected void BindBehindGate(Action action) => Owner.Require<Button>().Clicked.Add(() => ParentVerificationUtil.Guard(action));
}

/// <summary>Opens the maker's social page, if the app data names one.</summary>
public sealed class HomeScreenButtonFacebook : AHomeScreenButton
{
    public string? Link { get; private set; }

    protected override void OnFirstFrame()
    {
        Visibility = false;
        BindBehindGate(() => UrlOpener.Open(Link));
        ApplicationDataManager.Required.RequestApplicationData((data, _) =>
        {
            Link = data?.Information?.FacebookPage;
            Visibility = !string.IsNullOrEmpty(Link);
        });
    }
}

/// <summary>Opens the app's store page.</summary>
public sealed class HomeScreenButtonRate : AHomeScreenButton
{
    /// <summary>A desktop follows this one too.</summary>
    public bool ShowInAndroid { get; set; } = true;

    public bool ShowInIOS { get; set; } = true;

    public void Rate() => RateUtils.Instance.RateApplication();

    protected override void OnFirstFrame()
    {
        Visibility = PlatformSwitch.IsOn(ShowInAndroid, ShowInIOS);
        if (Visibility)
            BindBehindGate(Rate);
    }
}
