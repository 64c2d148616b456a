using System.Globalization;

namespace Velmo.Joyloft.Bench;

/// <summary>Prints each figure beside its limit as it is measured, and remembers whether any missed.</summary>
internal sealed class Table
{
    public int Misses { get; private set; }

    /// <summary>The machine's load, which every figure of time depends on: the mean of runnable threads over the last minute.</summary>
    public static string Load()
    {
        var average = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        return $"load {average} on {Environment.ProcessorCount} cores";
    }

    public void Heading(string title, params string[] columns) =>
        Console.WriteLine($"\n{title,-46}{string.Concat(columns.Select(column => $"{column,13}"))}");

    public void Row(string title, params Figure?[] figures)
    {
        Misses += figures.Count(figure => figure?.IsMiss == true);
        Console.WriteLine($"  {title,-44}{string.Concat(figures.Select(figure => $"{figure?.ToString() ?? "- ",13}"))}");
    }

    /// <summary>Takes over the rows that a <see cref="Worker"/> measured.</summary>
    public void Include((string Text, bool Passed) rows)
    {
        Console.Write(rows.Text);
        Misses += rows.Passed ? 0 : 1;
    }

    /// <summary>A row of one figure, with its limit beside it.</summary>
    public void Single(string title, Figure figure) =>
        Row(title, figure, figure.Limit is { } limit ? figure with { Value = limit } : null);
}

/// <summary>A measured value. One over its limit is printed with a "!".</summary>
internal sealed record Figure(double Value, string Unit, double? Limit = null, int Decimals = 0)
{
    public bool IsMiss => Value > Limit;

    public static Figure Seconds(double value, double? limit = null) => new(value, "s", limit, Decimals: 2);

    public static Figure Milliseconds(double value, double? limit = null) => new(value, "ms", limit, Decimals: 1);

    public static Figure Mebibytes(long bytes, double? limit = null) => new(bytes / (double)(1 << 20), "MiB", limit);

    public override string ToString() => $"{Value.ToString($"F{Decimals}", CultureInfo.InvariantCulture)} {Unit}{(IsMiss ? "!" : " ")}";
}
