/*
 * Maps the reply's code, message, parameters and optional typed body to XML. Map serves reading
 * and writing alike: XmlForm is given each member's present value and hands it back when the
 * element lacks it.
 */
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>The envelope of every reply of the service.</summary>
[XmlRoot("Response")]
public class WSResponse : XmlRecord
{
    public const int RC_OK = 0;
    public const int RC_NO_CONTENT = 204;
    public const int RC_BAD_REQUEST = 400;
    public const int RC_NOT_FOUND = 404;
    public const int RC_INTERNAL_SERVER_ERROR = 500;

    /// <summary>
    /// A reply without "rc" keeps 0, which is RC_OK.
    /// </summary>
    public int ResponseCode { get; set; }

    public string? ResponseMessage { get; set; }

    public StringParameters? Parameters { get; set; }

    internal override void Map(XmlForm xml)
    {
        ResponseCode = xml.Attribute("rc", ResponseCode);
        ResponseMessage = xml.Attribute("msg", ResponseMessage);
        Parameters = xml.Record("Params", Parameters);
    }
}

[XmlRoot("Response")]
public sealed class WSResponseGeneric<T> : WSResponse
    where T : class, IXmlSerializable, new()
{
    public T? Body { get; set; }

    internal override void Map(XmlForm xml)
    {
        // Goes first so that Params is written before Body.
        base.Map(xml);
        Body = xml.Record("Body", Body);
    }
}
