namespace Velmo.Kids.Crossfold;

/// <summary>The service answered, but with a refusal.</summary>
public sealed class CrossfoldWebServiceException(int code, string? message = null) : Exception(message)
{
    public const int UNKNOWN = 0;
    public const int NO_INTERNET_CONNECTION = 1;
    public const int CONNECTION_ERROR = 2;
    public const int INTERNAL_SERVER_ERROR = 3;
    public const int NOT_FOUND = 4;
    public const int NO_CONTENT = 5;
    public const int BAD_REQUEST = 6;

    /// <summary>One of the constants, or a response code that has none.</summary>
    public int Code => code;
}
