namespace Velmo.Platform;

/// <summary>One screen of the app: its name and the function that builds its tree.</summary>
public sealed record SceneDefinition(string Name, Func<SceneObject> Build);
