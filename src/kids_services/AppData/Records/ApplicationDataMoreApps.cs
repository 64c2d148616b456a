/*
 * Decides whether the button, the dialog and the banner for other apps appear, and which apps fill
 * them. The flags stand apart from the lists: a flag may be true while its group is null or empty,
 * so code that shows a group has to check both.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>Which of the publisher's other apps to show, and where.</summary>
[XmlRoot("MoreApps")]
public sealed class ApplicationDataMoreApps : XmlRecord
{
    public bool ShowMoreAppsButton { get; set; }

    /// <summary>
    /// A bare address, whereas MoreApplicationsLink is a full Link with a title and pictures.
    /// </summary>
    public string? MoreAppsButtonLink { get; set; }

    /// <summary>The button opens the dialog instead of its link.</summary>
    public bool ShowMoreAppsDialog { get; set; }

    public bool ShowAppBanner { get; set; }

    public AppGroup? AppBannerApplications { get; set; }

    public AppGroup? RecommendedApplications { get; set; }

    public AppGroup? FeaturedApplications { get; set; }

    /// <summary>The dialog's sections.</summary>
    public AppGroup[]? Applications { get; set; }

    public Link? MoreApplicationsLink { get; set; }

    public StringParameters? Parameters { get; set; }

    /// <summary>
    /// The flags and the button's address are attributes; the groups and the remaining link are
    /// nested records.
    /// </summary>
    internal override void Map(XmlForm xml)
    {
        ShowMoreAppsButton = xml.Attribute("showMoreAppsButton", ShowMoreAppsButton);
        MoreAppsButtonLink = xml.Attribute("moreAppsButtonLink", MoreAppsButtonLink);
        ShowMoreAppsDialog = xml.Attribute("showMoreAppsDialog", ShowMoreAppsDialog);
        ShowAppBanner = xml.Attribute("showAppBanner", ShowAppBanner);
        AppBannerApplications = xml.Record("AppBannerApplications", AppBannerApplications);
        RecommendedApplications = xml.Record("RecommendedApplications", RecommendedApplications);
        FeaturedApplications = xml.Record("FeaturedApplications", FeaturedApplications);
        // Each Applications entry is a whole AppGroup, whose own property of that name holds the
        // apps. Two sections of three apps give an array of two here, not six.
        Applications = xml.Records("Applications", Applications);
        MoreApplicationsLink = xml.Record("MoreApplicationsLink", MoreApplicationsLink);
        Parameters = xml.Record("Parameters", Parameters);
    }
}
