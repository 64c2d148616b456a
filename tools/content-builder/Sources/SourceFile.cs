namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A file under content/, by its full path.</summary>
public sealed record SourceFile(string Path)
{
    /// <summary>The file's name without its extension, which usually is the id of what it holds.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public Place Place => new(Path);
}
