/*
 * Configure chooses the link to share and keeps it for the click handlers, which have ShareUtils
 * build a network's address around it and open that. It must therefore run before any click, and
 * it hides the block when there is nothing to share.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Localization;

namespace Velmo.Kids.ParentsZone;

/// <summary>Shares the app's web page, or else its store page, on a social network.</summary>
public sealed class ParentsZoneGUIBlockShare : ParentsZoneGUIBlock
{
    private string link = "";

    /// <summary>Offered to those who read Russian.</summary>
    public required SceneObject ButtonVK { get; init; }

    public override void Configure(ApplicationData? appData)
    {
        var information = appData?.Information;
        // An empty web page counts as missing. With neither address, link becomes an empty string,
        // not null, and the block is hidden.
        link = information?.ApplicationWebPage is { Length: > 0 } page ? page : information?.ApplicationLink ?? "";
        Owner.IsActive = link.Length > 0;
        ButtonVK.IsActive = LocalizationSettings.StringLanguageCode == Languages.RUSSIAN;
    }

    public void OnButtonClick_FB() => UrlOpener.Open(ShareUtils.Instance.GetShareOnFacebookLink(link));

    public void OnButtonClick_Twitter() => UrlOpener.Open(ShareUtils.Instance.GetTwitterLink(link));

    public void OnButtonClick_GPlus() => UrlOpener.Open(ShareUtils.Instance.GetGPlusLink(link));

    public void OnButtonClick_VK() => UrlOpener.Open(ShareUtils.Instance.GetVKLink(link));
}
