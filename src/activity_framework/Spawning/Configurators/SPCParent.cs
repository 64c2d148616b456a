/*
 * Overwrites the parent in the spawn parameters, so a null one sends copies to the scene's top.
 */
namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Puts every copy under one object.</summary>
public sealed class SPCParent : ASpawnParametersConfigurator
{
    public SceneObject? Parent { get; set; }

    public override void Configure(SpawnParameters spawnParameters, object? configuration) => spawnParameters.Parent = Parent;
}
