using nkast.Aether.Physics2D.Dynamics;

namespace Velmo.Platform;

/// <summary>Keeps an object and its body in the physics world in the same place, whichever of the two was moved.</summary>
internal sealed class SimulatedBody
{
    private readonly SceneObject owner;
    private (Vector3 Position, Quaternion Rotation)? agreedPlace;

    public SimulatedBody(FallingBody settings, World world)
    {
        owner = settings.Owner;
        Body = world.CreateBody(bodyType: BodyType.Dynamic);
        Body.LinearDamping = settings.Drag;
        Body.AngularDamping = settings.SpinDrag;
        Body.AngularVelocity = float.DegreesToRadians(settings.StartSpin);
        FollowObject();
    }

    public Body Body { get; }

    /// <summary>True when code had moved the object.</summary>
    public bool FollowObject()
    {
        var place = (owner.Position, owner.Rotation);
        if (place == agreedPlace)
            return false;

        agreedPlace = place;
        Body.SetTransform(new(place.Position.X, place.Position.Y), float.DegreesToRadians(owner.Angle));
        return true;
    }

    public void MoveObject()
    {
        if (!Body.Awake)
            return;

        owner.Position = new Vector3(Body.Position.X, Body.Position.Y, owner.Position.Z);
        owner.Angle = float.RadiansToDegrees(Body.Rotation);
        agreedPlace = (owner.Position, owner.Rotation);
    }
}
