using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;

namespace Velmo.Platform;

public enum HttpOutcome
{
    Pending,
    Succeeded,

    /// <summary>No whole answer came: a bad address, no connection, the time-out, the size limit or an abort.</summary>
    NetworkError,

    /// <summary>The server answered, with a status that is no success.</summary>
    StatusError,
}

/// <summary>One HTTP request, which runs in the background and is polled. Only http and https addresses are ever fetched.</summary>
public sealed class HttpTransfer : Operation
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly TimeSpan timeout = GameLoop.Setup.WebTimeout;
    private readonly int sizeLimit = GameLoop.Setup.WebSizeLimit;
    private readonly TaskCompletionSource<Answer> answer = new();
    private volatile float received;

    private HttpTransfer(string url) => Url = url;

    internal static event Action<HttpTransfer>? Started;

    public string Url { get; }

    public override bool IsDone => answer.Task.IsCompleted;

    public override float Progress => IsDone ? 1 : received;

    public HttpOutcome Outcome => Current.Outcome;

    /// <summary>Empty unless the transfer succeeded.</summary>
    public byte[] Body => Current.Body ?? [];

    /// <summary>The body in the encoding that the server or a byte-order mark names, else as UTF-8.</summary>
    public string Text
    {
        get
        {
            using var reader = new StreamReader(new MemoryStream(Body), Current.Encoding ?? Encoding.UTF8);
            return reader.ReadToEnd();
        }
    }

    /// <summary>What went wrong, in words for the log.</summary>
    public string? Error => Current.Error;

    internal Task Completion => answer.Task;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The result is read only once the task has completed, so this never blocks.")]
    private Answer Current => IsDone ? answer.Task.Result : default;

    /// <summary>A GET, or with a form a POST.</summary>
    public static HttpTransfer Start(string url, WebForm? form = null)
    {
        var transfer = new HttpTransfer(url);
        var content = form?.ToContent();
        _ = Task.Run(async () => transfer.answer.TrySetResult(await transfer.Run(content)));
        Started?.Invoke(transfer);
        return transfer;
    }

    /// <summary>Makes the transfer done at once, unless it already is.</summary>
    public void Abort()
    {
        if (answer.TrySetResult(Answer.NetworkError("It was aborted.")))
            cancellation.Cancel();
    }

    private static Encoding? EncodingOf(HttpContent content) => content.Headers.ContentType?.CharSet?.Trim('"') is { } name
        ? Array.Find(Encoding.GetEncodings(), known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase))?.GetEncoding()
        : null;

    private async Task<Answer> Run(HttpContent? form)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Answer.NetworkError("Only http and https addresses are fetched.");

        try
        {
            cancellation.CancelAfter(timeout);
            return await Exchange(address, form);
        }
        catch (Exception exception)
        {
            // Nobody awaits this task, so whatever is not turned into an answer would leave the transfer pending for ever.
            return Answer.NetworkError(exception is OperationCanceledException ? "The server took too long." : exception.Message);
        }
    }

    private async Task<Answer> Exchange(Uri address, HttpContent? form)
    {
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = !address.IsLoopback,
            AutomaticDecompression = DecompressionMethods.All,
        });
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        if (!response.IsSuccessStatusCode)
            return new Answer(HttpOutcome.StatusError, Error: $"The server answered with status {(int)response.StatusCode}.");

        await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (body.Length + count > sizeLimit)
                return Answer.NetworkError($"The answer is longer than {sizeLimit} bytes.");

            body.Write(chunk, 0, count);
            if (response.Content.Headers.ContentLength is > 0 and var length)
                received = (float)body.Length / length;
        }

        return new Answer(HttpOutcome.Succeeded, body.ToArray(), EncodingOf(response.Content));
    }

    private readonly record struct Answer(HttpOutcome Outcome, byte[]? Body = null, Encoding? Encoding = null, string? Error = null)
    {
        public static Answer NetworkError(string error) => new(HttpOutcome.NetworkError, Error: error);
    }
}
