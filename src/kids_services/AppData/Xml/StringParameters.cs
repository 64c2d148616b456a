using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>Named texts of an app-data record. A name that comes twice fails the read.</summary>
[XmlRoot("Parameters")]
public sealed class StringParameters : Common.StringParameters;
