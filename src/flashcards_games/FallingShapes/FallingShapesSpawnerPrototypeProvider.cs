/*
 * Supplies the spawner with templates for falling shapes, at random, by index or by name. Each
 * lookup first goes through PrototypesFor, which picks one of the two lists from the picture's
 * work mode.
 */
using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>
/// Chooses among the templates that suit the work mode of the <see cref="FallingShapeImage"/> given as the configuration.
/// </summary>
public sealed class FallingShapesSpawnerPrototypeProvider : Component, IPrototypeProvider
{
    public required IReadOnlyList<ITemplate> ImageOnShapePrototypes { get; init; }

    public required IReadOnlyList<ITemplate> ShapeFromImagePrototypes { get; init; }

    public ITemplate GetRandom(object? configuration) => Chance.Pick(PrototypesFor(configuration));

    /// <summary>
    /// The index counts within the list for the picture's mode, so the same number can mean
    /// different templates.
    /// </summary>
    public ITemplate Get(int index, object? configuration) => PrototypesFor(configuration)[index];

    /// <summary>
    /// The name must match exactly, including case, and null is returned if none does.
    /// </summary>
    public ITemplate? Get(string id, object? configuration) =>
        PrototypesFor(configuration).FirstOrDefault(prototype => prototype.Name == id);

    /// <summary>
    /// A picture in any mode but ImageOnShape gets the second list. Null or another type throws.
    /// </summary>
    private IReadOnlyList<ITemplate> PrototypesFor(object? configuration) => configuration switch
    {
        FallingShapeImage { WorkMode: EWorkMode.ImageOnShape } => ImageOnShapePrototypes,
        FallingShapeImage => ShapeFromImagePrototypes,
        _ => throw new ArgumentException("A falling shape is spawned for a picture.", nameof(configuration)),
    };
}
