namespace Crumple.Content.Art;

/// <summary>Lines of points in a plane, as lathes and extrusions use them.</summary>
public static class Outline
{
    private static readonly float SharpBend = MathF.Cos(float.DegreesToRadians(50));

    /// <summary>Points on a circle, both ends included. Angles run anticlockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps = 8) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => center + Direction(float.Lerp(fromDegrees, toDegrees, (float)step / steps)) * radius),
    ];

    public static Vector2[] Star(int points, float innerRadius, float outerRadius) =>
    [
        .. Enumerable.Range(0, points * 2)
            .Select(i => Direction(90 + 180f * i / points) * (i % 2 == 0 ? outerRadius : innerRadius)),
    ];

    public static Vector2[] Gear(int teeth, float rootRadius, float tipRadius)
    {
        (float Turn, float Radius)[] tooth = [(-0.28f, rootRadius), (-0.17f, tipRadius), (0.17f, tipRadius), (0.28f, rootRadius)];
        return [.. from i in Enumerable.Range(0, teeth) from p in tooth select Direction(360 * (i + p.Turn) / teeth) * p.Radius];
    }

    internal static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = WithoutRepeats(outline, closed: true);
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>
    /// The points with their normals, which point to the right of the line's way. A sharp bend appears twice, once for
    /// each edge. At a soft one the longer edge decides, so that flat faces stay flat beside a narrow bevel.
    /// </summary>
    internal static List<Corner> Corners(ReadOnlySpan<Vector2> line, bool closed)
    {
        var points = WithoutRepeats(line, closed);
        var corners = new List<Corner>();
        for (var i = 0; i < points.Length; i++)
        {
            var (before, after) = EdgeNormals(points, i);
            before = closed || i > 0 ? before : after;
            after = closed || i < points.Length - 1 ? after : before;
            if (Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after)) < SharpBend)
            {
                corners.AddRange(new Corner(i, points[i], before), new Corner(i, points[i], after));
            }
            else
            {
                corners.Add(new Corner(i, points[i], before + after));
            }
        }

        if (closed)
        {
            corners.Add(corners[0]);
        }

        return corners;
    }

    internal static Vector2[] Inset(Vector2[] points, float distance) =>
    [
        .. points.Select((point, i) =>
        {
            var (before, after) = EdgeNormals(points, i);
            (before, after) = (Vector2.Normalize(before), Vector2.Normalize(after));
            return point - (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.25f);
        }),
    ];

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            // An outline that crosses itself has no ear; any corner will do then.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(TriangleAt(i)));
            yield return TriangleAt(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) TriangleAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) t) => Side(t.A, t.B, t.C) > 0 && !left.Exists(
            p => p != t.A && p != t.B && p != t.C && Side(t.A, t.B, p) >= 0 && Side(t.B, t.C, p) >= 0 && Side(t.C, t.A, p) >= 0);

        float Side(int from, int to, int point) => Vector2.Cross(points[to] - points[from], points[point] - points[from]);
    }

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>The normals of the two edges that meet at a point, each as long as its edge.</summary>
    private static (Vector2 Before, Vector2 After) EdgeNormals(Vector2[] points, int i)
    {
        var before = points[i] - points[(i + points.Length - 1) % points.Length];
        var after = points[(i + 1) % points.Length] - points[i];
        return (new(before.Y, -before.X), new(after.Y, -after.X));
    }

    private static Vector2[] WithoutRepeats(ReadOnlySpan<Vector2> line, bool closed)
    {
        var points = new List<Vector2>();
        foreach (var point in line)
        {
            if (points.Count == 0 || !Coincide(point, points[^1]))
            {
                points.Add(point);
            }
        }

        return [.. closed && Coincide(points[0], points[^1]) ? points[..^1] : points];

        static bool Coincide(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-12f;
    }

    internal readonly record struct Corner(int Index, Vector2 Point, Vector2 Normal);
}
