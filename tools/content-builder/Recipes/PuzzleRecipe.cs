using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Screens;
using Velmo.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Each file in content/puzzles gives the bundle of one shape puzzle: a picture, the cut lines drawn over it as a graph of nodes and
/// edges, and for each face that the lines close off, where it waits to be dragged. Every face is cut out of the picture along its
/// mesh, with a white rim round what it shows, and its silhouette is the same shape. Places are pixels of the picture.
/// </summary>
public sealed class PuzzleRecipe : IRecipe
{
    public const string Root = "puzzles/";

    /// <summary>The white rim round each piece, in pixels.</summary>
    private const float Rim = 5;

    /// <summary>The menu's picture of a puzzle: the picture itself.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var game = entry.Content.Yaml($"{Root}{entry.Resource}.yaml");
        return entry.Content.Picture(game["picture"], 150).Fitted(244, 162);
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Root))
        {
            var (game, bundle) = (content.Yaml(file), content.Bundle(Root + file.Name, file.Place));
            var picture = content.Picture(game["picture"], PuzzleBoard.PictureSide);
            var graph = Graph(game["graph"], picture);
            var pieces = game["pieces"].Items();
            if (pieces.Count is < 4 or > 6)
                throw game["pieces"].Mistake("expected 4 to 6 pieces");

            var faces = Claim(game["graph"], graph, pieces, picture);
            var meshes = new GraphPolygonMeshUtils(graph);
            var records = pieces.Select((piece, i) => Piece(bundle, picture, faces[i], meshes.BuildMesh(faces[i]), piece, i)).ToList();
            var decorations = (game.Optional("decorations")?.Items() ?? []).Select((thing, i) => Decoration(content, bundle, picture, thing, i)).ToList();
            bundle.AddRecord(file.Name, new PuzzleSO { Id = file.Name, Pieces = records, Images = decorations });
        }
    }

    // Nodes are read in pixels and kept in shares of the picture's size, as a mesh wants them.
    private static Graph Graph(YamlValue yaml, Picture picture)
    {
        var size = new Vector2(picture.Width, picture.Height);
        var nodes = yaml["nodes"].Items().Select(node => new Vector3(Point(node) / size, 0)).ToList();
        var edges = new List<Vector2Int>();
        foreach (var edge in yaml["edges"].Items())
        {
            if (edge.Items() is not [var a, var b] || a.Integer() is not (>= 0 and var from) || b.Integer() is not (>= 0 and var to)
                || from >= nodes.Count || to >= nodes.Count || from == to)
                throw edge.Mistake($"expected the numbers of two different nodes, from 0 to {nodes.Count - 1}");

            edges.Add(new Vector2Int(from, to));
        }

        for (var i = 0; i < edges.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (Cross(nodes, edges[i], edges[j]))
                    throw yaml["edges"].Items()[i].Mistake($"edge {i + 1} crosses edge {j + 1}; expected a node where cut lines meet");
            }
        }

        var graph = new Graph { SNodes = nodes, SEdges = edges };
        graph.FindPolygons();
        return graph;
    }

    // Whether two edges cross anywhere but at a node they share.
    private static bool Cross(List<Vector3> nodes, Vector2Int first, Vector2Int second)
    {
        if (first.X == second.X || first.X == second.Y || first.Y == second.X || first.Y == second.Y)
            return false;

        var (u, at) = (Vector2.Zero, Vector2.Zero);
        var meeting = GraphPolygonUtils.GetIntersection(
            nodes[first.X].XY, nodes[first.Y].XY, nodes[second.X].XY, nodes[second.Y].XY, ref u, ref at);
        return meeting == GraphPolygonUtils.IntersectionType.InnerIntersection && u.X < 1 && u.Y < 1;
    }

    // Each piece takes the smallest face round its point. A face that is no piece's is a mistake, unless it rings other pieces.
    private static List<Graph.SPolygon> Claim(YamlValue yaml, Graph graph, IReadOnlyList<YamlValue> pieces, Picture picture)
    {
        var size = new Vector2(picture.Width, picture.Height);
        var outlines = graph.SPolygons.Select(face => face.Nodes.Select(id => graph.SNodes[id].XY * size).ToList()).ToList();
        var claimed = new List<Graph.SPolygon>();
        foreach (var piece in pieces)
        {
            var point = Point(piece["in"]);
            var face = Enumerable.Range(0, outlines.Count).Where(i => Contains(outlines[i], point)).OrderBy(i => Area(outlines[i])).FirstOrDefault(-1);
            if (face < 0)
                throw piece["in"].Mistake("expected a point inside one of the faces that the edges close off");
            if (claimed.Contains(graph.SPolygons[face]))
                throw piece["in"].Mistake($"the face of piece {claimed.IndexOf(graph.SPolygons[face]) + 1} is taken; expected a face of its own");

            claimed.Add(graph.SPolygons[face]);
        }

        var points = pieces.Select(piece => Point(piece["in"])).ToList();
        for (var i = 0; i < outlines.Count; i++)
        {
            if (!claimed.Contains(graph.SPolygons[i]) && !points.Any(point => Contains(outlines[i], point)))
                throw yaml.Mistake($"the face of nodes {string.Join(", ", graph.SPolygons[i].Nodes)} is no piece's; expected a piece for it");
        }

        if (graph.SPolygons.Count == 0 || graph.SEdges.Any(edge => !claimed.Any(face => Has(face, edge))))
            throw yaml["edges"].Mistake("expected every edge to close off a piece with others");

        return claimed;
    }

    private static PuzzleSO.PuzzlePiece Piece(BundleDraft bundle, Picture picture, Graph.SPolygon face, Mesh mesh, YamlValue yaml, int index)
    {
        // The mesh's outline runs through the fan's outer corners, whose texture coordinates are their points of the picture. The
        // piece is cut to the outline's bounds, so that it takes no more room than it shows.
        var size = new Vector2(picture.Width, picture.Height);
        var outline = mesh.Triangles.Chunk(3).Select(triangle => ToPixels(mesh.Uv[triangle[1]], size)).ToList();
        var (least, most) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var middle = (least + most) / 2;
        var (width, height) = (most.X - least.X + (2 * (Rim + 1)), most.Y - least.Y + (2 * (Rim + 1)));
        var cut = picture.Cut(outline, middle, width, height);
        if (!picture.IsPixels && !cut.Shapes().Any())
            throw yaml["in"].Mistake("the piece's face holds nothing of the picture; expected it round something drawn");

        cut = cut.Rimmed(Rim, "FFFFFF");
        var sprite = bundle.Add($"{index + 1} piece", cut);

        var waits = Place(Point(yaml["waits"]), size);
        var half = new Vector2(width, height) / 2 / PuzzleBoard.PixelsPerUnit;
        var area = PuzzleBoard.WaitingArea;
        if (!area.Contains(PuzzleBoard.Centre + waits - half) || !area.Contains(PuzzleBoard.Centre + waits + half))
            throw yaml["waits"].Mistake("expected the piece to wait whole within the 4:3 middle of the screen and below the corner buttons");

        return new PuzzleSO.PuzzlePiece { Sprite = sprite, ImagePosition = Place(middle, size), PuzzlePosition = new Vector3(waits, 0) };
    }

    private static PuzzleSO.Image Decoration(Content content, BundleDraft bundle, Picture picture, YamlValue thing, int index) => new()
    {
        Sprite = bundle.Add($"decoration {index + 1}", content.Picture(thing, thing["size"].Number())),
        ImagePosition = Place(Point(thing["at"]), new Vector2(picture.Width, picture.Height)),
    };

    private static Vector2 ToPixels(Vector2 uv, Vector2 size) => new(uv.X * size.X, (1 - uv.Y) * size.Y);

    // From pixels of the picture to world units from the card's middle, y up.
    private static Vector2 Place(Vector2 pixels, Vector2 size) =>
        new Vector2(pixels.X - (size.X / 2), (size.Y / 2) - pixels.Y) / PuzzleBoard.PixelsPerUnit;

    private static Vector2 Point(YamlValue pair)
    {
        var (x, y) = pair.Pair();
        return new Vector2(x, y);
    }

    private static bool Has(Graph.SPolygon face, Vector2Int edge) =>
        face.Edges.Any(side => (side.X == edge.X && side.Y == edge.Y) || (side.X == edge.Y && side.Y == edge.X));

    private static bool Contains(List<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }

        return inside;
    }

    private static float Area(List<Vector2> outline)
    {
        var twice = 0f;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
            twice += (outline[j].X * outline[i].Y) - (outline[i].X * outline[j].Y);

        return MathF.Abs(twice) / 2;
    }
}
