namespace Velmo.Spawner;

/// <summary>Places copies anywhere in the box between two objects.</summary>
public sealed class SpawnerBoxPosition : Component, ISpawnParamatersConfigurator
{
    public required SceneObject PositionFrom { get; set; }

    public required SceneObject PositioTo { get; set; }

    public void Configure(SpawnParameters parameters) => parameters.Position = new SpawnParameters.BoxPosition(PositionFrom, PositioTo);
}

/// <summary>Places copies at the distance <see cref="R"/> from an object.</summary>
public sealed class SpawnerSpherePosition : Component, ISpawnParamatersConfigurator
{
    public required SceneObject Position { get; set; }

    public float R { get; set; }

    public void Configure(SpawnParameters parameters) => parameters.Position = new SpawnParameters.SpherePosition(Position, R);
}

/// <summary>Turns copies by any angle about the chosen axes.</summary>
public sealed class SpawnerRandomRotation : Component, ISpawnParamatersConfigurator
{
    public bool RotateX { get; set; }

    public bool RotateY { get; set; }

    public bool RotateZ { get; set; }

    public void Configure(SpawnParameters parameters) => parameters.Rotation =
        new SpawnParameters.RandomRotation(Vector3.Zero, new(RotateX ? 360 : 0, RotateY ? 360 : 0, RotateZ ? 360 : 0));
}

/// <summary>Gives copies a random size from a range, which a control from 0 to 1 shrinks or grows.</summary>
public sealed class SpawnerRandomScale : Component, ISpawnParamatersConfigurator
{
    public Vector3 ScaleFrom { get; set; } = Vector3.One;

    public Vector3 ScaleTo { get; set; } = Vector3.One;

    public float ScaleFactor { get; set; } = 0.5f;

    public void Configure(SpawnParameters parameters)
    {
        var factor = NormalizedIntensityUtils.Get(ScaleFactor);
        parameters.Scale = new SpawnParameters.RandomScaleLinear(ScaleFrom * factor, ScaleTo * factor);
    }
}

/// <summary>Gives the first sprite renderer on or below each copy a random sprite.</summary>
public sealed class SpawnerRandomSprite : Component, ISpawnedObjectConfigurator
{
    public List<Sprite> Sprites { get; } = [];

    public void Configure(SceneObject spawnedObject) => spawnedObject.RequireBelow<SpriteRenderer>().Sprite = Chance.Pick(Sprites);
}
