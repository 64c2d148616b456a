/*
 * Lets the application data decide what one button does. OnEvent shows or hides it, and a click
 * opens the dialog or else an external link, each with its own switch for the parental gate. The
 * click reads the manager's current data, so the event's data are not kept.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Kids.ParentalGate;

namespace Velmo.Kids.MoreApps;

/// <summary>Opens the more-apps dialog or a link, as the app data say, and is hidden when they want neither.</summary>
public sealed class MoreAppsOpenDialogButton : Component, IEventListener<ApplicationDataReceivedEvent>, IClickHandler
{
    private bool initialized;

    /// <summary>Holds until app data have been announced.</summary>
    public bool IsVisibleByDefault { get; set; }

    public bool OpenDialogParentVarification { get; set; }

    public bool OpenExternalLinkParentVerification { get; set; } = true;

    public bool IsVisible
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    public void OnEvent(ApplicationDataReceivedEvent data)
    {
        initialized = true;
        // Either flag is enough, and null data match neither, which hides the button.
        IsVisible = data.ApplicationData?.MoreApps is { ShowMoreAppsButton: true } or { ShowMoreAppsDialog: true };
    }

    public void OnPointerClick(Pointer pointer)
    {
        var moreApps = ApplicationDataManager.Required.ApplicationData?.MoreApps;
        // The dialog comes first, so the link is used only when the dialog is off.
        if (moreApps is { ShowMoreAppsDialog: true })
            ParentVerificationUtil.Guard(MoreAppsDialog.Required.Show, OpenDialogParentVarification);
        else if (moreApps?.MoreAppsButtonLink is { Length: > 0 } link)
            ParentVerificationUtil.Guard(() => UrlOpener.Open(link), OpenExternalLinkParentVerification);
    }

    protected override void OnCreated() => this.Listen();

    protected override void OnFirstFrame()
    {
        // Data that came before the first frame have already set the visibility, which the default
        // must not overwrite.
        if (!initialized)
            IsVisible = IsVisibleByDefault;
    }
}
