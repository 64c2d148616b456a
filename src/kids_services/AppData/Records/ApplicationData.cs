using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>All that the publisher's service says about this app. Any member of it, at any depth, may be missing.</summary>
[XmlRoot("ApplicationData")]
public sealed class ApplicationData : XmlRecord
{
    /// <summary>When the service made the data, in Unix seconds.</summary>
    public long GenerationTime { get; set; }

    public ApplicationDataConfiguration? Configuration { get; set; }

    public ApplicationDataInformation? Information { get; set; }

    public ApplicationDataMoreApps? MoreApps { get; set; }

    public ApplicationDataPolicies? Policies { get; set; }

    public StringParameters? Parameters { get; set; }

    internal override void Map(XmlForm xml)
    {
        GenerationTime = xml.Element("GenerationTime", GenerationTime);
        Configuration = xml.Record("Configuration", Configuration);
        Information = xml.Record("Information", Information);
        MoreApps = xml.Record("MoreApps", MoreApps);
        Policies = xml.Record("Policies", Policies);
        Parameters = xml.Record("Parameters", Parameters);
    }
}

/// <summary>Settings that the service may send.</summary>
[XmlRoot("ApplicationConfiguration")]
public sealed class ApplicationDataConfiguration : XmlRecord
{
    public StringParameters? Settings { get; set; }

    public StringParameters? Parameters { get; set; }

    internal override void Map(XmlForm xml)
    {
        Settings = xml.Record("Settings", Settings);
        Parameters = xml.Record("Parameters", Parameters);
    }
}
