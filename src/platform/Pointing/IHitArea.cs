namespace Velmo.Platform;

/// <summary>A component that gives its object an area in the world which the pointer can meet.</summary>
internal interface IHitArea
{
    SceneObject Owner { get; }

    bool IsLive { get; }

    bool Contains(Vector2 worldPoint);
}
