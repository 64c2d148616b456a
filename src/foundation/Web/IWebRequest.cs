namespace Velmo.Common;

/// <summary>Gets either the result or the reason why there is none.</summary>
public delegate void Callback<T>(T? result, Exception? exception)
    where T : class;

/// <summary>A request under way. Once cancelled it never calls back.</summary>
public interface IWebRequest<T> : ICancelable
    where T : class
{
    /// <summary>From 0 to 1, or -1 before the request has been made.</summary>
    float Porgress { get; }

    Callback<T>? Callback { get; set; }
}

public enum EWebRequestExceptionType
{
    NetworkError = 0,
    HttpError = 1,

    /// <summary>The body was not of the kind asked for, or the callback threw on it.</summary>
    Error = 2,
}

public sealed class WebRequestException(string url, EWebRequestExceptionType type, string? message = null, Exception? innerException = null)
    : Exception(message, innerException)
{
    public EWebRequestExceptionType Type => type;

    public string Url => url;
}
