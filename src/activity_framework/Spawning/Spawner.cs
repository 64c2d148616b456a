/*
 * Makes copies of a prototype and lets other components shape both the spawn parameters and the
 * finished copies. The configurators are gathered once, on creation. Each public Spawn ends in
 * SpawnOne, which builds fresh parameters, chooses a template, places the copy and then hands it
 * to the object configurators. The configuration object is only passed through.
 */
namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Makes copies with the provider and the configurators that are on its object, or below it, when it is created.</summary>
public sealed class Spawner : Component, ISpawner
{
    private readonly List<ISpawnParamatersConfigurator> spawnParametersConfigrators = [];
    private readonly List<IObjectConfigurator> spawnedObjectConfigurators = [];

    public IPrototypeProvider? PrototypeProvider { get; set; }

    public SceneObject Spawn(object? configuration) => SpawnOne(null, configuration);

    public List<SceneObject> Spawn(int count, object? configuration) => Spawn(count, null, configuration);

    public List<SceneObject> Spawn(int count, SpawnParameters? parameters, object? configuration)
    {
        List<SceneObject> copies = [];
        while (copies.Count < count)
            copies.Add(SpawnOne(parameters, configuration));

        return copies;
    }

    public SpawnParameters GetSpawnParameters(object? configuration)
    {
        var parameters = new SpawnParameters();
        foreach (var configurator in spawnParametersConfigrators)
            configurator.Configure(parameters, configuration);

        return parameters;
    }

    protected override void OnCreated()
    {
        Owner.CollectBelow(spawnParametersConfigrators);
        Owner.CollectBelow(spawnedObjectConfigurators);
        // A provider found here replaces one set before creation; the earlier one stays only when
        // none is found.
        PrototypeProvider = Owner.FindBelow<IPrototypeProvider>() ?? PrototypeProvider;
    }

    private SceneObject SpawnOne(SpawnParameters? given, object? configuration)
    {
        var own = GetSpawnParameters(configuration);
        // A prototype in the given parameters wins over one that the configurators chose, and the
        // provider is asked only when neither names one.
        var template = given?.Prototype ?? own.Prototype ?? PrototypeProvider?.GetRandom(configuration)
            ?? throw new InvalidOperationException($"The spawner {Owner} has no prototype provider and was given no prototype.");

        // Position and rotation come from one source: given parameters replace the configured ones
        // whole, even where they hold defaults. Only the parent falls back by itself.
        var placement = given ?? own;
        var copy = template.Spawn(given?.Parent.Alive() ?? own.Parent.Alive(), placement.Position, placement.Rotation);
        foreach (var configurator in spawnedObjectConfigurators)
            configurator.Configure(copy, configuration);

        return copy;
    }
}
