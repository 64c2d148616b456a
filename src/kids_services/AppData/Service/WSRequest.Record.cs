/*
 * Lays out the request as XML attributes, under the same FIELD_ constants that GetURL uses as
 * query keys, so renaming one changes both forms. Nothing here fills the members in: StandardQuery
 * gathers its values on its own, and whoever makes a record has to set them.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

// The same facts as a record, for a request that is to be written as XML.
public sealed partial class WSRequest
{
    [XmlAttribute(FIELD_ACTION)]
    public string? Action { get; set; }

    [XmlAttribute(FIELD_APPLICATION_ID)]
    public string? ApplicationId { get; set; }

    /// <summary>
    /// XmlSerializer leaves out a null text attribute, but writes a number even when it is 0.
    /// </summary>
    [XmlAttribute(FIELD_APPLICATION_VERSION_CODE)]
    public int ApplicationVersionCode { get; set; }

    [XmlAttribute(FIELD_PROTOCOL_VERSION_CODE)]
    public int ProtocolVersionCode { get; set; }

    [XmlAttribute(FIELD_LANGUAGE)]
    public string? Language { get; set; }

    /// <summary>
    /// Inside this class the name hides the static class Platform, hence Crossfold.Platform
    /// elsewhere.
    /// </summary>
    [XmlAttribute(FIELD_PLATFORM)]
    public string? Platform { get; set; }

    [XmlAttribute(FIELD_OS_VERSION)]
    public string? OSVersion { get; set; }

    [XmlAttribute(FIELD_SCREEN_SIZE)]
    public string? ScreenSize { get; set; }

    [XmlAttribute(FIELD_SCREEN_ORIENTATION)]
    public string? ScreenOrientation { get; set; }

    [XmlAttribute(FIELD_SCREEN_WIDTH)]
    public int ScreenWidth { get; set; }

    [XmlAttribute(FIELD_SCREEN_HEIGHT)]
    public int ScreenHeight { get; set; }

    [XmlAttribute(FIELD_SCREEN_SIZE_INCH)]
    public float ScreenSizeInch { get; set; }

    [XmlAttribute(FIELD_REQUESTED_APPLICATION_ID)]
    public string? RequestedApplicationId { get; set; }

    [XmlAttribute(FIELD_LEGAL_NOTICE_SHOW_TIME)]
    public long LegalNoticeShowTime { get; set; }

    [XmlElement("Params")]
    public StringParameters? Parameters { get; set; }
}
