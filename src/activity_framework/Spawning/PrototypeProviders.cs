/*
 * Offers templates at random, by index or by name, from a list that is set at construction. The
 * configuration passes through each lookup so that a provider can let it steer the choice. The
 * abstract component lets providers be attached to scene objects, and the simple one ignores the
 * configuration.
 */
namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Chooses the template that a spawner copies.</summary>
public interface IPrototypeProvider
{
    ITemplate GetRandom(object? configuration);

    ITemplate Get(int index, object? configuration);

    /// <summary>The first template with exactly this name.</summary>
    ITemplate? Get(string id, object? configuration);
}

public abstract class APrototypeProvider : Component, IPrototypeProvider
{
    public abstract int Count { get; }

    public abstract IReadOnlyList<ITemplate> Prototypes { get; init; }

    public abstract ITemplate Get(int index, object? configuration);

    public abstract ITemplate? Get(string id, object? configuration);

    public abstract ITemplate GetRandom(object? configuration);
}

/// <summary>Chooses from a fixed list, whatever the configuration.</summary>
public sealed class SimpleProrotypeProvider : APrototypeProvider
{
    public override required IReadOnlyList<ITemplate> Prototypes { get; init; }

    public override int Count => Prototypes.Count;

    /// <summary>
    /// An index outside the list throws, whereas an unknown name below gives null.
    /// </summary>
    public override ITemplate Get(int index, object? configuration) => Prototypes[index];

    /// <summary>
    /// The comparison is case-sensitive, and of several templates with one name the earliest in the
    /// list wins.
    /// </summary>
    public override ITemplate? Get(string id, object? configuration) => Prototypes.FirstOrDefault(prototype => prototype.Name == id);

    public override ITemplate GetRandom(object? configuration) => Chance.Pick(Prototypes);
}
