namespace Velmo.Spawner;

/// <summary>Chooses the template that a spawner copies when no strategy does.</summary>
public interface IPrototypesProvider
{
    ITemplate GetRandom();

    int Count();

    ITemplate Get(int index);

    ITemplate? Get(string id);
}

/// <summary>A list of templates, each under an id.</summary>
public sealed class SpawnerPrototypes : Component, IPrototypesProvider
{
    public List<Prototype> Prototypes { get; } = [];

    public ITemplate GetRandom() => Chance.Pick(Prototypes).Template;

    public int Count() => Prototypes.Count;

    public ITemplate Get(int index) => Prototypes[index].Template;

    public ITemplate? Get(string id) => Prototypes.Find(prototype => prototype.Id == id)?.Template;

    public sealed record Prototype(string Id, ITemplate Template);
}
