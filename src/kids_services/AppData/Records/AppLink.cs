/*
 * Describes an app as a Link with an id, pictures, screenshots and tags added. Link maps the
 * title, address and other shared values, and this class maps only what it adds.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>One of the publisher's other apps. It links to its store page.</summary>
[XmlRoot("App")]
public sealed class AppLink : Link
{
    public string? Id { get; set; }

    public string? InfoLink { get; set; }

    public string? IconSmall { get; set; }

    public string? IconBig { get; set; }

    public string? BannerSmall { get; set; }

    public string? BannerHorizontal { get; set; }

    public string? BannerVertical { get; set; }

    public string? BannerFeatured { get; set; }

    public StringList? Screenshots { get; set; }

    public StringList? Tags { get; set; }

    public string? Type { get; set; }

    /// <summary>
    /// Another name for the inherited Src, not a second value: setting either changes both.
    /// Link.Map already covers it, so it has no line in Map below.
    /// </summary>
    public string? Link
    {
        get => Src;
        set => Src = value;
    }

    internal override void Map(XmlForm xml)
    {
        // Without this call the title, the store address and the other inherited values would be
        // left out.
        base.Map(xml);
        Id = xml.Attribute("id", Id);
        InfoLink = xml.Attribute("infoLink", InfoLink);
        IconSmall = xml.Attribute("iconSmall", IconSmall);
        IconBig = xml.Attribute("iconBig", IconBig);
        BannerSmall = xml.Attribute("bannerSmall", BannerSmall);
        BannerHorizontal = xml.Attribute("bannerHorizontal", BannerHorizontal);
        BannerVertical = xml.Attribute("bannerVertical", BannerVertical);
        BannerFeatured = xml.Attribute("bannerFeatured", BannerFeatured);
        // Screenshots and tags are lists, so they are mapped as nested records rather than
        // attributes.
        Screenshots = xml.Record("screenshots", Screenshots);
        Tags = xml.Record("tags", Tags);
        Type = xml.Attribute("type", Type);
    }
}
