namespace Velmo.Joyloft.Common.Spawner;

/// <summary>What to copy and where in the world to put it.</summary>
public sealed class SpawnParameters
{
    /// <summary>Null for the top of the scene.</summary>
    public SceneObject? Parent { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Null leaves the choice to the spawner's provider.</summary>
    public ITemplate? Prototype { get; set; }
}
