using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmo.Joyloft.Testing;

/// <param name="Target">The path and the query, exactly as they were sent.</param>
public sealed record ServedRequest(string Method, string Target, string Body);

/// <summary>A real HTTP server on a free loopback port, which can also misbehave. A path that has no answer gets 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ConcurrentDictionary<string, byte[]?> answers = [];
    private readonly ConcurrentQueue<ServedRequest> requests = [];
    private TaskCompletionSource held = new();

    public LoopbackServer()
    {
        held.SetResult();
        listener.Start();
        Host = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>With its scheme and port. After <see cref="Dispose"/> it is the address of a server that is down.</summary>
    public string Host { get; }

    public IReadOnlyCollection<ServedRequest> Requests => requests;

    public string Url(string path) => Host + path;

    public LoopbackServer Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public LoopbackServer Answer(string path, byte[] body, int status = 200) => AnswerRaw(path, Response(status, body));

    /// <summary>Sends exactly these bytes, which need not be HTTP, and closes the connection.</summary>
    public LoopbackServer AnswerRaw(string path, byte[] response) => Set(path, response);

    /// <summary>Takes the request and never answers, but holds the connection open until the server closes.</summary>
    public LoopbackServer Hang(string path) => Set(path, null);

    /// <summary>Keeps every answer back from now until <see cref="Release"/>.</summary>
    public LoopbackServer Hold()
    {
        held = new(TaskCreationOptions.RunContinuationsAsynchronously);
        return this;
    }

    /// <summary>Sends all that was held back at once.</summary>
    public void Release() => held.TrySetResult();

    public void Dispose()
    {
        closing.Cancel();
        closed.TrySetResult();
        listener.Dispose();
    }

    private static byte[] Response(int status, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    private LoopbackServer Set(string path, byte[]? response)
    {
        answers[path] = response;
        return this;
    }

    // Both end with an exception that nobody needs to see: when the server closes, or when the client goes away.
    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = await Read(new StreamReader(stream, Encoding.Latin1));
        requests.Enqueue(request);
        await held.Task.WaitAsync(closing.Token);
        if (answers.GetValueOrDefault(request.Target.Split('?')[0], Response(404, [])) is { } response)
            await stream.WriteAsync(response, closing.Token);
        else
            await closed.Task;
    }

    private async Task<ServedRequest> Read(StreamReader reader)
    {
        var requestLine = (await reader.ReadLineAsync(closing.Token) ?? "").Split(' ');
        char[] body = [];
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } header)
        {
            if (header.Split(':') is ["Content-Length", var length])
                body = new char[int.Parse(length, CultureInfo.InvariantCulture)];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body, closing.Token);

        return new ServedRequest(requestLine[0], requestLine[1], new string(body));
    }
}
