namespace Velmo.Spawner;

/// <summary>Makes copies of templates at the top of the scene.</summary>
public interface ISpawner
{
    SceneObject Spawn();

    List<SceneObject> Spawn(int count);

    /// <summary>Each strategy that the parameters hold replaces the configurators' strategy of that kind.</summary>
    List<SceneObject> Spawn(int count, SpawnParameters? parameters);
}

/// <summary>Installs strategies into the parameters of a spawn.</summary>
public interface ISpawnParamatersConfigurator
{
    void Configure(SpawnParameters parameters);
}

/// <summary>Adjusts a copy after it was made.</summary>
public interface ISpawnedObjectConfigurator
{
    void Configure(SceneObject spawnedObject);
}
