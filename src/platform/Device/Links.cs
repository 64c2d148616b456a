using System.Web;

namespace Velmo.Platform;

/// <summary>Hands an address that <see cref="Links"/> has checked to a browser, a store or a mail program.</summary>
public interface ILinkLauncher
{
    /// <summary>False if nothing on the system takes such an address.</summary>
    bool TryOpen(string address);
}

/// <summary>Opens links outside the app. They may come from the network, and a desktop would as gladly start a program.</summary>
public static class Links
{
    internal const string StoreScheme = "market";

    /// <summary>
    /// Opens an absolute http, https, mailto or market address, and logs anything else. Where there is no store,
    /// a market address leads to the publisher's store page.
    /// </summary>
    public static void Open(string? address)
    {
        if (Check(address) is not { } link)
            Log.Warning($"Links: refused to open \"{address}\"");
        else if (!Launch(link) && !(StorePageFor(link) is { } page && Launch(page)))
            Log.Warning($"Links: the system could not open \"{address}\"");
    }

    private static Uri? Check(string? address)
    {
        // Blanks and quotes are what could split one argument into two on its way to a browser.
        var text = address?.Trim().Replace(" ", "%20").Replace("\"", "%22") ?? "";
        var isAllowed = Uri.TryCreate(text, UriKind.Absolute, out var link)
            && link.Scheme is "http" or "https" or "mailto" or StoreScheme
            && !text.Any(char.IsControl);
        if (!isAllowed)
            return null;

        return link!.Scheme == "mailto" ? MailLink.Tame(text) : link;
    }

    private static bool Launch(Uri link) => GameLoop.Setup.LinkLauncher.TryOpen(link.OriginalString);

    private static Uri? StorePageFor(Uri link)
    {
        if (link.Scheme != StoreScheme)
            return null;

        var id = HttpUtility.ParseQueryString(link.Query)["id"] ?? Device.ApplicationId;
        return Check(GameLoop.Setup.Publisher.StorePage.Replace("{id}", Uri.EscapeDataString(id)));
    }
}
