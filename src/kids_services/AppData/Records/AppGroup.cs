/*
 * Holds a list of apps with its heading and an optional link to more, as ApplicationDataMoreApps
 * uses for its banner, recommended, featured and dialog groups.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>A titled group of apps.</summary>
[XmlRoot("AppGroup")]
public sealed class AppGroup : XmlRecord
{
    public string? Title { get; set; }

    public string? Description { get; set; }

    public Link? ButtonMore { get; set; }

    public StringParameters? Parameters { get; set; }

    public AppLink[]? Applications { get; set; }

    /// <summary>
    /// Zero for a missing list as well as an empty one.
    /// </summary>
    public int ApplicationsCount => Applications?.Length ?? 0;

    internal override void Map(XmlForm xml)
    {
        Title = xml.Element("Title", Title);
        Description = xml.Element("Description", Description);
        ButtonMore = xml.Record("ButtonMore", ButtonMore);
        Parameters = xml.Record("Parameters", Parameters);
        // One App entry for each element of the array.
        Applications = xml.Records("App", Applications);
    }
}
