/*
 * Answers HTTP requests on the loopback address with app data as XML and with PNG pictures. The
 * constructor prepares every body in memory: pictures are drawn first, then the listener starts,
 * and its address is written into the app data. Run then accepts connections and hands each to
 * Serve, which reads one request, lets Answer choose the response, writes it and closes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Velmo.Joyloft.ContentBuilder;

namespace Velmo.Joyloft.SampleService;

/// <summary>A sample of the app-data service, for this machine only. It answers from the two files in sample/.</summary>
public sealed class Service : IDisposable
{
    private static readonly string Sample = Path.Combine(AppContext.BaseDirectory, "sample");

    private readonly TcpListener listener;
    private readonly TextWriter log;
    /// <summary>
    /// Drawn before the constructor's body runs, so a mistake in the pictures throws before the
    /// port is taken. Only read afterwards, so concurrent requests need no lock.
    /// </summary>
    private readonly Dictionary<string, byte[]> pictures = DrawPictures();
    private readonly string appData;

    /// <param name="port">0 takes any that is free.</param>
    public Service(int port, TimeProvider clock, TextWriter log)
    {
        this.log = log;
        listener = new TcpListener(IPAddress.Loopback, port);
        // Must come before Host is built: for port 0 the system picks the real port here, and
        // LocalEndpoint then reports it.
        listener.Start();
        Host = $"http://{listener.LocalEndpoint}";
        appData = File.ReadAllText(Path.Combine(Sample, "app-data.xml"))
            .Replace("{picture}", $"{Host}/Tinyware/GetAppImage?id=")
            .Replace("{started}", $"{clock.GetUtcNow().ToUnixTimeSeconds()}");
    }

    public string Host { get; }

    /// <summary>Answers requests until it is disposed of.</summary>
    public async Task Run()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    /// <summary>
    /// Also ends Run, whose pending accept throws once the listener is stopped.
    /// </summary>
    public void Dispose() => listener.Dispose();

    private static Dictionary<string, byte[]> DrawPictures()
    {
        var content = new Content(Folders.OfRepository());
        return content.Yaml(Path.Combine(Sample, "pictures.yaml")).Entries()
            .ToDictionary(entry => entry.Key.Id(), entry => content.Picture(entry.Value).ToPng());
    }

    private static (HttpStatusCode, string, byte[]) Xml(string text) =>
        (HttpStatusCode.OK, "text/xml; charset=utf-8", Encoding.UTF8.GetBytes(text));

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        // "GET /Tinyware/Main?a=x HTTP/1.1" gives the middle part. A closed connection or a
        // one-word line gives "/", which is answered with 404.
        var target = (await reader.ReadLineAsync())?.Split(' ').ElementAtOrDefault(1) ?? "/";

        // The headers do not matter here, but closing with them unread would reset the connection.
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        var (status, type, body) = Answer(new Uri(Host + target));
        log.WriteLine($"{(int)status} {target}");
        // Content-Length counts the encoded bytes, not characters, which differ for non-ASCII
        // text.
        var head = $"HTTP/1.1 {(int)status} {status}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }

    private (HttpStatusCode Status, string Type, byte[] Body) Answer(Uri request)
    {
        var query = HttpUtility.ParseQueryString(request.Query);
        // The case with a condition must precede the plain one for the same path. An unknown
        // action is still HTTP 200, with the 400 inside the XML. A missing picture id is looked up
        // as "", which no id can be, and ends in 404.
        return request.AbsolutePath switch
        {
            "/Tinyware/Main" when query["a"] == "GetApplicationData" => Xml(appData),
            "/Tinyware/Main" => Xml("""<Response rc="400" msg="Unknown action" />"""),
            "/Tinyware/GetAppImage" when pictures.TryGetValue(query["id"] ?? "", out var png) => (HttpStatusCode.OK, "image/png", png),
            _ => (HttpStatusCode.NotFound, "text/plain", []),
        };
    }
}
