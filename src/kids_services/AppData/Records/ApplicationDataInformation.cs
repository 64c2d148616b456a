/*
 * Carries the web pages, mail addresses and contact texts that ApplicationData holds under
 * Information. Map ties each property to its XML name, and the kind of call settles the form: an
 * attribute, a text element, a nested record or a repeated record. Each property is nullable, so a
 * reader must allow for a missing one.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>The publisher's and the app's pages and addresses.</summary>
[XmlRoot("Information")]
public sealed class ApplicationDataInformation : XmlRecord
{
    public string? FacebookPage { get; set; }

    public string? ApplicationFacebookPage { get; set; }

    public StringParameters? ApplicationVersionLinks { get; set; }

    /// <summary>This app's store page.</summary>
    public string? ApplicationLink { get; set; }

    public string? WebPage { get; set; }

    public string? ApplicationWebPage { get; set; }

    public string? SupportWebPage { get; set; }

    public string? ContactEmail { get; set; }

    public string? SupportEmail { get; set; }

    public string? Contacts { get; set; }

    /// <summary>
    /// A text inside the record that shares its name, not a nested record of this type.
    /// </summary>
    public string? Information { get; set; }

    public Link[]? CustomLinks { get; set; }

    public StringParameters? Parameters { get; set; }

    /// <summary>
    /// A property added above needs its own line here, or it takes no part in the mapping.
    /// </summary>
    internal override void Map(XmlForm xml)
    {
        FacebookPage = xml.Attribute("facebookPage", FacebookPage);
        ApplicationFacebookPage = xml.Attribute("applicationFacebookPage", ApplicationFacebookPage);
        ApplicationVersionLinks = xml.Record("ApplicationVersionLinks", ApplicationVersionLinks);
        ApplicationLink = xml.Attribute("applicationLink", ApplicationLink);
        WebPage = xml.Attribute("webPage", WebPage);
        ApplicationWebPage = xml.Attribute("applicationWebPage", ApplicationWebPage);
        SupportWebPage = xml.Attribute("supportWebPage", SupportWebPage);
        ContactEmail = xml.Attribute("contactEmail", ContactEmail);
        SupportEmail = xml.Attribute("supportEmail", SupportEmail);
        Contacts = xml.Element("Contacts", Contacts);
        Information = xml.Element("Information", Information);
        // The XML name is singular, since it names one link, while the property holds them all.
        CustomLinks = xml.Records("CustomLink", CustomLinks);
        Parameters = xml.Record("Parameters", Parameters);
    }
}
