using SkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>One connected piece of a shape, with its holes. Picture sets often make one shape of all that shares a colour.</summary>
/// <param name="Thickness">Twice the area over the perimeter: a strip's width, or a disc's radius.</param>
internal sealed record Island(SKPath Path, float Thickness)
{
    public float Length => Math.Max(Path.TightBounds.Width, Path.TightBounds.Height);

    public static IEnumerable<Island> Split(SKPath shape)
    {
        var groups = new List<List<Contour>>();
        foreach (var contour in Contours(shape.Simplify() ?? shape).OrderByDescending(contour => contour.Area))
        {
            // A contour inside an island's land is a hole in it; one inside a hole is an island again.
            var around = groups.Find(group => group.Count(other => other.Encloses(contour)) % 2 == 1);
            if (around is null)
                groups.Add([contour]);
            else
                around.Add(contour);
        }

        return groups.Select(Join);
    }

    private static Island Join(List<Contour> contours)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var contour in contours)
            path.AddPath(contour.Path);

        var area = contours[0].Area - contours.Skip(1).Sum(hole => hole.Area);
        return new Island(path.Detach(), 2 * area / contours.Sum(contour => contour.Perimeter));
    }

    private static IEnumerable<Contour> Contours(SKPath shape)
    {
        using var measure = new SKPathMeasure(shape, forceClosed: true, resScale: 4);
        do
        {
            using var path = new SKPathBuilder();
            if (measure.Length == 0 || !measure.GetSegment(0, measure.Length, path, startWithMoveTo: true))
                continue;

            path.Close();
            var points = Enumerable.Range(0, 129).Select(i => measure.GetPosition(measure.Length * i / 128)).ToArray();
            var area = Math.Abs(points.Zip(points.Skip(1), (a, b) => a.X * b.Y - b.X * a.Y).Sum()) / 2;
            yield return new Contour(path.Detach(), points, area, measure.Length);
        }
        while (measure.NextContour());
    }

    private sealed record Contour(SKPath Path, SKPoint[] Points, float Area, float Perimeter)
    {
        // By majority, because contours may touch.
        public bool Encloses(Contour other) =>
            Path.Bounds.IntersectsWith(other.Path.Bounds) && other.Points.Count(p => Path.Contains(p.X, p.Y)) > other.Points.Length / 2;
    }
}
