namespace Velmo.Platform;

/// <summary>
/// A flat surface made of triangles, each corner with its place, its normal and the point of a texture that it shows. Setting the
/// triangles checks them against the corners set so far, so a mesh is filled corners first.
/// </summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Three corner indexes per triangle.</summary>
    public int[] Triangles
    {
        get;
        set
        {
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Expected three corners to a triangle, not {value.Length} in all.", nameof(value));
            foreach (var index in value)
            {
                if ((uint)index >= (uint)Vertices.Length)
                    throw new ArgumentException($"A triangle names corner {index} of a mesh with {Vertices.Length}.", nameof(value));
            }

            field = value;
        }
    } = [];

    /// <summary>The texture coordinate of each corner, from the bottom left.</summary>
    public Vector2[] Uv { get; set; } = [];
}
