using Velmo.Common;

namespace Velmo.Joyloft.Memory;

/// <summary>The part of the screen, around the world's origin, that a round may fill.</summary>
public sealed class MemoryGamefieldActiveZone : Singleton<MemoryGamefieldActiveZone>
{
    /// <summary>In world units.</summary>
    public required Vector2 ActiveZoneSize { get; set; }
}

/// <summary>Moves and scales the field so that the places of a round fill the active zone.</summary>
public sealed class MemoryGamefieldResizer : Singleton<MemoryGamefieldResizer>
{
    public void Resize(
        MemoryGamefield gamefield, SceneObject gamefieldRoot, MemoryGamefieldSizeConfiguration sizeConfiguration,
        bool animate, float animationDuration)
    {
        StopAllRoutines();
        StartRoutine(ResizeRoutine(gamefield, gamefieldRoot, sizeConfiguration, animate ? animationDuration : 0));
    }

    private static IEnumerable<Wait> ResizeRoutine(
        MemoryGamefield gamefield, SceneObject root, MemoryGamefieldSizeConfiguration layout, float seconds)
    {
        var room = MemoryGamefieldActiveZone.Required.ActiveZoneSize / layout.ActiveZoneSize;
        var scale = Math.Min(room.X, room.Y);
        var (startScale, startPosition) = (root.LocalScale, root.Position);
        (gamefield.Scale, gamefield.Position) = (new Vector3(scale), (-scale * layout.Center.XY).WithZ(startPosition.Z));

        for (var time = 0f; time < seconds;)
        {
            time += Time.Delta;
            root.LocalScale = Maths.Lerp(startScale, gamefield.Scale, time / seconds);
            root.Position = Maths.Lerp(startPosition, gamefield.Position, time / seconds);
            yield return Wait.EndOfFrame;
        }

        (root.LocalScale, root.Position) = (gamefield.Scale, gamefield.Position);
    }
}
