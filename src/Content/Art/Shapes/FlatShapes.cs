namespace Crumple.Content.Art;

/// <summary>Flat faces and extruded outlines for a <see cref="MeshBuilder"/>.</summary>
public static class FlatShapes
{
    /// <summary>One convex face, seen from the side that <paramref name="facing"/> roughly points to.</summary>
    public static MeshBuilder Face(this MeshBuilder mesh, Vector3 facing, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        normal = Vector3.Dot(normal, facing) < 0 ? -normal : normal;
        var first = mesh.AddVertex(corners[0], normal);
        for (var i = 1; i < corners.Length; i++)
        {
            mesh.AddVertex(corners[i], normal);
            if (i > 1)
            {
                mesh.AddTriangle(first, first + i - 1, first + i);
            }
        }

        return mesh;
    }

    /// <summary>A level rectangle that faces up. Give it cells if it is to be shaded or reshaped.</summary>
    public static MeshBuilder Floor(this MeshBuilder mesh, Vector3 center, float width, float depth, int cells = 1) =>
        mesh.Sheet(cells, cells, (x, z) =>
            (center + new Vector3(width * ((float)x / cells - 0.5f), 0, depth * (0.5f - (float)z / cells)), Vector3.UnitY));

    /// <summary>An upright rectangle that faces the camera's side (-z), with the whole texture on it.</summary>
    public static MeshBuilder Panel(this MeshBuilder mesh, Vector3 center, float width, float height) =>
        mesh.Sheet(1, 1, (x, y) => (center + new Vector3(width * (x - 0.5f), height * (0.5f - y), 0), -Vector3.UnitZ));

    public static MeshBuilder Disc(this MeshBuilder mesh, Vector3 center, Vector3 normal, float radius, int sides = 16) =>
        mesh.Lathe(center, normal, [new(radius, 0), new(0, 0)], sides);

    /// <summary>Ground whose height is a function of x and z, between two (x, z) corners.</summary>
    public static MeshBuilder Terrain(
        this MeshBuilder mesh, Vector2 from, Vector2 to, int columns, int rows, Func<float, float, float> height) =>
        mesh.Sheet(columns, rows, (column, row) =>
        {
            const float Step = 0.05f;
            var (x, z) = (float.Lerp(from.X, to.X, (float)column / columns), float.Lerp(from.Y, to.Y, (float)row / rows));
            var y = height(x, z);
            return (new(x, y, z), new(y - height(x + Step, z), Step, y - height(x, z + Step)));
        });

    /// <summary>A flat (x, y) outline, convex or not, that faces the camera's side (-z): an arrow, a decal.</summary>
    public static MeshBuilder Polygon(this MeshBuilder mesh, ReadOnlySpan<Vector2> outline, float z = 0)
    {
        var points = Outline.Anticlockwise(outline);
        Cap(mesh, points, z, -Vector3.UnitZ);
        return mesh;
    }

    /// <summary>An (x, y) outline, convex or not, given thickness along z: a gear, a fin, a sign.</summary>
    public static MeshBuilder Extrude(
        this MeshBuilder mesh, ReadOnlySpan<Vector2> outline, float fromZ, float toZ, float bevel = 0)
    {
        var (front, back) = (MathF.Min(fromZ, toZ), MathF.Max(fromZ, toZ));
        bevel = MathF.Min(bevel, (back - front) / 2);
        var points = Outline.Anticlockwise(outline);
        var inset = Outline.Inset(points, bevel);
        var corners = Outline.Corners(points, closed: true);
        Cap(mesh, inset, front, -Vector3.UnitZ);
        Cap(mesh, inset, back, Vector3.UnitZ);
        return mesh.Sheet(corners.Count - 1, 3, (column, ring) =>
        {
            var corner = corners[column];
            return ring switch
            {
                0 => (new(inset[corner.Index], front), -Vector3.UnitZ),
                3 => (new(inset[corner.Index], back), Vector3.UnitZ),
                _ => (new(corner.Point, ring == 1 ? front + bevel : back - bevel), new Vector3(corner.Normal, 0)),
            };
        });
    }

    private static void Cap(MeshBuilder mesh, Vector2[] points, float z, Vector3 normal)
    {
        var indices = Array.ConvertAll(points, point => mesh.AddVertex(new(point, z), normal, point));
        foreach (var (a, b, c) in Outline.Triangulate(points))
        {
            mesh.AddTriangle(indices[a], indices[b], indices[c]);
        }
    }
}
