/*
 * Shows a button for each social page that the application data name, and hides the whole block if
 * there is none. Configure settles only what is visible; the click handlers read the address from
 * ApplicationDataManager at that moment, so no link is stored here.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;

namespace Velmo.Kids.ParentsZone;

/// <summary>Leads to the publisher's and the app's social pages, as far as there are any.</summary>
public sealed class ParentsZoneGUIBlockFacebook : ParentsZoneGUIBlock
{
    public required SceneObject ButtonFBPage { get; init; }

    public required SceneObject ButtonAppFBPage { get; init; }

    private static ApplicationDataInformation? Information => ApplicationDataManager.Required.ApplicationData?.Information;

    public override void Configure(ApplicationData? appData)
    {
        ButtonFBPage.IsActive = !string.IsNullOrEmpty(appData?.Information?.FacebookPage);
        ButtonAppFBPage.IsActive = !string.IsNullOrEmpty(appData?.Information?.ApplicationFacebookPage);
        // Reads back the two flags, so it must follow them.
        Owner.IsActive = ButtonFBPage.IsActive || ButtonAppFBPage.IsActive;
    }

    public void OnButtonClick_FacebookPage() => UrlOpener.Open(Information?.FacebookPage);

    public void OnButtonClick_ApplicationFacebookPage() => UrlOpener.Open(Information?.ApplicationFacebookPage);
}
