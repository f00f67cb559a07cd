/*
 * Builds the meshes of the moon's moving things in static initialisers, once each, for Moon to
 * place and animate. The motion, the colliders and the places are set in Moon.Life; here each mesh
 * is shaped around the origin about which its node turns. Scoped frames from At tilt or turn a
 * whole figure within its mesh, which leaves the node's own rotation free for swaying and
 * spinning.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>What moves on and above the moon.</summary>
internal static class MoonLife
{
    private const uint White = 0xF6F6FF;
    private const uint Gold = 0xFFC43A;
    private const uint Steel = 0xB4BCD8;
    private const uint Ink = 0x2C3060;

    public static Mesh Earth { get; } = MeshBuilder.Make("Earth", mesh =>
    {
        const float Radius = 1.25f;
        var scatter = new Scatter(12);
        mesh.Use(0x2F8CF0).Sphere(Vector3.Zero, Radius, 24);
        // The first 26 caps are land and the last 8 are clouds. Their radii climb from 1.262 to
        // about 1.282, so that overlapping caps do not flicker through each other.
        for (var i = 0; i < 34; i++)
        {
            // Land and clouds are shallow caps, each a little higher than the last.
            var (isCloud, lift) = (i >= 26, Radius + 0.012f + i * 0.0006f);
            // The pitch brings a cap from the pole to within 55 degrees of the equator. Land
            // gathers around four meridians, 90 degrees apart with up to 22 of scatter; clouds go
            // round in steps of 47 degrees.
            using var place =
                mesh.At(Vector3.Zero, pitch: 90 + scatter.Around(55), yaw: isCloud ? i * 47 : i % 4 * 90 + scatter.Around(22));
            // Nested in the placing frame, so clouds are squeezed along their own z into streaks
            // wherever they lie.
            using var shape = mesh.Scaled(1, 1, isCloud ? 0.3f : 1);
            mesh.Use(isCloud ? White : 0x5FD060)
                .Lathe(Vector3.Zero, Vector3.UnitY, Outline.Arc(Vector2.Zero, lift, 90 - scatter.Range(9, 19), 90, 2), 9);
        }

        // The ice covers 24 degrees around the +y pole. At 0.04 above the surface it clears the
        // highest cloud, at about 0.032.
        mesh.Use(White).Lathe(Vector3.Zero, Vector3.UnitY, Outline.Arc(Vector2.Zero, Radius + 0.04f, 66, 90, 3), 12);
    });

    public static Mesh Dish { get; } = MeshBuilder.Make("Dish", mesh =>
    {
        using var raised = mesh.At(Vector3.Zero, pitch: -55);
        // The profile goes out along the back of the bowl and returns along its front, so the dish
        // is closed and has a thickness.
        mesh.Use(White).Lathe(
            Vector3.Zero, Vector3.UnitY,
            [new(0, -0.06f), new(0.35f, 0), new(0.62f, 0.22f), new(0.33f, 0.06f), new(0, 0.02f)], 14);
        mesh.Use(Steel).Beam(Vector3.Zero, new(0, 0.55f, 0), 0.04f, 0.04f);
        mesh.Use(0xFF4050, Finish.Glow).Sphere(new(0, 0.58f, 0), 0.08f, 6);
    });

    /// <summary>
    /// The panels reach out to x = 0.97 on either side, but the collider that Moon adds has a
    /// radius of 0.4 and covers little more than the body.
    /// </summary>
    public static Mesh Satellite { get; } = MeshBuilder.Make("Satellite", mesh =>
    {
        mesh.Use(Gold).Box(Vector3.Zero, new(0.42f, 0.52f, 0.42f), 0.06f);
        mesh.Use(White)
            .Cone(new(0, 0.5f, 0), new(0, 0.24f, 0), 0.24f, 0.04f, 10)
            .Beam(new(-0.9f, 0, 0), new(0.9f, 0, 0), 0.05f, 0.05f);
        mesh.Use(0x3F7CF0)
            .MirrorX(() => mesh.Row(2, new(0.34f, 0, 0), () => mesh.Box(new(0.48f, 0, 0), new(0.3f, 0.46f, 0.06f))));
    });

    public static Mesh Astronaut { get; } = MeshBuilder.Make("Astronaut", mesh =>
    {
        // The boots end at about y = 0, so the height that Moon gives to a hop is measured from
        // the soles.
        using var facing = mesh.At(Vector3.Zero, yaw: -50, roll: -6, scale: 0.85f);
        mesh.Use(White)
            .Ellipsoid(new(0, 0.6f, 0), new(0.24f, 0.3f, 0.2f), 8)
            .Sphere(new(0, 1.03f, 0), 0.25f, 10)
            .MirrorX(() => mesh
            .Cylinder(new(0.1f, 0.45f, 0), new(0.17f, 0.05f, 0), 0.1f, 7)
            .Cylinder(new(0.2f, 0.75f, 0), new(0.48f, 0.68f, -0.1f), 0.08f, 7));
        mesh.Use(Gold).Ellipsoid(new(0, 1.04f, -0.12f), new(0.19f, 0.15f, 0.16f), 8);
        mesh.Use(0xFF8A1E)
            .Box(new(0, 0.7f, 0.24f), new(0.4f, 0.5f, 0.2f), 0.05f)
            .MirrorX(() => mesh.Box(new(0.17f, 0.05f, -0.03f), new(0.2f, 0.12f, 0.28f), 0.04f));
    });

    public static Mesh Alien { get; } = MeshBuilder.Make("Alien", mesh =>
    {
        // The underside is at y = -0.2, so at the height of 0.75 where Moon hangs the saucer it
        // floats 0.55 above the floor.
        mesh.Use(Steel, Finish.Steel).Lathe(
            Vector3.Zero, Vector3.UnitY,
            [new(0, -0.2f), new(0.45f, -0.16f), new(0.88f, 0.02f), new(0.86f, 0.08f), new(0.45f, 0.24f), new(0, 0.24f)],
            18);
        mesh.Use(0xF0454F, Finish.Gloss).Torus(new(0, 0.25f, 0), Vector3.UnitY, 0.42f, 0.06f, 16, 6);
        // At this radius the upper slope of the saucer is at y = 0.15, so the nine lamps sit half
        // sunk into it.
        mesh.Use(0xFFE04A, Finish.Glow).Around(Vector3.UnitY, 9, () => mesh.Sphere(new(0.68f, 0.14f, 0), 0.07f, 6));
        mesh.Use(0x7CE04E, Finish.Gloss).Ellipsoid(new(0, 0.58f, 0), new(0.34f, 0.4f, 0.32f)).MirrorX(() => mesh
            .Cylinder(new(0.12f, 0.9f, 0), new(0.26f, 1.2f, 0), 0.025f, 5)
            .Sphere(new(0.26f, 1.22f, 0), 0.07f, 7));
        mesh.Use(White, Finish.Gloss).Sphere(new(0, 0.72f, -0.2f), 0.17f, 10);
        mesh.Use(Ink, Finish.Gloss)
            .Sphere(new(0.02f, 0.76f, -0.32f), 0.075f, 8)
            .Ellipsoid(new(0, 0.46f, -0.28f), new(0.1f, 0.045f, 0.05f), 8);
    });
}
