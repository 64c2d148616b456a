/*
 * Builds share links by putting an encoded address or text into a query on a host from the
 * publisher's setup, and opens nothing itself. Callers reach it through a replaceable shared
 * instance, so a subclass can override single links.
 */
using System.Net;

namespace Velmo.Common;

/// <summary>Makes the links with which social networks offer to share something.</summary>
public class ShareUtils
{
    private static readonly RunScoped<ShareUtils> Shared = new(() => new());

    public static ShareUtils Instance
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    private static ShareHosts Hosts => GameLoop.Setup.Publisher.ShareHosts;

    /// <summary>
    /// Encoding turns "a&amp;b" into "a%26b", so the value cannot start another query parameter.
    /// </summary>
    public virtual string GetShareOnFacebookLink(string url) => $"https://{Hosts.Facebook}/sharer/sharer.php?u={WebUtility.UrlEncode(url)}";

    public virtual string GetTwitterLink(string text) => $"https://{Hosts.Twitter}/home?status={WebUtility.UrlEncode(text)}";

    public virtual string GetVKLink(string url) => $"http://{Hosts.VK}/share.php?url={WebUtility.UrlEncode(url)}";

    public virtual string GetGPlusLink(string url) => $"https://{Hosts.GPlus}/share?url={WebUtility.UrlEncode(url)}";
}
