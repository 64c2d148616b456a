namespace Velmo.Platform;

/// <summary>Rotations in degrees.</summary>
public static class Turn
{
    /// <summary>Anticlockwise in the plane of the screen.</summary>
    public static Quaternion By(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>About z, then x, then y.</summary>
    public static Quaternion By(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The three angles that <see cref="By(Vector3)"/> makes this rotation from.</summary>
    public static Vector3 AnglesOf(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return Vector3.RadiansToDegrees(new(MathF.Asin(Math.Clamp(-m.M32, -1, 1)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>The turn in the plane of the screen, from -180 to 180.</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return float.RadiansToDegrees(MathF.Atan2(right.Y, right.X));
    }
}
