namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// Finds the faces of a graph of cut lines: for every node, the shortest cycles through it that hold no other node and no chord, each
/// kept once and turned one way round. It visits every simple cycle, so it is meant for the few nodes of a puzzle's cut lines.
/// </summary>
public sealed class GraphPolygonUtils
{
    private readonly List<Vector3> nodes;
    private readonly List<Vector2Int> edges;
    private readonly bool[,] adjacencyMatrix;
    private readonly int nodesCount;
    private readonly int edgesCount;

    public GraphPolygonUtils(List<Vector3> nodes, List<Vector2Int> edges)
    {
        (this.nodes, this.edges) = (nodes, edges);
        (nodesCount, edgesCount) = (nodes.Count, edges.Count);
        adjacencyMatrix = BiuldAdjacencyMatrix(nodes, edges);
    }

    public enum IntersectionType
    {
        InnerIntersection = 0,
        OuterIntersection = 1,
        ParallelLines = 2,
        LinesMatch = 3,
    }

    public IReadOnlyList<Vector3> Nodes => nodes;

    public IReadOnlyList<Vector2Int> Edges => edges;

    public int EdgesCount => edgesCount;

    /// <summary>
    /// Where the segments p1→p2 and p3→p4 meet. Both start points are left out and both end points taken in. Lines that are parallel
    /// or the same leave the outputs as they were.
    /// </summary>
    /// <param name="u">Receives (t, u): how far along each segment the lines meet.</param>
    public static IntersectionType GetIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, ref Vector2 u, ref Vector2 intersectionPoint)
    {
        var (r, s) = (p2 - p1, p4 - p3);
        var d = (r.X * s.Y) - (r.Y * s.X);
        var t = ((p1.Y - p3.Y) * s.X) - ((p1.X - p3.X) * s.Y);
        var v = (r.X * (p1.Y - p3.Y)) - (r.Y * (p1.X - p3.X));
        if (d == 0)
            return t != 0 || v != 0 ? IntersectionType.ParallelLines : IntersectionType.LinesMatch;

        (t, v) = (t / d, v / d);
        u = new Vector2(t, v);
        intersectionPoint = p1 + (r * t);
        return v > 0 && v <= 1 && t > 0 && t <= 1 ? IntersectionType.InnerIntersection : IntersectionType.OuterIntersection;
    }

    /// <summary>The same over points of the graph, whose z is ignored.</summary>
    public static IntersectionType GetIntersection(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        var (u, point) = (Vector2.Zero, Vector2.Zero);
        return GetIntersection(p1.XY, p2.XY, p3.XY, p4.XY, ref u, ref point);
    }

    /// <summary>True when both hold as many nodes and every node of the first is in the second.</summary>
    public static bool ComparePaths(IReadOnlyList<int> path1, IReadOnlyList<int> path2) =>
        path1.Count == path2.Count && path1.All(path2.Contains);

    public static List<int> ReverseIntList(List<int> path) => [.. Enumerable.Reverse(path)];

    /// <summary>The cycle as "0 -> 1 -> 2 -> 0", after the tag.</summary>
    public static string DebubLogCycle(IReadOnlyList<int> cycle, string tag)
    {
        var line = new System.Text.StringBuilder(tag);
        foreach (var id in cycle)
            line.Append(id).Append(" -> ");
        if (cycle.Count > 0)
            line.Append(cycle[0]);

        Log.Info(line.ToString());
        return line.ToString();
    }

    /// <summary>The faces of the graph, each a list of node ids turned so that <see cref="IsPathClockwise"/> holds for it.</summary>
    public List<List<int>> FindPolygons()
    {
        var faces = new List<List<int>>();
        for (var target = 0; target < nodesCount; target++)
            faces.AddRange(FindPolygonsWithNode(target));

        for (var i = 1; i < faces.Count;)
        {
            if (faces.Take(i).Any(before => ComparePaths(faces[i], before)))
                faces.RemoveAt(i);
            else
                i++;
        }

        for (var i = 0; i < faces.Count; i++)
        {
            if (!IsPathClockwise(faces[i]))
                faces[i] = ReverseIntList(faces[i]);
        }

        Log.Info(" === RESULT ===");
        foreach (var face in faces)
            DebubLogCycle(face, "");

        return faces;
    }

    /// <summary>The faces round one node, each beginning with it.</summary>
    public List<List<int>> FindPolygonsWithNode(int targetNodeIndex)
    {
        // Shortest first. The order among cycles of one length is the order in which they were found.
        var cycles = FindCycles(targetNodeIndex).OrderBy(static cycle => cycle.Count).ToList();
        if (cycles.Count < 2)
            return cycles;

        for (var i = 0; i < cycles.Count;)
        {
            if (IsDropped(cycles[i], cycles.Take(i).ToList()))
                cycles.RemoveAt(i);
            else
                i++;
        }

        return cycles;

        bool IsDropped(List<int> p, List<List<int>> kept)
        {
            var n = p.Count;
            if (IsPolygonContainInnerNode(p))
                return true;

            for (var k = 2; k <= n - 2; k++)
            {
                if (adjacencyMatrix[p[k], targetNodeIndex])
                    return true;
            }

            if (kept.Count == 0)
                return false;

            foreach (var q in kept)
            {
                for (var k = 1; k <= n - 2; k++)
                {
                    if (PathContainsEdge(q, p[n - 1], p[k]))
                        return true;
                }
            }

            return kept.Any(q => ComparePaths(p, q));
        }
    }

    /// <summary>Every simple cycle through the node, each found once in each direction, and each beginning with the node.</summary>
    public List<List<int>> FindCycles(int startNodeIndex)
    {
        var paths = new List<int[]>();
        var path = new int[nodesCount];
        path[0] = startNodeIndex;
        FindCycles(ref paths, path, 1, startNodeIndex);
        return [.. paths.Select(static found => found.ToList())];
    }

    public void FindCycles(ref List<int[]> paths, int[] path, int length, int targetNodeIndex)
    {
        var last = path[length - 1];
        for (var j = 0; j < nodesCount; j++)
        {
            if (!adjacencyMatrix[last, j])
                continue;

            if (j == targetNodeIndex && length >= 3)
            {
                AddPath(ref paths, path, length);
            }
            else if (!PathContains(ref path, length, j))
            {
                path[length] = j;
                FindCycles(ref paths, path, length + 1, targetNodeIndex);
            }
        }
    }

    public void AddPath(ref List<int[]> paths, int[] path, int length) => paths.Add(path[..length]);

    public bool PathContains(ref int[] path, int length, int nodeIndex) => Array.IndexOf(path, nodeIndex, 0, length) >= 0;

    /// <summary>
    /// Whether another node lies inside the cycle: seen from the cycle's mean point, the segment to it crosses none of the cycle's edges
    /// and is parallel to none. A node exactly at the mean point is never inside.
    /// </summary>
    public bool IsPolygonContainInnerNode(List<int> path)
    {
        var n = path.Count;
        if (Enumerable.Range(0, nodesCount).All(path.Contains))
            return false;

        var c = GetPathCenter(path);
        for (var node = 0; node < nodesCount; node++)
        {
            if (path.Contains(node))
                continue;

            var outer = 0;
            for (var k = 0; k < n; k++)
            {
                var (a, b) = (path[(k + n - 1) % n], path[k]);
                if (GetIntersection(c, GetNodePosition(node), GetNodePosition(a), GetNodePosition(b)) == IntersectionType.OuterIntersection)
                    outer++;
            }

            if (outer == n)
                return true;
        }

        return false;
    }

    /// <summary>Whether two consecutive entries of the path are the two nodes, in either order. The closing pair is not looked at.</summary>
    public bool PathContainsEdge(List<int> path, int node1, int node2)
    {
        for (var i = 0; i < path.Count - 1; i++)
        {
            if ((path[i] == node1 && path[i + 1] == node2) || (path[i] == node2 && path[i + 1] == node1))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Tells the turn at one corner: the last whose node has x below 999, and the two after it. In the picture's coordinates, whose
    /// y runs down, a positive turn is clockwise. At a concave corner the answer is the opposite of the face's.
    /// </summary>
    public bool IsPathClockwise(List<int> path)
    {
        var n = path.Count;
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            if (GetNodePosition(path[i]).X < 999)
                k = i;
        }

        var (a, b, c) = (GetNodePosition(path[k]), GetNodePosition(path[(k + 1) % n]), GetNodePosition(path[(k + 2) % n]));
        return ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0;
    }

    /// <summary>The mean of x and of y of the path's nodes.</summary>
    public Vector3 GetPathCenter(List<int> path)
    {
        var sum = Vector2.Zero;
        foreach (var id in path)
            sum += GetNodePosition(id).XY;

        return new Vector3(sum / path.Count, 0);
    }

    public Vector3 GetNodePosition(int index) => nodes[index];

    private static bool[,] BiuldAdjacencyMatrix(List<Vector3> nodes, List<Vector2Int> edges)
    {
        var matrix = new bool[nodes.Count, nodes.Count];
        foreach (var (a, b) in edges)
            matrix[a, b] = matrix[b, a] = true;

        return matrix;
    }
}
