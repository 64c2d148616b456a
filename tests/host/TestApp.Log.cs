using System.Collections.Concurrent;

namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp
{
    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly List<string> expected = [];

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>The errors and exceptions so far that nothing expects.</summary>
    public IEnumerable<LogEntry> Failures => log.Where(entry => entry.Level >= LogLevel.Error && !expected.Exists(entry.Text.Contains));

    public bool HasLogged(string text) => log.Any(entry => entry.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>By the end of the run an entry with this text must have been logged, and it may be an error.</summary>
    public TestApp ExpectLog(string text)
    {
        expected.Add(text);
        return this;
    }

    public TestApp ForgetLog()
    {
        ThrowIfAnythingFailed();
        log.Clear();
        expected.Clear();
        return this;
    }

    private void Note(LogEntry entry) => log.Enqueue(entry);

    private void ThrowIfAnythingFailed()
    {
        string[] problems =
        [
            .. Failures.Select(entry => entry.ToString()).Distinct().Take(5),
            .. expected.Where(text => !HasLogged(text)).Select(text => $"Expected in the log, but missing: {text}"),
        ];
        if (problems.Length > 0)
            throw new InvalidOperationException(string.Join('\n', problems));
    }
}
