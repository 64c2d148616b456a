namespace Velmo.Platform;

public static class Vectors
{
    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);
    }

    extension(Vector2 v)
    {
        public Vector3 WithZ(float z) => new(v, z);
    }
}
