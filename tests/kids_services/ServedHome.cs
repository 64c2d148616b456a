/*
 * Builds the replies of a loopback server and starts apps that talk to it. A test wraps its markup
 * into a reply, serves it at the main address and opens the home screen, which returns once the
 * web requests are done and the screen is reached.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.KidsServices;

/// <summary>The home screen of an app that is set to use a service on loopback.</summary>
internal static class ServedHome
{
    public const string Main = "/Tinyware/Main";

    public static string Reply(string body) => $"<Response rc='0'><Body>{body}</Body></Response>";

    public static LoopbackServer Serving(string body) => new LoopbackServer().Answer(Main, Reply(body));

    /// <summary>
    /// Replaces the service alone and copies the rest of the publisher, so the app's own links and
    /// texts stay.
    /// </summary>
    public static AppSetup Online(this AppSetup setup, string host) =>
        setup with { Publisher = setup.Publisher with { Service = new(OfflineMode: false, host) } };

    /// <summary>
    /// The server's address is set first and the test's adjustment after it, so the adjustment sees
    /// an online setup and has the last word.
    /// </summary>
    public static TestApp OpenHome(this LoopbackServer server, Func<AppSetup, AppSetup>? adjust = null) =>
        TestApp.Start(Scenes.AppHome, setup => (adjust ?? (setup => setup))(setup.Online(server.Host))).WaitForWeb().Arrive(Scenes.AppHome);

    public static byte[] Png(int width, int height) => new Pixels(width, height).EncodePng();
}
