/*
 * Builds the meshes of the harbour's floating things in static initialisers, so each is made once
 * and then shared by whatever nodes Harbour hangs it on. Each initialiser hands MeshBuilder a
 * callback in which Use sets the paint for the shapes that follow, until the next Use. Positions
 * are in the mesh's own space; Harbour adds the water level, the course and the bobbing. Waterfowl
 * is the shared part: Ducks calls it for three birds, and Harbour for the one on a pile.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>What floats in the harbour. Each has its waterline at y = 0 and its bow towards +x.</summary>
internal static class Boats
{
    private const uint Red = 0xEE4438;
    private const uint White = 0xFFF8EE;
    private const uint Navy = 0x2B3F70;
    private const uint Foam = 0xE4FAFF;

    /// <summary>
    /// The centre of the funnel's top, in the tug's own space. The funnel is built from its x and z
    /// and Harbour hangs the smoke on it, so changing it moves both.
    /// </summary>
    public static Vector3 TugFunnel => new(-0.55f, 1.85f, 0);

    public static Mesh Tug { get; } = MeshBuilder.Make("Tug", mesh =>
    {
        // The hull is lathed as a circle and stretched 2.1 times along x into an oval: the rim
        // radius of 0.77 becomes a half length of 1.62. Cabin and funnel come after this scope, or
        // they would be stretched too.
        using (mesh.Scaled(2.1f, 1, 1))
        {
            // At this height the hull's radius is about 0.64, so a disc of 0.78 shows as a ring of
            // foam around it.
            mesh.Use(Foam).Disc(new(0, 0.05f, 0), Vector3.UnitY, 0.78f, 18);
            mesh.Use(Red, Finish.Gloss)
                .Lathe(Vector3.Zero, Vector3.UnitY, [new(0.55f, -0.2f), new(0.72f, 0.25f), new(0.77f, 0.6f)], 18);
            mesh.Use(0xE8BC86).Disc(new(0, 0.52f, 0), Vector3.UnitY, 0.75f, 18);
            mesh.Use(White, Finish.Gloss).Torus(new(0, 0.6f, 0), Vector3.UnitY, 0.75f, 0.06f, 18, 6);
        }

        mesh.Use(White, Finish.Gloss)
            .Box(new(-0.15f, 0.78f, 0), new(1.5f, 0.55f, 0.85f), 0.1f)
            .Box(new(0.25f, 1.25f, 0), new(0.8f, 0.7f, 0.8f), 0.1f);
        // Each box stands 0.01 proud of two opposite walls of the wheelhouse, which is 0.8 square.
        // Crossed, the two give windows on four sides.
        mesh.Use(0x2C78B8, Finish.Glass)
            .Box(new(0.25f, 1.33f, 0), new(0.55f, 0.3f, 0.82f))
            .Box(new(0.25f, 1.33f, 0), new(0.82f, 0.3f, 0.55f));
        mesh.Use(Navy, Finish.Gloss)
            .Box(new(0.27f, 1.63f, 0), new(0.98f, 0.1f, 0.96f), 0.04f)
            .Cylinder(TugFunnel with { Y = 1.62f }, TugFunnel, 0.24f, 12, 0.03f)
            .Row(2, new(0.36f, 0, 0), () => mesh.Disc(new(-0.6f, 0.82f, -0.43f), -Vector3.UnitZ, 0.09f, 10));
        mesh.Use(0xFFBA1A, Finish.Gloss).Cylinder(TugFunnel with { Y = 1 }, TugFunnel with { Y = 1.65f }, 0.22f, 12);
        mesh.Use(0x3F4356)
            .Row(3, new(0.62f, 0, 0), () => mesh.Torus(new(-0.62f, 0.33f, -0.76f), Vector3.UnitZ, 0.14f, 0.07f, 10, 5));
    });

    public static Mesh Buoy { get; } = MeshBuilder.Make("Buoy", mesh =>
    {
        mesh.Use(Foam).Disc(new(0, 0.06f, 0), Vector3.UnitY, 0.56f, 14);
        mesh.Use(Red, Finish.Gloss)
            .Cylinder(new(0, -0.2f, 0), new(0, 0.28f, 0), 0.46f, 14, 0.1f)
            .Cone(new(0, 0.25f, 0), new(0, 1.1f, 0), 0.3f, 0.1f, 12);
        // The red cone narrows to about 0.236 at y = 0.52 and 0.171 at y = 0.8. The band keeps
        // about 0.009 outside that slope, so the red does not show through.
        mesh.Use(White, Finish.Gloss).Cone(new(0, 0.52f, 0), new(0, 0.8f, 0), 0.245f, 0.18f, 12);
        mesh.Use(0xFFE680, Finish.Glow).Sphere(new(0, 1.2f, 0), 0.14f, 10);
    });

    public static Mesh Ducks { get; } = MeshBuilder.Make("Ducks", mesh =>
    {
        (float X, float Z, float Scale)[] family = [(0, 0, 1), (-0.62f, 0.1f, 0.58f), (-1.05f, 0.3f, 0.58f)];
        foreach (var (x, z, scale) in family)
        {
            // The frame ends with each pass, so the birds do not pile their offsets up. The depth
            // they sink scales with them: 0.06 for the big one, about 0.035 for the small ones.
            using var duck = mesh.At(x, -0.06f * scale, z, scale: scale);
            Waterfowl(mesh, plumage: 0xFFD426, wings: 0xFFBA1A);
        }
    });

    public static Mesh Yacht { get; } = MeshBuilder.Make("Yacht", mesh =>
    {
        // The longer overhang is at the -x end, from -0.5 to -0.85, and Harbour sends the yacht
        // that way.
        mesh.Use(White)
            .Extrude([new(-0.85f, 0.28f), new(-0.5f, -0.1f), new(0.6f, -0.1f), new(0.7f, 0.25f)], -0.22f, 0.22f, 0.05f)
            .Extrude([new(0, 0.42f), new(0.72f, 0.42f), new(0, 1.9f)], -0.01f, 0.01f);
        mesh.Use(0xFF7424).Extrude([new(-0.1f, 0.38f), new(-0.8f, 0.38f), new(-0.1f, 1.65f)], -0.01f, 0.01f);
        mesh.Use(Navy).Beam(new(-0.05f, 0.2f, 0), new(-0.05f, 2, 0), 0.05f, 0.05f);
    });

    public static Mesh Freighter { get; } = MeshBuilder.Make("Freighter", mesh =>
    {
        var scatter = new Scatter(2);
        mesh.Use(Navy).Extrude(
            [new(-3, 0), new(2.7f, 0), new(3.5f, 1.05f), new(2.3f, 1.05f), new(2.1f, 0.8f), new(-3.2f, 0.8f)], -0.5f, 0.5f);
        mesh.Use(Red)
            .Box(new(-0.1f, 0.1f, 0), new(5.9f, 0.26f, 1.04f))
            .Cylinder(new(-2.5f, 2, 0), new(-2.55f, 2.6f, 0), 0.22f, 8);
        mesh.Use(White).Box(new(-2.35f, 1.4f, 0), new(1.1f, 1.25f, 0.9f), 0.05f);
        mesh.Use(0x2C78B8).Row(2, new(0, 0.4f, 0), () => mesh.Box(new(-2.3f, 1.35f, 0), new(0.85f, 0.14f, 0.92f)));
        // Stacks alternate between two and three boxes, at x = -1.2, -0.28, 0.64 and 1.56. The
        // last one ends at 1.99, just short of the raised bow at 2.1. The colour is picked inside
        // the row's callback, so it is chosen per box and not per stack.
        for (var bay = 0; bay < 4; bay++)
        {
            mesh.Row(bay % 2 + 2, new(0, 0.38f, 0), () => mesh
                .Use(scatter.Pick(Red, 0xFFB400, 0x19B598, 0x3568E0, 0xFF7424))
                .Box(new(-1.2f + bay * 0.92f, 1, 0), new(0.86f, 0.35f, 0.85f)));
        }
    });

    /// <summary>A plump bird, sitting on y = 0.</summary>
    public static void Waterfowl(MeshBuilder mesh, uint plumage, uint wings)
    {
        mesh.Use(plumage, Finish.Gloss)
            .Ellipsoid(new(0, 0.18f, 0), new(0.3f, 0.2f, 0.21f), 10)
            .Sphere(new(0.19f, 0.44f, 0), 0.15f, 10)
            .Cone(new(-0.18f, 0.2f, 0), new(-0.44f, 0.38f, 0), 0.12f, sides: 8);
        mesh.Use(0xFF7424, Finish.Gloss).Cone(new(0.3f, 0.42f, 0), new(0.48f, 0.4f, 0), 0.065f, 0.02f, 8);
        mesh.MirrorZ(() =>
        {
            mesh.Use(wings, Finish.Gloss).Ellipsoid(new(-0.04f, 0.22f, 0.17f), new(0.2f, 0.11f, 0.07f), 8);
            mesh.Use(0x1B2238).Sphere(new(0.25f, 0.49f, 0.12f), 0.028f, 6);
        });
    }
}
