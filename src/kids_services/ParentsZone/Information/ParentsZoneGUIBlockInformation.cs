/*
 * Fills the information block in one pass of Configure, which the parents' dialog runs at each
 * opening. Lines that depend on the application data go through SetValue, which hides those
 * without text, and the custom buttons are rebuilt from their template. Lines and custom buttons
 * keep the address given to them in that pass, while the policy handlers read theirs from
 * ApplicationDataManager when clicked.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.UI;

namespace Velmo.Kids.ParentsZone;

/// <summary>The version, and the publisher's pages, addresses and policies. Whatever the app data lack is hidden.</summary>
public sealed class ParentsZoneGUIBlockInformation : ParentsZoneGUIBlock
{
    /// <summary>
    /// In characters, without the dots that follow a cut.
    /// </summary>
    private const int LongestShownPage = 30;

    public required InformationBlockKeyValue BuildVesion { get; init; }

    public required InformationBlockKeyValue Webpage { get; init; }

    public required InformationBlockKeyValue AppWebPage { get; init; }

    public required InformationBlockKeyValue SupportWebPage { get; init; }

    public required InformationBlockKeyValue SupportEmail { get; init; }

    public required InformationBlockKeyValue ContactEmail { get; init; }

    public required Label Information { get; init; }

    public required Label Contacts { get; init; }

    public required SceneObject PrivacyPolicy { get; init; }

    public required SceneObject TermsOfService { get; init; }

    /// <summary>Has a <see cref="ParentsZoneGUIBlockInformationCustomButton"/> on its root.</summary>
    public required ITemplate CustomButtonTemplate { get; init; }

    public required SceneObject CustomButtonsRoot { get; init; }

    private static ApplicationDataPolicies? Policies => ApplicationDataManager.Required.ApplicationData?.Policies;

    public override void Configure(ApplicationData? appData)
    {
        // A blank object stands in for missing data, so the lines below need no null checks.
        var about = appData?.Information ?? new();
        // Goes straight to the line, as it does not depend on the application data; without an
        // address it shows as plain text.
        BuildVesion.SetValue(ApplicationBuildInfo.Required.FullVersionName);
        SetValue(Webpage, about.WebPage, about.WebPage);
        // Only the text is cut, and the link keeps the full address.
        SetValue(AppWebPage, Shortened(about.ApplicationWebPage), about.ApplicationWebPage);
        SetValue(SupportWebPage, about.SupportWebPage, about.SupportWebPage);
        // The address is never empty because of its prefix, so a missing e-mail is recognised by
        // the value, which SetValue tests.
        SetValue(SupportEmail, about.SupportEmail, "mailto:" + about.SupportEmail);
        SetValue(ContactEmail, about.ContactEmail, "mailto:" + about.ContactEmail);
        PrivacyPolicy.IsActive = !string.IsNullOrEmpty(appData?.Policies?.PrivacyPolicyUrl);
        TermsOfService.IsActive = !string.IsNullOrEmpty(appData?.Policies?.TermsOfServiceUrl);
        Information.ShowIfAny(about.Information);
        Contacts.ShowIfAny(about.Contacts);
        ShowCustomButtons(about.CustomLinks ?? []);
    }

    public void OnButtonClick_PrivacyPolicy() => UrlOpener.Open(Policies?.PrivacyPolicyUrl);

    public void OnButtonClick_TermsOfService() => UrlOpener.Open(Policies?.TermsOfServiceUrl);

    /// <summary>
    /// A page of 30 characters stays whole, and one of 31 becomes its first 30 and three dots. Null
    /// fails the comparison and is returned as it is.
    /// </summary>
    private static string? Shortened(string? page) => page?.Length > LongestShownPage ? page[..LongestShownPage] + "..." : page;

    private static void SetValue(InformationBlockKeyValue keyValue, string? value, string? url)
    {
        keyValue.Owner.IsActive = !string.IsNullOrEmpty(value);
        keyValue.SetValue(value, url);
    }

    private void ShowCustomButtons(Link[] links)
    {
        // Configure runs again at each opening, and without this the buttons would pile up.
        CustomButtonsRoot.DestroyChildren();
        CustomButtonsRoot.IsActive = links.Length > 0;
        foreach (var link in links)
        {
            var button = CustomButtonTemplate.Spawn(CustomButtonsRoot).Require<ParentsZoneGUIBlockInformationCustomButton>();
            (button.Title, button.Url) = (link.Title, link.Src);
        }
    }
}
