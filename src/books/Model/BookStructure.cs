/*
 * Lists a book's scenes in order and finds one by its id, giving each as a reference that names
 * the template to build it from.
 */
namespace Velmo.Joyloft.InteractiveBooks;

public interface IBookStructureSceneReference
{
    string Id { get; set; }

    string TemplateId { get; set; }
}

/// <summary>One scene of the book: the id by which navigation knows it, and the name of its template in the main bundle.</summary>
public sealed class BookStructureSceneReference(string id, string templateId) : IBookStructureSceneReference
{
    public string Id { get; set; } = id;

    public string TemplateId { get; set; } = templateId;
}

public interface IBookStructure
{
    IReadOnlyList<IBookStructureSceneReference> Scenes { get; }

    int SceneCount { get; }

    IBookStructureSceneReference FirstScene { get; }

    IBookStructureSceneReference LastScene { get; }

    IBookStructureSceneReference? GetSceneReference(string? id);
}

/// <summary>The book's scenes, in reading order.</summary>
public sealed class BookStructure : Component, IBookStructure
{
    public List<BookStructureSceneReference> SceneList { get; init; } = [];

    /// <summary>
    /// Copied from SceneList on first read and then kept, so a scene added to SceneList later does
    /// not appear. The references are shared, so a changed Id does.
    /// </summary>
    public IReadOnlyList<IBookStructureSceneReference> Scenes => field ??= [.. SceneList];

    public int SceneCount => Scenes.Count;

    /// <summary>
    /// Throws for a book without scenes, as LastScene does, so check SceneCount first.
    /// </summary>
    public IBookStructureSceneReference FirstScene => Scenes[0];

    public IBookStructureSceneReference LastScene => Scenes[SceneCount - 1];

    /// <summary>
    /// Goes through the scenes in order and compares exactly, so case counts and the first of two
    /// equal ids wins. An unknown id gives null.
    /// </summary>
    public IBookStructureSceneReference? GetSceneReference(string? id)
    {
        foreach (var reference in Scenes)
        {
            if (string.Equals(reference.Id, id, StringComparison.Ordinal))
                return reference;
        }

        return null;
    }
}
