/*
 * Draws ready-made loads and fittings from boxes, beams, tubes and outlines. Most of the methods
 * extend a mesh builder and hand a builder back, so a design can chain them into whatever mesh it
 * is drawing, in the colours and at the place it chooses. Tracks works on the whole coachwork
 * instead, because its two tracks come off as pieces of their own. The near side of a vehicle is
 * at negative z, which is where awnings jut and suitcase handles point.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>Loads and equipment that several vehicles carry.</summary>
internal static class Cargo
{
    public static MeshBuilder Crate(this MeshBuilder mesh, Vector3 middle, Vector3 size)
    {
        // Boards overlap at the corners, so each set gets its own depth: the diagonal stands 0.015
        // proud of the box, the rails 0.0175 and the uprights 0.02. Equal depths would put faces
        // in one plane and make them flicker.
        var (x, y, depth) = (size.X / 2 - 0.03f, size.Y / 2 - 0.03f, size.Z + 0.04f);
        using (mesh.At(middle))
        {
            return mesh
                .Use(Coat.Wood).Box(default, size)
                .Use(Coat.DarkWood).Beam(new(-x, -y, 0), new(x, y, 0), 0.08f, depth - 0.01f)
                .MirrorX(() => mesh.Box(new(x, 0, 0), new(0.09f, size.Y + 0.03f, depth)))
                .Row(2, new(0, -2 * y, 0), () => mesh.Box(new(0, y, 0), new(size.X, 0.08f, depth - 0.005f)));
        }
    }

    public static MeshBuilder Suitcase(this MeshBuilder mesh, Vector3 middle, Vector3 size, Coat coat)
    {
        using (mesh.At(middle))
        {
            // The straps are 0.02 larger than the case in height and depth, so they stand 0.01
            // proud all round.
            return mesh
                .Use(coat).Box(default, size, 0.05f)
                .Use(Coat.Cream)
                .MirrorX(() => mesh.Box(new(size.X * 0.28f, 0, 0), size with { X = 0.05f } + new Vector3(0.02f), 0.03f))
                .Use(Coat.Plastic).Box(new(0, 0, -size.Z / 2), new(0.2f, 0.05f, 0.1f));
        }
    }

    /// <summary>A ladder that lies along +x from the origin, with its rails at ±z.</summary>
    public static MeshBuilder Ladder(this MeshBuilder mesh, float length, float halfWidth, float rail = 0.07f)
    {
        // Rounding down keeps rungs at least 0.28 apart: a length of 1 gives 3 rungs, 0.333 apart,
        // the first half a gap in. The length must be at least 0.28, as the count is divided by
        // below.
        var rungs = (int)(length / 0.28f);
        return mesh
            .MirrorZ(() => mesh.Box(new(length / 2, 0, halfWidth), new(length, rail, 0.06f), 0.015f))
            .Row(rungs, new(length / rungs, 0, 0), () =>
                mesh.Box(new(length / rungs / 2, 0, 0), new(0.05f, 0.05f, halfWidth * 2)));
    }

    /// <summary>A bar of flashing lights across a roof.</summary>
    public static MeshBuilder LightBar(this MeshBuilder mesh, Vector3 foot, Coat near, Coat far) => mesh
        .Use(Coat.Chrome).Box(foot, new(0.36f, 0.12f, 1.24f), 0.03f)
        .Use(Coat.White).Box(foot + new Vector3(0, 0.13f, 0), new(0.28f, 0.16f, 0.24f), 0.03f)
        .Use(near).Box(foot + new Vector3(0, 0.15f, -0.36f), new(0.32f, 0.2f, 0.48f), 0.06f)
        .Use(far).Box(foot + new Vector3(0, 0.15f, 0.36f), new(0.32f, 0.2f, 0.48f), 0.06f);

    /// <summary>A striped, scalloped awning that juts from the near side and runs along +x from its corner.</summary>
    public static MeshBuilder Awning(this MeshBuilder mesh, Vector3 corner, int stripes, Coat coat)
    {
        const float Stripe = 0.21f, Reach = 0.3f, Drop = 0.15f;
        for (var i = 0; i < stripes; i++)
        {
            // Disposed on each pass, so offsets don't add up. The half stripe puts the first one's
            // edge on the corner.
            using var stripe = mesh.At(corner + Vector3.UnitX * (i + 0.5f) * Stripe);
            mesh.Use(i % 2 == 0 ? coat : Coat.White)
                .Face(Vector3.UnitY, new(-Stripe / 2, 0, 0), new(Stripe / 2, 0, 0), new(Stripe / 2, -Drop, -Reach),
                    new(-Stripe / 2, -Drop, -Reach))
                .Polygon(Outline.Arc(new(0, -Drop), Stripe / 2, 180, 360, 5), -Reach);
        }

        return mesh;
    }

    /// <summary>An upright exhaust pipe with a heat shield and a bent tip.</summary>
    public static MeshBuilder Stack(this MeshBuilder mesh, Vector3 foot, float height) => mesh
        .Use(Coat.Chrome).Tube([foot, foot + new Vector3(0, height - 0.14f, 0), foot + new Vector3(-0.12f, height, 0)], 0.055f)
        .Use(Coat.Plastic)
        .Cylinder(foot + Vector3.UnitY * height * 0.15f, foot + Vector3.UnitY * height * 0.55f, 0.1f, 10, 0.03f);

    /// <summary>A caterpillar track on each side, with its road wheels.</summary>
    public static void Tracks(this Coachwork car, float halfLength, float radius, float outerZ, Coat wheels, int wheelCount)
    {
        const float Width = 0.44f;
        var (end, z) = (halfLength - radius, outerZ - Width / 2);
        // The path runs round both ends, and the straight runs are the gaps between the arcs. It
        // lies 0.06 inside the radius because links 0.11 thick are centred on it, which leaves
        // them just above the ground.
        Vector2[] loop = [.. Outline.Arc(new(end, radius), radius - 0.06f, -90, 90, 5),
            .. Outline.Arc(new(-end, radius), radius - 0.06f, 90, 270, 5)];
        foreach (var way in (int[])[-1, 1])
        {
            var mesh = car.Add(new Piece("Track")
            {
                Side = Coachwork.SideOf(way),
                At = 38 + way * 6,
                Flight = way < 0 ? Flight.Forward : Flight.Away,
                Mission = MissionEnumType.caterpillar_track,
            }).Trim;
            // Both tracks are drawn at negative z, and the far one is mirrored across.
            using var side = mesh.Scaled(1, 1, -way);
            mesh.Use(Coat.Shadow).Extrude(loop, -outerZ + 0.06f, Width - outerZ - 0.04f);
            for (var i = 0; i < loop.Length; i++)
            {
                var (from, to) = (new Vector3(loop[i], -z), new Vector3(loop[(i + 1) % loop.Length], -z));
                // At least one link, since short steps of the arcs could round to 0 and the count
                // is a divisor. A run of 2.4 gets 10 links, each filling 0.8 of its share.
                var links = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 0.24f));
                mesh.Use(Coat.Plastic)
                    .Row(links, (to - from) / links, () => mesh.Beam(from, from + (to - from) * 0.8f / links, 0.11f, Width));
            }

            using var wheel = mesh.At(-end, radius, 0.05f - outerZ);
            // Wheels must clear the belt and each other: with an end of 1.2, a radius of 0.4 and 5
            // wheels, the limits are 0.27 and 0.29, so 0.27 is used. Needs at least 2 wheels.
            var size = MathF.Min(radius - 0.13f, end / (wheelCount - 1) - 0.01f);
            mesh.Row(wheelCount, new(2 * end / (wheelCount - 1), 0, 0), () =>
                mesh.Dot(wheels, size, 0.03f).Dot(Coat.Steel, 0.08f, 0.06f));
        }
    }
}
