using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>Where the published policies are, and when they last changed.</summary>
[XmlRoot("Policies")]
public sealed class ApplicationDataPolicies : XmlRecord
{
    /// <summary>In Unix seconds.</summary>
    public long PoliciesUpdateTime { get; set; }

    public string? PrivacyPolicyUrl { get; set; }

    public string? TermsOfServiceUrl { get; set; }

    /// <summary>What to tell those who saw the notice before the change.</summary>
    public string? LegalNotice { get; set; }

    public StringParameters? Parameters { get; set; }

    internal override void Map(XmlForm xml)
    {
        PoliciesUpdateTime = xml.Attribute("policiesUpdateTime", PoliciesUpdateTime);
        PrivacyPolicyUrl = xml.Attribute("privacyPolicyUrl", PrivacyPolicyUrl);
        TermsOfServiceUrl = xml.Attribute("termsOfServiceUrl", TermsOfServiceUrl);
        LegalNotice = xml.Element("LegalNotice", LegalNotice);
        Parameters = xml.Record("Parameters", Parameters);
    }
}
