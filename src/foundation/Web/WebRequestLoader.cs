/*
 * Run starts a routine on the WWWLoader, which polls the transfer at the end of each frame. A
 * picture that has arrived goes through a second wait while it is decoded; other bodies are
 * converted at once. Both ways end in an Answer method, which hands the result over through
 * Deliver or the reason through Fail. The transfer, the decoding and the cancel flag are fields so
 * that Cancel can reach whichever stage is running.
 */
namespace Velmo.Common;

/// <summary>
/// One request of the <see cref="WWWLoader"/>: it polls the transfer and turns the body into a <typeparamref name="T"/>.
/// A picture is decoded on a worker, to at most the size at which it is shown.
/// </summary>
public sealed class WebRequestLoader<T>(string url, WebForm? wwwForm, Callback<T>? callback, Func<Vector2>? shownSize = null)
    : IWebRequest<T>
    where T : class
{
    private static readonly bool IsPicture = typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite);

    private HttpTransfer? webRequest;
    private WebPicture? picture;
    private bool isCanceled;

    /// <summary>
    /// Follows the transfer alone; the decoding of a picture does not count towards it.
    /// </summary>
    public float Porgress => webRequest?.Progress ?? -1;

    /// <summary>
    /// Read only when the answer is ready, so it can still be set or replaced while the request is
    /// under way.
    /// </summary>
    public Callback<T>? Callback { get; set; } = callback;

    public void Cancel()
    {
        // The flag is what keeps the callback silent. The two calls below only stop the work, and
        // either object may not exist yet.
        isCanceled = true;
        webRequest?.Abort();
        picture?.Cancel();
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

        // Without this check, a transfer that Cancel aborted could be reported to the callback as
        // a failure.
        if (isCanceled)
            yield break;

        if (IsPicture && transfer.Outcome == HttpOutcome.Succeeded)
        {
            // The size is asked for only now, after the download, so it can reflect the layout of
            // this moment.
            var decoding = picture = WebPicture.Decode(transfer.Body, url, shownSize?.Invoke());
            var isTaken = false;
            try
            {
                do
                    yield return Wait.EndOfFrame;
                while (!decoding.IsDone);
                // Stays false if the request was cancelled, or if the routine is ended during the
                // wait, and then the finally block drops the decoding. Otherwise the picture
                // passes on to Answer.
                isTaken = !isCanceled;
            }
            finally
            {
                if (!isTaken)
                    decoding.Cancel();
            }

            if (isTaken)
                Answer(decoding);
        }
        else
        {
            // A picture comes here only when its transfer has failed, so Convert never has to deal
            // with one.
            Answer(transfer);
        }
    }

    private void Answer(HttpTransfer transfer)
    {
        if (transfer.Outcome != HttpOutcome.Succeeded)
        {
            Log.Warning($"WWWLoader: could not load {url}: {transfer.Error}");
            Fail(transfer.Outcome == HttpOutcome.StatusError ? EWebRequestExceptionType.HttpError : EWebRequestExceptionType.NetworkError);
            return;
        }

        Deliver(() => Convert(transfer));
    }

    private void Answer(WebPicture decoded)
    {
        if (decoded.Result is not { } texture)
        {
            Log.Warning($"WWWLoader: could not use the answer of {url}: {decoded.Error}");
            Fail(EWebRequestExceptionType.Error, new InvalidDataException(decoded.Error));
            return;
        }

        Deliver(() => typeof(T) == typeof(Sprite) ? new Sprite(texture) : texture);
    }

    /// <summary>
    /// Takes a function rather than a value so that a failing conversion is caught here and reaches
    /// the callback as an Error. A callback that throws on the result is called again, with null
    /// and its own exception. With no callback the conversion does not run at all, since the ?.
    /// skips its arguments.
    /// </summary>
    private void Deliver(Func<object> result)
    {
        try
        {
            Callback?.Invoke((T)result(), null);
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
        if (typeof(T) == typeof(byte[]))
            return transfer.Body;
        if (typeof(T) == typeof(Bundle))
            return Bundle.Open(transfer.Body, url) ?? throw new InvalidDataException("The body is no bundle.");

        // Deliver catches this, so an unsupported T shows up as an Error in the callback and not
        // as an exception from Load.
        throw new NotSupportedException($"A body cannot be read as {typeof(T).Name}.");
    }
}
