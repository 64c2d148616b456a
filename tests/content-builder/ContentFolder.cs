using Velmo.Joyloft.ContentBuilder;

namespace Velmo.Joyloft.Tests.ContentBuilding;

/// <summary>A content folder of a test's own, built with the real picture packages.</summary>
public sealed class ContentFolder : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("joyloft-content-");

    /// <param name="recipes">None stands for the recipes of the scenes' own art, sounds and texts.</param>
    public ContentFolder(params IRecipe[] recipes)
    {
        Folders = Folders.OfRepository() with
        {
            Content = root.CreateSubdirectory("content").FullName,
            Assets = Path.Combine(root.FullName, "assets"),
        };
        Builder = new Builder(Folders, recipes.Length > 0 ? recipes : [new ArtRecipe(), new SoundRecipe(), new TextRecipe()]);
    }

    public Folders Folders { get; }

    public Builder Builder { get; }

    public ContentFolder With(string path, string text) => With(path, System.Text.Encoding.UTF8.GetBytes(text));

    public ContentFolder With(string path, byte[] bytes)
    {
        var file = Path.Combine(Folders.Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return this;
    }

    public string Asset(string path) => Path.Combine(Folders.Assets, path);

    public void Dispose() => root.Delete(recursive: true);
}
