namespace Velmo.Spawner;

/// <summary>
/// The strategies of a spawn, each asked for a fresh value for every copy. Without one, the copy keeps its template's value.
/// </summary>
public sealed partial class SpawnParameters
{
    public APosition? Position { get; set; }

    public ARotation? Rotation { get; set; }

    public AScale? Scale { get; set; }

    public APrototype? Prototype { get; set; }

    public abstract class APosition
    {
        public abstract Vector3 GetPosition();
    }

    public abstract class ARotation
    {
        /// <summary>Degrees about the copy's own axes.</summary>
        public abstract Vector3 GetRotation();
    }

    public abstract class AScale
    {
        public abstract Vector3 GetScale();
    }

    public abstract class APrototype
    {
        public abstract ITemplate GetPrototype();
    }
}
