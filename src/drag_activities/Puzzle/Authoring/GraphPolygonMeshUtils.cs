namespace Velmo.Joyloft.Puzzles;

/// <summary>Makes a flat mesh of one face of a graph, which shows the face's part of the graph's picture.</summary>
public sealed class GraphPolygonMeshUtils(Graph graph)
{
    private static readonly Vector3 Facing = new(0, 0, -1);

    public Graph Graph => graph;

    /// <summary>
    /// A fan of triangles from the face's centre, one to each edge. Its corners are the nodes with y turned up and the centre at the
    /// origin; its texture coordinates are the nodes' own points of the picture, from the bottom left.
    /// </summary>
    public Mesh BuildMesh(Graph.SPolygon polygon)
    {
        var n = polygon.Nodes.Count;
        var (vertices, uv, normals, triangles) = (new Vector3[n + 1], new Vector2[n + 1], new Vector3[n + 1], new int[3 * n]);
        var centre = polygon.Center;
        for (var i = 0; i <= n; i++)
        {
            var p = i < n ? graph.Nodes[polygon.Nodes[i]].Position : centre;
            vertices[i] = new Vector3(p.X, 1 - p.Y, p.Z);
            uv[i] = new Vector2(p.X, 1 - p.Y);
            normals[i] = Facing;
        }

        var origin = vertices[n];
        for (var i = 0; i <= n; i++)
            vertices[i] -= origin;

        for (var i = 0; i < n; i++)
            (triangles[3 * i], triangles[(3 * i) + 1], triangles[(3 * i) + 2]) = ((i + n - 1) % n, i, n);

        return new Mesh { Vertices = vertices, Normals = normals, Triangles = triangles, Uv = uv };
    }
}
