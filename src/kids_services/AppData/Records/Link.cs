/*
 * Holds an address with its label and pictures, both as a record of its own and as the base of
 * AppLink, whose Map calls this one first.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>A labelled address, with the addresses of its pictures.</summary>
[XmlRoot("Link")]
public class Link : XmlRecord
{
    public string? Title { get; set; }

    public string? ShortDescription { get; set; }

    public string? Description { get; set; }

    public string? Src { get; set; }

    public string? Icon { get; set; }

    public string? Image { get; set; }

    public StringParameters? Parameters { get; set; }

    /// <summary>
    /// Each call is given the present value and its result is stored back.
    /// </summary>
    internal override void Map(XmlForm xml)
    {
        Title = xml.Attribute("title", Title);
        ShortDescription = xml.Attribute("shortDescription", ShortDescription);
        Description = xml.Attribute("description", Description);
        // The XML name is link, not src, and AppLink depends on this line for its store address.
        Src = xml.Attribute("link", Src);
        Icon = xml.Attribute("icon", Icon);
        Image = xml.Attribute("image", Image);
        Parameters = xml.Record("Parameters", Parameters);
    }
}
