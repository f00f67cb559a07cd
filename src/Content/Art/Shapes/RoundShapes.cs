namespace Crumple.Content.Art;

/// <summary>
/// Turned and swept shapes for a <see cref="MeshBuilder"/>. With six sides or fewer, turned shapes show facets.
/// </summary>
public static class RoundShapes
{
    private const int MostFacetedSides = 6;

    /// <summary>
    /// Turns a profile of (radius, height) points around an axis. The outside is to the right of the profile's way, so a
    /// solid runs from the bottom up; start and end at radius 0 to close it. Bends under 50 degrees are shaded smooth.
    /// </summary>
    public static MeshBuilder Lathe(
        this MeshBuilder mesh, Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = 16)
    {
        var rings = Outline.Corners(profile, closed: false);
        using (mesh.Along(origin, axis))
        {
            if (sides > MostFacetedSides)
            {
                return mesh.Sheet(sides, rings.Count - 1, (side, ring) => Turn(rings[ring], side, side));
            }

            for (var facet = 0; facet < sides; facet++)
            {
                mesh.Sheet(1, rings.Count - 1, (edge, ring) => Turn(rings[ring], facet + edge, facet + 0.5f));
            }

            return mesh;
        }

        (Vector3, Vector3) Turn(Outline.Corner corner, float side, float facing) =>
            (Spin(corner.Point, side), Spin(corner.Normal, facing));

        Vector3 Spin(Vector2 point, float side)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
            return new(point.X * cos, point.Y, point.X * sin);
        }
    }

    public static MeshBuilder Cylinder(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, int sides = 16, float bevel = 0)
    {
        var length = Vector3.Distance(from, to);
        bevel = MathF.Min(bevel, MathF.Min(radius, length / 2));
        ReadOnlySpan<Vector2> profile =
        [
            new(0, 0), new(radius - bevel, 0), new(radius, bevel),
            new(radius, length - bevel), new(radius - bevel, length), new(0, length),
        ];
        return mesh.Lathe(from, to - from, profile, sides);
    }

    /// <summary>A cone, or with <paramref name="tipRadius"/> a tapering cylinder.</summary>
    public static MeshBuilder Cone(
        this MeshBuilder mesh, Vector3 from, Vector3 tip, float radius, float tipRadius = 0, int sides = 16)
    {
        var length = Vector3.Distance(from, tip);
        return mesh.Lathe(from, tip - from, [new(0, 0), new(radius, 0), new(tipRadius, length), new(0, length)], sides);
    }

    /// <summary>A six-sided bolt head standing on a surface.</summary>
    public static MeshBuilder Bolt(this MeshBuilder mesh, Vector3 foot, Vector3 normal, float radius) =>
        mesh.Lathe(foot, normal, [new(radius, 0), new(radius * 0.85f, radius * 0.6f), new(0, radius * 0.6f)], sides: 6);

    public static MeshBuilder Sphere(this MeshBuilder mesh, Vector3 center, float radius, int sides = 12) =>
        mesh.Ellipsoid(center, new Vector3(radius), sides);

    public static MeshBuilder Ellipsoid(this MeshBuilder mesh, Vector3 center, Vector3 radii, int sides = 12)
    {
        var rings = Math.Max(2, (sides + 1) / 2);
        return mesh.Sheet(sides, rings, (side, ring) =>
        {
            var (across, height) = float.SinCosPi((float)ring / rings);
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            var direction = new Vector3(across * cos, height, across * sin);
            return (center + direction * radii, direction / radii);
        });
    }

    /// <param name="radius">To the middle of the tube.</param>
    /// <param name="degrees">Under 360 for an open arc.</param>
    public static MeshBuilder Torus(
        this MeshBuilder mesh, Vector3 center, Vector3 axis, float radius, float tubeRadius,
        int sides = 20, int tubeSides = 8, float degrees = 360)
    {
        using (mesh.Along(center, axis))
        {
            return mesh.Sheet(sides, tubeSides, (side, step) =>
            {
                var (sin, cos) = float.SinCosPi(degrees / 180 * side / sides);
                var (rise, spread) = float.SinCosPi(2f * step / tubeSides);
                var outward = new Vector3(cos, 0, sin);
                var normal = outward * spread + Vector3.UnitY * rise;
                return (outward * radius + normal * tubeRadius, normal);
            });
        }
    }

    /// <summary>
    /// A closed pipe through the points: a hose, a rail, a trunk. It tapers if given an <paramref name="endRadius"/>.
    /// </summary>
    /// <param name="smoothing">Pieces between two points; above 1 the pipe curves through them.</param>
    public static MeshBuilder Tube(
        this MeshBuilder mesh, Vector3[] points, float radius, int sides = 8, int smoothing = 1, float? endRadius = null)
    {
        var last = (points.Length - 1) * smoothing;
        var path = Enumerable.Range(0, last + 1).Select(i => CurveThrough(points, (float)i / smoothing)).ToArray();
        var ahead = path.Select((_, i) => Vector3.Normalize(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)])).ToArray();

        // Each ring takes its orientation from the one before, or the pipe would twist.
        var across = new Vector3[path.Length];
        var carried = MathF.Abs(ahead[0].Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        for (var i = 0; i <= last; i++)
        {
            across[i] = carried = Vector3.Normalize(carried - ahead[i] * Vector3.Dot(carried, ahead[i]));
        }

        return mesh
            .Sheet(sides, last, (side, ring) => (Rim(side, ring), Spoke(side, ring)))
            .Sheet(sides, 1, (side, rim) => (rim == 0 ? path[0] : Rim(side, 0), -ahead[0]))
            .Sheet(sides, 1, (side, rim) => (rim == 0 ? path[last] : Rim(side, last), ahead[last]));

        Vector3 Rim(int side, int ring) =>
            path[ring] + Spoke(side, ring) * float.Lerp(radius, endRadius ?? radius, (float)ring / last);

        Vector3 Spoke(int side, int ring)
        {
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            return across[ring] * cos + Vector3.Cross(ahead[ring], across[ring]) * sin;
        }
    }

    private static Vector3 CurveThrough(Vector3[] points, float place)
    {
        var index = Math.Min((int)place, points.Length - 2);
        var t = place - index;
        var (before, from, to, after) =
            (points[Math.Max(index - 1, 0)], points[index], points[index + 1], points[Math.Min(index + 2, points.Length - 1)]);
        var (square, cube) = (2 * before - 5 * from + 4 * to - after, 3 * (from - to) + after - before);
        return from + 0.5f * t * (to - before + t * (square + t * cube));
    }
}
