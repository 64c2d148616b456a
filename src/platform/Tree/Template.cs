namespace Velmo.Platform;

/// <summary>Builds a fresh tree each time it is asked, so that every copy has its own state and inner references.</summary>
public interface ITemplate
{
    string Name { get; }

    /// <summary>A new tree that is not yet on the stage.</summary>
    SceneObject Build();
}

/// <summary>A template written as a function. One that comes in a bundle is a record that implements <see cref="ITemplate"/>.</summary>
public sealed class Template(string name, Func<SceneObject> build) : ITemplate
{
    public string Name => name;

    public SceneObject Build() => build();
}

public static class Templates
{
    /// <summary>
    /// Puts a copy under <paramref name="parent"/>, or at the top of the scene, at the given world placement or else the template's own.
    /// Its creation hooks run inside this call and its first-frame hooks later, so the caller can still configure it.
    /// </summary>
    public static SceneObject Spawn(this ITemplate template, SceneObject? parent =
        null, Vector3? position = null, Quaternion? rotation = null)
    {
        var copy = template.Build();
        if (position is { } at)
            copy.LocalPosition = parent?.ToLocal(at) ?? at;
        if (rotation is { } turn)
            copy.LocalRotation = parent is null ? turn : Quaternion.Inverse(parent.Rotation) * turn;

        copy.SetParent(parent);
        return copy;
    }
}
