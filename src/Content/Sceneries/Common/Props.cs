/*
 * Adds props to a mesh that the caller is building, mostly in a local frame that ends with the
 * method. Masonry and Rock draw from the caller's Scatter, so the order of calls decides which
 * values each gets. Strew builds nothing itself but hands points to a callback, and Glowing turns
 * a finished mesh, such as one with a Halo, into a node.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>Things that turn up in more than one scenery. Each stands on the point that it is given.</summary>
internal static class Props
{
    public static void Drum(this MeshBuilder mesh, Vector3 at, uint color)
    {
        using var frame = mesh.At(at);
        mesh.Use(color, Finish.Enamel)
            .Cylinder(Vector3.Zero, new(0, 1.05f, 0), 0.38f, 12)
            .Row(3, new(0, 0.48f, 0), () => mesh.Cylinder(new(0, 0.05f, 0), new(0, 0.11f, 0), 0.405f, 12));
        // The band is 0.005 wider than the barrel, so that the two surfaces do not coincide.
        mesh.Use(0xFFF4E2, Finish.Enamel).Cylinder(new(0, 0.68f, 0), new(0, 0.88f, 0), 0.385f, 12);
        mesh.Use(0x2C3444).Bolt(new(0.16f, 1.07f, -0.1f), Vector3.UnitY, 0.07f);
    }

    public static void Tyres(this MeshBuilder mesh, Vector3 at, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The tyres rise by 0.28 with a tube radius of 0.16, so they press into one another.
            // Odd ones shift by 0.06 to make the stack uneven.
            mesh.Use(0x3F4356).Torus(at + new Vector3(0.06f * (i % 2), 0.15f + 0.28f * i, 0), Vector3.UnitY, 0.34f, 0.16f, 12, 6);
        }
    }

    public static void Crate(this MeshBuilder mesh, Vector3 at, float size, float yaw = 0, uint color = 0xE0A868)
    {
        // The frame lifts by half the size and scales by all of it, so the parts below describe a
        // unit cube around the origin.
        using var frame = mesh.At(at + new Vector3(0, size / 2, 0), yaw: yaw, scale: size);
        mesh.Use(Color.Hex(color).Shaded(0.82f)).Box(Vector3.Zero, new(0.92f));
        // Each of the four turns adds just one post, because its neighbour supplies the post at
        // the other end.
        mesh.Use(color).Around(Vector3.UnitY, 4, () => mesh
            .Box(new(0.43f, 0, -0.43f), new(0.15f, 1, 0.15f))
            .Row(2, new(0, 0.86f, 0), () => mesh.Box(new(0, -0.43f, -0.43f), new(0.72f, 0.14f, 0.14f)))
            .Beam(new(-0.38f, -0.38f, -0.46f), new(0.38f, 0.38f, -0.46f), 0.13f, 0.05f));
    }

    /// <summary>A wall of bevelled blocks in running bond that faces the player, from its bottom left corner.</summary>
    public static void Masonry(this MeshBuilder mesh, Vector3 corner, Vector2 size, Vector2 block, uint color, Scatter scatter)
    {
        const float Joint = 0.02f, Chamfer = 0.05f;
        using var frame = mesh.At(corner);
        // This darker panel lies behind the faces and shows through the gaps as mortar.
        mesh.Use(Color.Hex(color).Shaded(0.62f)).Panel(new(size / 2, Chamfer), size.X, size.Y);
        // Both measures of a block must be above zero, or these loops never end. A remainder of up
        // to 0.05 at the top or 0.15 at the right gets no block.
        for (var row = 0; row * block.Y < size.Y - Chamfer; row++)
        {
            // Odd rows start half a block to the left, and the part beyond the corner is cut off.
            // With blocks 1 wide, row 1 starts at -0.5 and its first block covers 0 to 0.5.
            for (var x = -(row % 2) * block.X / 2; x < size.X - Chamfer * 3; x += block.X)
            {
                var from = new Vector2(MathF.Max(x, 0), row * block.Y) + new Vector2(Joint);
                var to = Vector2.Min(new(x + block.X, (row + 1) * block.Y), size) - new Vector2(Joint);

                // Only the face and the top edge are ever seen.
                var edge = to.Y - Chamfer;
                mesh.Use(scatter.Worn(color))
                    .Face(-Vector3.UnitZ, new(from, 0), new(to.X, from.Y, 0), new(to.X, edge, 0), new(from.X, edge, 0))
                    .Face(Vector3.UnitY, new(from.X, edge, 0), new(to.X, edge, 0), new(to, Chamfer), new(from.X, to.Y, Chamfer));
            }
        }
    }

    /// <summary>A girder of two chords and a zigzag between them, in a plane that faces the player.</summary>
    public static MeshBuilder Truss(this MeshBuilder mesh, Vector3 from, Vector3 to, float width)
    {
        // Rounding up keeps a bay no longer than the girder is wide: a length of 5 at width 2
        // gives 3 bays of 1.67.
        var bays = (int)MathF.Ceiling(Vector3.Distance(from, to) / width);
        // The ends must differ in x or y, since a girder along z leaves no cross product to
        // normalise.
        var (step, side) = ((to - from) / bays, Vector3.Cross(to - from, Vector3.UnitZ).Normalized() * (width / 2));
        var bar = width * 0.2f;
        mesh.Beam(from + side, to + side, bar, bar).Beam(from - side, to - side, bar, bar);
        for (var bay = 0; bay < bays; bay++)
        {
            // Swapping sides starts each diagonal where the last one ended.
            var lean = bay % 2 == 0 ? side : -side;
            mesh.Beam(from + step * bay + lean, from + step * (bay + 1) - lean, bar * 0.7f, bar * 0.7f);
        }

        return mesh;
    }

    public static void Rock(this MeshBuilder mesh, Vector3 at, float size, uint color, Scatter scatter)
    {
        // Angles, stretches and colour are drawn in this order; changing it changes every rock
        // from the same scatter.
        using var frame = mesh.At(at, scatter.Around(14), scatter.Around(180), scatter.Around(14), size);
        using var squash = mesh.Scaled(scatter.Range(0.9f, 1.35f), scatter.Range(0.7f, 1.1f), 1);
        mesh.Use(scatter.Worn(color))
            .Lathe(Vector3.Zero, Vector3.UnitY, [new(0.42f, -0.2f), new(0.52f, 0.2f), new(0.28f, 0.58f), new(0, 0.66f)], 5);
    }

    /// <summary>Calls <paramref name="place"/> with points strewn over the part of the land that the player sees.</summary>
    public static void Strew(this Scatter scatter, int count, float fromZ, float toZ, Action<Vector3> place)
    {
        for (var i = 0; i < count; i++)
        {
            var z = scatter.Range(fromZ, toZ);
            // The spread widens with distance while its middle drifts left: 6 around x = -2.5 at z
            // = 10, 8 around x = -5 at z = 20. The height stays 0, without the land's bend.
            place(new(scatter.Around(4 + z * 0.2f) - z / 4, 0, z));
        }
    }

    /// <summary>A soft round glow that faces <paramref name="normal"/>, for <see cref="StockMaterials.Light"/>.</summary>
    public static MeshBuilder Halo(this MeshBuilder mesh, Vector3 center, Vector3 normal, float radius, Color color)
    {
        const int Sides = 14, Rings = 3;
        for (var ring = 0; ring < Rings; ring++)
        {
            using var frame = mesh.Along(center, normal);
            var first = 0;
            // Runs one step past the last side, so that the final pair of vertices lies on the
            // first and closes the circle.
            for (var side = 0; side <= Sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / Sides);
                for (var edge = ring; edge <= ring + 1; edge++)
                {
                    var reach = (float)edge / Rings;
                    // The alpha falls with the square: 1, 0.44, 0.11 and 0 of the colour's own
                    // from the middle to the rim.
                    mesh.Use(color.WithAlpha(color.A * (1 - reach) * (1 - reach)));
                    // After a pair is added, first is the previous pair's inner vertex, first + 1
                    // its outer one, and first + 2 and first + 3 are the current pair. At side 0
                    // there is no previous pair, so no triangles are made.
                    first = mesh.AddVertex(new Vector3(cos, 0, sin) * radius * reach, Vector3.UnitY) - 3;
                }

                if (side > 0)
                {
                    mesh.AddTriangle(first, first + 1, first + 3);
                    mesh.AddTriangle(first, first + 3, first + 2);
                }
            }
        }

        return mesh;
    }

    public static Node Glowing(this Mesh mesh) => mesh.ToNode(StockMaterials.Light, castsShadows: false);
}
