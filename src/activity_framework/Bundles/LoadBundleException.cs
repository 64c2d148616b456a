namespace Velmo.Joyloft.Common;

public enum ELoadBundleExceptionType
{
    Unknown,
    Network,
    HttpError,
}

/// <summary>Why a bundle could not be loaded.</summary>
public sealed class LoadBundleException(string? message, Exception? inner = null) : Exception(message, inner)
{
    public ELoadBundleExceptionType Type { get; init; }
}
