namespace Velmo.Common;

/// <summary>The one way to open a link with the system. Only web, mail and store addresses get through.</summary>
public class UrlOpener : Singleton<UrlOpener>
{
    /// <param name="webGlOpenInNewTab">Matters in a browser only.</param>
    public static void Open(string? url, bool webGlOpenInNewTab = true) => Required.OpenUrl(url, webGlOpenInNewTab);

    public virtual void OpenUrl(string? url, bool webGlOpenInNewTab) => Links.Open(url);
}
