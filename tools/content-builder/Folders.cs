namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Where a build reads and writes.</summary>
/// <param name="Packages">The node_modules folder with the pinned picture sets and the font.</param>
/// <param name="Notices">The file that lists other people's work.</param>
public sealed record Folders(string Content, string Packages, string Assets, string Notices)
{
    /// <summary>The folders of the repository in which this program was built.</summary>
    public static Folders OfRepository()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Joyloft.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The builder runs only inside its repository.");

        return new Folders(
            Path.Combine(root, "content"),
            Path.Combine(root, "tools", "content-builder", "node_modules"),
            Path.Combine(root, "artifacts", "assets"),
            Path.Combine(root, "NOTICES.txt"));
    }
}
