namespace Velmo.Joyloft.Common.Spawner;

/// <summary>
/// Makes copies of templates. The configuration is the caller's own, and is passed on to the provider and the configurators.
/// </summary>
public interface ISpawner
{
    SceneObject Spawn(object? configuration);

    List<SceneObject> Spawn(int count, object? configuration);

    /// <summary>Given parameters fix the position and rotation of every copy, and its parent and template where they name one.</summary>
    List<SceneObject> Spawn(int count, SpawnParameters? parameters, object? configuration);
}

/// <summary>Adjusts the parameters of the next copy before it is made.</summary>
public interface ISpawnParamatersConfigurator
{
    void Configure(SpawnParameters spawnParameters, object? configuration);
}

/// <summary>Adjusts a copy after it was made.</summary>
public interface IObjectConfigurator
{
    void Configure(SceneObject spawnedObject, object? configuration);
}

public abstract class ASpawnParametersConfigurator : Component, ISpawnParamatersConfigurator
{
    public abstract void Configure(SpawnParameters spawnParameters, object? configuration);
}

public abstract class AObjectConfigurator : Component, IObjectConfigurator
{
    public abstract void Configure(SceneObject spawnedObject, object? configuration);
}
