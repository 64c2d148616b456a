namespace Velmo.Platform;

public static class Vectors
{
    /// <summary>The unit vector that points this many degrees anticlockwise from the right.</summary>
    public static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);
    }

    extension(Vector2 v)
    {
        public Vector3 WithZ(float z) => new(v, z);
    }
}

/// <summary>A pair of whole numbers, such as the ids of the two ends of an edge.</summary>
public readonly record struct Vector2Int(int X, int Y);
