namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// Cut lines drawn over a picture: nodes at points of the picture, measured from its top left corner in shares of its size, and
/// straight edges between them. The faces that the edges close off are the pieces of a shape puzzle.
/// </summary>
public sealed class Graph
{
    public Texture? Image { get; set; }

    /// <summary>Kept with the graph; nothing here reads it.</summary>
    public SBorder Border { get; set; }

    /// <summary>Stored node positions; a node's id is its index.</summary>
    public List<Vector3> SNodes { get; set; } = [];

    /// <summary>Stored edges, each as the ids of its two nodes.</summary>
    public List<Vector2Int> SEdges { get; set; } = [];

    /// <summary>The faces that <see cref="FindPolygons"/> found last.</summary>
    public List<SPolygon> SPolygons { get; set; } = [];

    /// <summary>The working form of the nodes, made from the stored ones on first use.</summary>
    public List<GraphNode> Nodes
    {
        get
        {
            if (field is null)
                LoadSData();
            return field!;
        }
        private set;
    }

    public List<GraphEdge> Edges
    {
        get
        {
            if (field is null)
                LoadSData();
            return field!;
        }
        private set;
    }

    /// <summary>Makes the working lists from the stored ones. An edge that names a node the graph lacks fails.</summary>
    public void LoadSData()
    {
        var nodes = SNodes.Select(position => new GraphNode(position)).ToList();
        var edges = new List<GraphEdge>(SEdges.Count);
        foreach (var (a, b) in SEdges)
        {
            if (a < 0 || a >= nodes.Count || b < 0 || b >= nodes.Count)
                throw new KeyNotFoundException($"The edge ({a}, {b}) names a node that the graph of {nodes.Count} nodes lacks.");

            edges.Add(new GraphEdge(nodes[a], nodes[b]));
        }

        (Nodes, Edges) = (nodes, edges);
    }

    /// <summary>Stores the working lists: node positions in order, and each edge as the places of its nodes in the working list.</summary>
    public void UpdateSData()
    {
        var ids = new Dictionary<GraphNode, int>(ReferenceEqualityComparer.Instance);
        SNodes.Clear();
        SEdges.Clear();
        foreach (var node in Nodes)
        {
            ids[node] = SNodes.Count;
            SNodes.Add(node.Position);
        }

        foreach (var edge in Edges)
            SEdges.Add(new Vector2Int(ids[edge.NodeA], ids[edge.NodeB]));
    }

    /// <summary>Finds the faces anew from the stored nodes and edges.</summary>
    public void FindPolygons()
    {
        var faces = new GraphPolygonUtils(SNodes, SEdges).FindPolygons();
        SPolygons.Clear();
        foreach (var face in faces)
            SPolygons.Add(new SPolygon(face, GetPolygonEdges(face), GetPolygonCenterPoint(face), GetPolygonSize(face)));
    }

    /// <summary>Each consecutive pair of the face's nodes, then the pair that closes it.</summary>
    public List<Vector2Int> GetPolygonEdges(List<int> polygon)
    {
        var edges = new List<Vector2Int>(polygon.Count);
        for (var i = 0; i < polygon.Count - 1; i++)
            edges.Add(new Vector2Int(polygon[i], polygon[i + 1]));
        if (polygon.Count > 0)
            edges.Add(new Vector2Int(polygon[^1], polygon[0]));

        return edges;
    }

    /// <summary>The mean of the face's node positions.</summary>
    public Vector3 GetPolygonCenterPoint(List<int> polygon)
    {
        var sum = Vector3.Zero;
        foreach (var id in polygon)
            sum += SNodes[id];

        return polygon.Count == 0 ? sum : sum / polygon.Count;
    }

    /// <summary>The extent of the face's bounding box along each axis.</summary>
    public Vector3 GetPolygonSize(List<int> polygon)
    {
        if (polygon.Count == 0)
            return Vector3.Zero;

        var (least, most) = (SNodes[polygon[0]], SNodes[polygon[0]]);
        foreach (var id in polygon)
            (least, most) = (Vector3.Min(least, SNodes[id]), Vector3.Max(most, SNodes[id]));

        return most - least;
    }

    public readonly record struct SBorder(float Left, float Right, float Top, float Bottom);

    /// <summary>One face: its node ids in cycle order, its edges, and where and how large it is.</summary>
    public sealed record SPolygon(List<int> Nodes, List<Vector2Int> Edges, Vector3 Center, Vector3 Size);
}

/// <summary>A node of a graph, in its working form.</summary>
public sealed class GraphNode(Vector3 position)
{
    public Vector3 Position => position;

    public void SetPosition(float x, float y, float z) => position = new Vector3(x, y, z);
}

/// <summary>An edge of a graph, in its working form.</summary>
public sealed class GraphEdge(GraphNode nodeA, GraphNode nodeB)
{
    public GraphNode NodeA => nodeA;

    public GraphNode NodeB => nodeB;

    /// <summary>The square of the distance between the two nodes.</summary>
    public float Length => Vector3.DistanceSquared(nodeA.Position, nodeB.Position);
}
