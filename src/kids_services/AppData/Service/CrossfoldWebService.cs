using System.Xml.Serialization;
using Velmo.Common;

namespace Velmo.Kids.Crossfold;

/// <summary>The client of the publisher's app-data service.</summary>
public sealed class CrossfoldWebService : Singleton<CrossfoldWebService>
{
    /// <summary>In characters: room for a couple of hundred apps, yet little enough to parse within a frame.</summary>
    public const int LongestReply = 128 * 1024;

    public delegate void RequestCallback<T>(T? result, Exception? error);

    public delegate void HtmlRequestCallback(string? html, Exception? error);

    /// <summary>The body of a reply, which it need not have. Throws if the reply is a refusal or cannot be read.</summary>
    public static T? ParseXml<T>(string xml)
        where T : class, IXmlSerializable, new()
    {
        if (xml.Length > LongestReply)
            throw new InvalidDataException($"The reply is too long: {xml.Length} characters.");

        var response = XmlRecord.Parse<WSResponseGeneric<T>>(xml);
        return response.ResponseCode == WSResponse.RC_OK
            ? response.Body
            : throw new CrossfoldWebServiceException(ErrorCode(response.ResponseCode), response.ResponseMessage);
    }

    /// <summary>A callback that throws on the result is called once more, with its own exception.</summary>
    public ICancelable XmlRequest<T>(RequestCallback<T> callback, string action, string? requestedAppId = null, string[]? parameters = null)
        where T : class, IXmlSerializable, new()
    {
        var url = WSRequest.GetWSUrl(action, requestedAppId, parameters);
        Log.Info($"CrossfoldWebService: XmlRequest url={url}");
        return WWWLoader.LoadContents(url, (xml, error) =>
        {
            if (xml is null)
                callback(null, error);
            else
                Deliver(xml, callback);
        });
    }

    public void HtmlRequest(HtmlRequestCallback callback, string action, string? requestedAppId = null, string[]? parameters = null) =>
        WWWLoader.LoadContents(WSRequest.GetWSUrl(action, requestedAppId, parameters), callback.Invoke);

    public ICancelable RequestAppImage(string appId, string imageId, RequestCallback<Sprite> callback)
    {
        var query = $"aid={WSRequest.Escape(appId)}&id={WSRequest.Escape(imageId)}";
        return WWWLoader.LoadSprite($"{CrossfoldConfig.WebServiceGetImageUrl}?{query}", callback.Invoke);
    }

    private static void Deliver<T>(string xml, RequestCallback<T> callback)
        where T : class, IXmlSerializable, new()
    {
        try
        {
            callback(ParseXml<T>(xml), null);
        }
        catch (Exception exception)
        {
            callback(null, exception);
        }
    }

    private static int ErrorCode(int responseCode) => responseCode switch
    {
        WSResponse.RC_NO_CONTENT => CrossfoldWebServiceException.NO_CONTENT,
        WSResponse.RC_BAD_REQUEST => CrossfoldWebServiceException.BAD_REQUEST,
        WSResponse.RC_NOT_FOUND => CrossfoldWebServiceException.NOT_FOUND,
        WSResponse.RC_INTERNAL_SERVER_ERROR => CrossfoldWebServiceException.INTERNAL_SERVER_ERROR,
        _ => responseCode,
    };
}
