namespace Crumple.Content.Art;

/// <summary>Boxes for a <see cref="MeshBuilder"/>. A plain one has 12 triangles, a bevelled one 44.</summary>
public static class Boxes
{
    /// <param name="bevel">The width of the edges' chamfer, which is shaded as if it were round.</param>
    public static MeshBuilder Box(this MeshBuilder mesh, Vector3 center, Vector3 size, float bevel = 0)
    {
        var half = Vector3.Abs(size) / 2;
        var inner = half - new Vector3(LargestRadius(bevel, half));

        // Each of the eight corners has a vertex on each of its three faces. Corners are numbered by their sides' bits.
        Span<int> at = stackalloc int[24];
        for (var corner = 0; corner < 8; corner++)
        {
            var side = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2) * 2 - Vector3.One;
            for (var axis = 0; axis < 3; axis++)
            {
                var (offset, normal) = (inner * side, Vector3.Zero);
                (offset[axis], normal[axis]) = (half[axis] * side[axis], side[axis]);
                var uv = new Vector2(side[axis == 0 ? 2 : 0], -side[axis == 1 ? 2 : 1]) / 2 + new Vector2(0.5f);
                at[corner * 3 + axis] = mesh.AddVertex(center + offset, normal, uv);
            }

            mesh.AddTriangle(at[corner * 3], at[corner * 3 + 1], at[corner * 3 + 2]);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            var (along, acrossU, acrossV) = (3 << axis, 3 << u, 3 << v);
            foreach (var face in (ReadOnlySpan<int>)[axis, axis + along])
            {
                AddQuad(mesh, at[face], at[face + acrossU], at[face + acrossU + acrossV], at[face + acrossV]);
            }

            foreach (var edge in (ReadOnlySpan<int>)[0, acrossU, acrossV, acrossU + acrossV])
            {
                AddQuad(mesh, at[edge + u], at[edge + v], at[edge + along + v], at[edge + along + u]);
            }
        }

        return mesh;
    }

    /// <summary>The box that has these two opposite corners.</summary>
    public static MeshBuilder BoxBetween(this MeshBuilder mesh, Vector3 from, Vector3 to, float bevel = 0) =>
        mesh.Box((from + to) / 2, to - from, bevel);

    /// <summary>A box with truly round edges, for radii large enough to show in its outline: 300 triangles at 2 steps.</summary>
    public static MeshBuilder RoundedBox(this MeshBuilder mesh, Vector3 center, Vector3 size, float radius, int steps = 2)
    {
        var half = Vector3.Abs(size) / 2;
        radius = LargestRadius(radius, half);
        var cells = steps * 2 + 1;
        for (var face = 0; face < 6; face++)
        {
            var (axis, sign) = (face / 2, face % 2 * 2 - 1);
            mesh.Sheet(cells, cells, (column, row) =>
            {
                var (side, lean) = (Vector3.Zero, Vector3.Zero);
                (side[axis], lean[axis]) = (sign, sign);
                (side[(axis + 1) % 3], lean[(axis + 1) % 3]) = GridLine(column);
                (side[(axis + 2) % 3], lean[(axis + 2) % 3]) = GridLine(row);
                var normal = Vector3.Normalize(lean);
                return (center + (half - new Vector3(radius)) * side + normal * radius, normal);
            });
        }

        return mesh;

        (float Side, float Lean) GridLine(int line) =>
            (line <= steps ? -1 : 1, MathF.Tan(MathF.PI / 4 * (line <= steps ? line - steps : line - steps - 1) / steps));
    }

    /// <summary>A bar from one point to another: a strut, a brace. An upright one has its width along x.</summary>
    public static MeshBuilder Beam(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, float depth, float bevel = 0)
    {
        using (mesh.Along((from + to) / 2, to - from))
        {
            return mesh.Box(Vector3.Zero, new(width, Vector3.Distance(from, to), depth), bevel);
        }
    }

    private static float LargestRadius(float wanted, Vector3 half) =>
        MathF.Min(wanted, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

    private static void AddQuad(MeshBuilder mesh, int a, int b, int c, int d)
    {
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }
}
