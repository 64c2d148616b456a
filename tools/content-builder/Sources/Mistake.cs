namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A line of a content file.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    /// <summary>An exception to throw. The message says what is wrong and what was expected.</summary>
    public ContentException Mistake(string message) => new([new Mistake(this, message)]);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>Something wrong in the content, worded so that the build and editors show it as an error at its line.</summary>
public sealed record Mistake(Place Place, string Message)
{
    public override string ToString() => $"{Place}: error: {Message}";
}

public sealed class ContentException(IReadOnlyList<Mistake> mistakes) : Exception(string.Join(Environment.NewLine, mistakes))
{
    public IReadOnlyList<Mistake> Mistakes => mistakes;

    internal static void ThrowIfAny(IEnumerable<Mistake> mistakes)
    {
        if (mistakes.Distinct().ToList() is [_, ..] found)
            throw new ContentException(found);
    }
}
