namespace Velmo.Platform;

/// <summary>The Java code of an Android package, as far as the app can call it.</summary>
public interface IJavaSink
{
    void CallStatic(string className, string method, string argument);
}

/// <summary>A desktop has no Java side, so calls only leave a trace in the log.</summary>
internal sealed class LoggingJavaSink : IJavaSink
{
    public void CallStatic(string className, string method, string argument) => Log.Info($"JavaSink: {className}.{method}({argument})");
}
