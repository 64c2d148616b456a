using System.Runtime.CompilerServices;

namespace Velmo.Platform;

// Where the object is. The world has y up and smaller z nearer; angles are degrees, anticlockwise.
public sealed partial class SceneObject
{
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => Place(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Place(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector3.One;

    /// <summary>The local turn in the plane of the screen.</summary>
    public float LocalAngle
    {
        get => Turn.AngleOf(LocalRotation);
        set => LocalRotation = Turn.By(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : parent.Rotation * LocalRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public float Angle
    {
        get => Turn.AngleOf(Rotation);
        set => Rotation = Turn.By(value);
    }

    /// <summary>The product of the scales from the top of the scene down to this object.</summary>
    public Vector3 WorldScale => parent is null ? LocalScale : parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                isMatrixStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary><see cref="LocalToWorld"/> as the camera sees it, without depth.</summary>
    internal Matrix3x2 PlaneToWorld
    {
        get
        {
            var m = LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Along an axis with a scale of 0, every point is at 0.</summary>
    /// <remarks>
    /// Never inlined. How a point is turned back is compiled for the processor's instruction sets, and code compiled ahead of time
    /// that holds it is set aside on a processor with more of them and compiled again, whole, when it is first called: every method
    /// that set a position was, in the middle of a frame, as a jigsaw's were in the frame that built its board.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = parent?.ToLocal(worldPoint) ?? worldPoint;
        return Unscale(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <summary>Where a line of sight through the world point meets the object's plane; null when it is flattened to nothing.</summary>
    internal Vector2? ToPlane(Vector2 worldPoint) =>
        Matrix3x2.Invert(PlaneToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : null;

    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    private void ExpressPlacementUnder(SceneObject newParent) =>
        (LocalPosition, LocalRotation, LocalScale) =
        (newParent.ToLocal(Position), Quaternion.Inverse(newParent.Rotation) * Rotation, Unscale(WorldScale, newParent.WorldScale));

    private void Place<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        NoteMoved();
        if (IsActiveInScene)
            View.Invalidate();
    }

    private void NoteMoved()
    {
        isMatrixStale = true;
        foreach (var child in children)
            child.NoteMoved();
    }
}
