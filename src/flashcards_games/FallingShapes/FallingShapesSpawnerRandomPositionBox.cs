using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>Has each shape made at a random point of the box, if possible one that no collider covers.</summary>
public sealed class FallingShapesSpawnerRandomPositionBox : RandomPositionBox, ISpawnParamatersConfigurator
{
    public bool PreventOverlapping { get; init; } = true;

    public int MaxPreventOverlappingAttempts { get; init; } = 10;

    public void Configure(SpawnParameters spawnParameters, object? configuration)
    {
        var point = RandomPoint();
        for (var i = 0; PreventOverlapping && i < MaxPreventOverlappingAttempts && Physics.ColliderAt(point.XY) is not null; i++)
            point = RandomPoint();

        spawnParameters.Position = point;
    }
}
