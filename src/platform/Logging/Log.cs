namespace Velmo.Platform;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => $"{Level}: {Text}";
}

/// <summary>The app's log. It may be written from any thread; the host decides where the entries go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    internal static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(LogLevel.Information, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Calls into app code, where an exception is logged and ends only that call.</summary>
    internal static void Guard<T>(T argument, Action<T> call)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string text)
    {
        lock (Gate)
            Written?.Invoke(new LogEntry(level, text));
    }
}
