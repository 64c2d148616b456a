/*
 * Makes copies in two stages: strategies first decide the template, position, rotation and scale,
 * then object configurators adjust the finished copy. The shorter overloads of Spawn lead to the
 * longest, which gathers the configurators' strategies and makes the copies one by one.
 * Configurators and the provider are collected on creation, so ones added below the object later
 * must be put in the lists by hand.
 */
namespace Velmo.Spawner;

/// <summary>Makes copies by the strategies of the configurators that are on its object, or below it, when it is created.</summary>
public sealed class Spawner : Component, ISpawner
{
    public string LOG_TAG => $"Spawner {{{Owner.Name}}}: ";

    public List<ISpawnParamatersConfigurator> SpawnParametersConfigrators { get; } = [];

    public List<ISpawnedObjectConfigurator> SpawnedObjectConfigurators { get; } = [];

    /// <summary>By default the first one on or below its object.</summary>
    public IPrototypesProvider? PrototypesProvider { get; set; }

    public SceneObject Spawn() => Spawn(1)[0];

    public List<SceneObject> Spawn(int count) => Spawn(count, null);

    public List<SceneObject> Spawn(int count, SpawnParameters? parameters)
    {
        // Gathered once for the whole call, yet each copy still gets its own values, because
        // SpawnOne asks the strategies again.
        var own = GetSpawnParameters();
        List<SceneObject> copies = [];
        // A count of zero or less gives an empty list.
        while (copies.Count < count)
            copies.Add(SpawnOne(parameters, own));

        return copies;
    }

    public SpawnParameters GetSpawnParameters()
    {
        var parameters = new SpawnParameters();
        // When two configurators set the same property, the later one wins.
        foreach (var configurator in SpawnParametersConfigrators)
            configurator.Configure(parameters);

        return parameters;
    }

    protected override void OnCreated()
    {
        Owner.CollectBelow(SpawnParametersConfigrators);
        Owner.CollectBelow(SpawnedObjectConfigurators);
        // A provider that was set beforehand is kept.
        PrototypesProvider ??= Owner.FindBelow<IPrototypesProvider>();
    }

    private SceneObject SpawnOne(SpawnParameters? given, SpawnParameters own)
    {
        // The caller's strategy comes first, then the configurators', then the provider.
        var copy = ClonePrototype((given?.Prototype ?? own.Prototype)?.GetPrototype() ?? PrototypesProvider?.GetRandom());
        if ((given?.Position ?? own.Position) is { } position)
            copy.Position = position.GetPosition();
        // The turn is added to the template's own rotation, whereas position and scale replace the
        // template's.
        if ((given?.Rotation ?? own.Rotation) is { } rotation)
            copy.LocalRotation *= Turn.By(rotation.GetRotation());
        if ((given?.Scale ?? own.Scale) is { } scale)
            copy.LocalScale = scale.GetScale();

        foreach (var configurator in SpawnedObjectConfigurators)
            configurator.Configure(copy);

        return copy;
    }

    private SceneObject ClonePrototype(ITemplate? prototype) =>
        prototype?.Spawn() ?? throw new InvalidOperationException(LOG_TAG + "no prototype strategy and no provider.");
}
