/*
 * Checks the geometry behind the puzzles: finding the faces of a plane graph, telling which way a
 * face turns, intersecting segments, listing cycles and building a mesh from a face. Graphs are
 * written as flat arrays, which the helpers at the end cut into points and pairs of node numbers.
 * GraphPolygonUtils works on those lists directly, while Graph keeps stored lists beside working
 * ones and puts the faces it finds into SPolygons.
 */
using Velmo.Joyloft.Puzzles;
using Kind = Velmo.Joyloft.Puzzles.GraphPolygonUtils.IntersectionType;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class PuzzleGeometryTests
{
    /// <summary>
    /// Each row has a name, the points as x, y pairs, the edges as pairs of node numbers, and the
    /// expected faces with their nodes sorted. In the even grid the ring of eight nodes has its
    /// mean at (1, 1), just where the middle node lies, and the ring is found as a fifth face. With
    /// that node at (1.2, 1.1) only the four cells remain.
    /// </summary>
    public static TheoryData<string, float[], int[], string[]> Graphs => new()
    {
        { "two squares sharing an edge", [0, 0, 1, 0, 2, 0, 2, 1, 1, 1, 0, 1], [0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0, 1, 4], ["0 1 4 5", "1 2 3 4"] },
        { "a square with a diagonal", [0, 0, 1, 0, 1, 1, 0, 1], [0, 1, 1, 2, 2, 3, 3, 0, 0, 2], ["0 1 2", "0 2 3"] },
        { "a triangle round a node joined to its corners", [0, 0, 4, 0, 2, 4, 2, 1], [0, 1, 1, 2, 2, 0, 0, 3, 1, 3, 2, 3], ["0 1 3", "0 2 3", "1 2 3"] },
        { "a single triangle", [0, 0, 1, 0, 0, 1], [0, 1, 1, 2, 2, 0], ["0 1 2"] },
        { "a path without a cycle", [0, 0, 1, 0, 2, 0], [0, 1, 1, 2], [] },
        {
            "a 2x2 grid, whose middle node lies at the ring's mean point",
            [0, 0, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1, 0, 2, 1, 2, 2, 2],
            [0, 1, 1, 2, 3, 4, 4, 5, 6, 7, 7, 8, 0, 3, 3, 6, 1, 4, 4, 7, 2, 5, 5, 8],
            ["0 1 3 4", "1 2 4 5", "3 4 6 7", "4 5 7 8", "0 1 2 3 5 6 7 8"]
        },
        {
            "the same grid with the middle node moved off the centre",
            [0, 0, 1, 0, 2, 0, 0, 1, 1.2f, 1.1f, 2, 1, 0, 2, 1, 2, 2, 2],
            [0, 1, 1, 2, 3, 4, 4, 5, 6, 7, 7, 8, 0, 3, 3, 6, 1, 4, 4, 7, 2, 5, 5, 8],
            ["0 1 3 4", "1 2 4 5", "3 4 6 7", "4 5 7 8"]
        },
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_faces_are_the_smallest_cycles_each_once_and_every_one_turns_clockwise(string graph, float[] points, int[] ends, string[] faces)
    {
        var utils = Utils(points, ends);
        var found = utils.FindPolygons();

        // Sorting inside each face and then the list makes the start, the direction and the order
        // of discovery irrelevant. A face found twice still fails, as the sequences would differ
        // in length.
        Assert.True(faces.Order().SequenceEqual(found.Select(face => string.Join(' ', face.Order())).Order()), graph);
        Assert.All(found, face => Assert.True(utils.IsPathClockwise(face), graph));
    }

    [Fact]
    public void A_face_keeps_its_order_when_it_turns_clockwise_and_is_reversed_when_not()
    {
        var square = Utils([0, 0, 1, 0, 1, 1, 0, 1], [0, 1, 1, 2, 2, 3, 3, 0]);
        // Clockwise is meant with y pointing down, as in a picture: (0, 0), (1, 0), (1, 1), (0,
        // 1). With y pointing up the same order would turn the other way.
        Assert.True(square.IsPathClockwise([0, 1, 2, 3]));
        Assert.False(square.IsPathClockwise([3, 2, 1, 0]));
        Assert.Equal([0, 1, 2, 3], square.FindPolygons().Single().Order());

        var graph = Graphed([0, 0, 1, 0, 1, 1, 0, 1], [0, 1, 1, 2, 2, 3, 3, 0]);
        graph.FindPolygons();
        var face = graph.SPolygons.Single();
        Assert.True(square.IsPathClockwise(face.Nodes));
        // The edges follow the order of the nodes, and the fourth closes the ring from the last
        // node back to the first.
        Assert.Equal([new(face.Nodes[0], face.Nodes[1]), new(face.Nodes[1], face.Nodes[2]), new(face.Nodes[2], face.Nodes[3]), new(face.Nodes[3], face.Nodes[0])], face.Edges);
        Assert.Equal((new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0)), (face.Center, face.Size));
    }

    // The test looks at one corner only. Here, either way round, it lands on a concave corner or gives the turn of the other side.
    [Fact]
    public void A_concave_face_can_fail_the_corner_test_either_way_round_and_is_left_as_the_search_turned_it()
    {
        // Node 0 at (1, 1) is the concave corner: it lies inside the triangle of the other three,
        // as 1 + 1 is less than 3.
        var dart = Utils([1, 1, 0, 3, 0, 0, 3, 0], [0, 1, 1, 2, 2, 3, 3, 0]);

        Assert.False(dart.IsPathClockwise([3, 2, 1, 0]));
        // False for both orders, so a false answer does not prove that the reversed face would
        // pass.
        Assert.False(dart.IsPathClockwise([0, 1, 2, 3]));
        Assert.Equal([3, 2, 1, 0], dart.FindPolygons().Single());
    }

    /// <summary>
    /// The second segment runs up the line x = 1 from y = -1 to 1, so u is always 0.5. A first
    /// segment from 0 to 2 is met halfway, t = 0.5; one that ends at x = 1 has t = 1 and still
    /// counts as inner; one that starts there has t = 0 and counts as outer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, Kind.InnerIntersection, 0.5f, 0.5f)]
    [InlineData(0, 0, 1, 0, Kind.InnerIntersection, 1, 0.5f)]
    [InlineData(1, 0, 2, 0, Kind.OuterIntersection, 0, 0.5f)]
    public void Segments_meet_at_their_end_points_but_not_at_their_start_points(
        float x1, float y1, float x2, float y2, Kind kind, float t, float u)
    {
        var (along, at) = (Vector2.Zero, Vector2.Zero);

        Assert.Equal(kind, GraphPolygonUtils.GetIntersection(new(x1, y1), new(x2, y2), new(1, -1), new(1, 1), ref along, ref at));
        Assert.Equal((new Vector2(t, u), new Vector2(1, 0)), (along, at));
    }

    [Fact]
    public void Parallel_segments_and_segments_on_one_line_leave_the_outputs_alone()
    {
        // Sevens occur in no result here, so any write to the outputs would be seen.
        var (along, at) = (new Vector2(7), new Vector2(7));

        Assert.Equal(Kind.ParallelLines, GraphPolygonUtils.GetIntersection(new(0, 0), new(1, 0), new(0, 1), new(1, 1), ref along, ref at));
        // The two segments lie on one line with a gap from 1 to 2, and still count as matching:
        // the lines are compared, not their overlap.
        Assert.Equal(Kind.LinesMatch, GraphPolygonUtils.GetIntersection(new(0, 0), new(1, 0), new(2, 0), new(3, 0), ref along, ref at));
        Assert.Equal((new Vector2(7), new Vector2(7)), (along, at));
    }

    [Fact]
    public void Every_cycle_through_a_node_is_found_once_each_way_round_and_begins_with_it()
    {
        // The diagonal 0-2 is given twice, yet adds no cycle twice and makes none of its own. Two
        // triangles and the square, each in both directions, give the six expected.
        var utils = Utils([0, 0, 1, 0, 1, 1, 0, 1], [0, 1, 1, 2, 2, 3, 3, 0, 0, 2, 0, 2]);

        var cycles = utils.FindCycles(0).Select(cycle => string.Join(' ', cycle)).Order();

        Assert.Equal(["0 1 2", "0 1 2 3", "0 2 1", "0 2 3", "0 3 2", "0 3 2 1"], cycles);
    }

    [Fact]
    public void A_mesh_is_a_fan_round_the_face_centre_with_the_centre_at_the_origin_and_the_picture_points_as_coordinates()
    {
        // The mean of the corners is x = 0.5 and y = (0.1 + 0.1 + 0.7) / 3 = 0.3, on which the
        // numbers below rest.
        var graph = Graphed([0.2f, 0.1f, 0.8f, 0.1f, 0.5f, 0.7f], [0, 1, 1, 2, 2, 0]);
        graph.FindPolygons();
        var face = graph.SPolygons.Single();

        var mesh = new GraphPolygonMeshUtils(graph).BuildMesh(face);

        Assert.Equal(4, mesh.Vertices.Length);
        Assert.Equal(Vector3.Zero, mesh.Vertices[3]);
        Assert.All(mesh.Normals, normal => Assert.Equal(new Vector3(0, 0, -1), normal));
        // Vertex 3 is the centre, and each side of the face makes one triangle with it.
        Assert.Equal([2, 0, 3, 0, 1, 3, 1, 2, 3], mesh.Triangles);
        var first = graph.SNodes[face.Nodes[0]];
        // The picture coordinate turns y over, as 1 - y. The centre at y = 0.3 so gets 0.7.
        Assert.Equal(new Vector2(first.X, 1 - first.Y), mesh.Uv[0]);
        Assert.Equal(new Vector2(0.5f, 1 - (0.9f / 3)), mesh.Uv[3], (a, b) => Vector2.Distance(a, b) < 1e-6f);
        // A vertex is its picture coordinate less that of the centre: the node (0.2, 0.1) has the
        // coordinate (0.2, 0.9) and so the vertex (-0.3, 0.2).
        Assert.Equal(new Vector3(first.X - 0.5f, 1 - first.Y - (1 - (0.9f / 3)), 0), mesh.Vertices[0], (a, b) => Vector3.Distance(a, b) < 1e-6f);
    }

    [Fact]
    public void The_working_lists_come_from_the_stored_ones_and_go_back_to_them()
    {
        var graph = Graphed([0, 0, 3, 4], [0, 1]);

        // The length is kept squared: 3 * 3 + 4 * 4 = 25, not 5.
        Assert.Equal(25, graph.Edges.Single().Length);
        graph.Nodes[1].SetPosition(6, 8, 0);
        // Moving a working node does not touch the stored list; this call writes it back.
        graph.UpdateSData();
        Assert.Equal((new Vector3(6, 8, 0), new Vector2Int(0, 1)), (graph.SNodes[1], graph.SEdges.Single()));

        var broken = Graphed([0, 0], [0, 3]);
        // The edge names node 3 where only node 0 exists. The fault comes out when the working
        // list is first asked for, not when the graph is made.
        Assert.Throws<KeyNotFoundException>(() => broken.Nodes);
    }

    private static List<Vector3> Points(float[] xy) => [.. xy.Chunk(2).Select(p => new Vector3(p[0], p[1], 0))];

    private static List<Vector2Int> Ends(int[] ends) => [.. ends.Chunk(2).Select(e => new Vector2Int(e[0], e[1]))];

    private static GraphPolygonUtils Utils(float[] xy, int[] ends) => new(Points(xy), Ends(ends));

    private static Graph Graphed(float[] xy, int[] ends) => new() { SNodes = Points(xy), SEdges = Ends(ends) };
}
