namespace Velmo.Common;

/// <summary>One request of the <see cref="WWWLoader"/>: it polls the transfer and turns the body into a <typeparamref name="T"/>.</summary>
public sealed class WebRequestLoader<T>(string url, WebForm? wwwForm, Callback<T>? callback) : IWebRequest<T>
    where T : class
{
    private HttpTransfer? webRequest;
    private bool isCanceled;

    public float Porgress => webRequest?.Progress ?? -1;

    public Callback<T>? Callback { get; set; } = callback;

    public void Cancel()
    {
        isCanceled = true;
        webRequest?.Abort();
    }

    public void Run() => WWWLoader.Required.StartRoutine(Request());

    private IEnumerable<Wait> Request()
    {
        var transfer = webRequest = HttpTransfer.Start(url, wwwForm);
        try
        {
            // Even a transfer that fails at once answers only after the caller has got its request.
            do
                yield return Wait.EndOfFrame;
            while (!transfer.IsDone);
        }
        finally
        {
            // The routine also ends with the loader's scene.
            transfer.Abort();
        }

        if (!isCanceled)
            Answer(transfer);
    }

    private void Answer(HttpTransfer transfer)
    {
        if (transfer.Outcome != HttpOutcome.Succeeded)
        {
            Log.Warning($"WWWLoader: could not load {url}: {transfer.Error}");
            Fail(transfer.Outcome == HttpOutcome.StatusError ? EWebRequestExceptionType.HttpError : EWebRequestExceptionType.NetworkError);
            return;
        }

        try
        {
            var result = (T)Convert(transfer);
            Callback?.Invoke(result, null);
        }
        catch (Exception exception)
        {
            Log.Error($"WWWLoader: could not use the answer of {url}: {exception}");
            Fail(EWebRequestExceptionType.Error, exception);
        }
    }

    private void Fail(EWebRequestExceptionType type, Exception? cause = null) =>
        Callback?.Invoke(null, new WebRequestException(url, type, message: null, cause));

    private object Convert(HttpTransfer transfer)
    {
        if (typeof(T) == typeof(string))
            return transfer.Text;
        if (typeof(T) == typeof(Texture))
            return DownloadedBytesToTexture2D(transfer);
        if (typeof(T) == typeof(byte[]))
            return transfer.Body;
        if (typeof(T) == typeof(Bundle))
            return Bundle.Open(transfer.Body, url) ?? throw new InvalidDataException("The body is no bundle.");
        if (typeof(T) == typeof(Sprite))
            return new Sprite(DownloadedBytesToTexture2D(transfer));

        throw new NotSupportedException($"A body cannot be read as {typeof(T).Name}.");
    }

    private Texture DownloadedBytesToTexture2D(HttpTransfer transfer) =>
        Texture.Decode(transfer.Body, url) ?? throw new InvalidDataException("texture==null");
}
