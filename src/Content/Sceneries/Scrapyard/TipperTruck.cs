/*
 * Makes the green truck's body and axle meshes once, in a static initialiser, and hands them with
 * the axle places and the exhaust point to the one Hauler from which the scrapyard builds its
 * truck.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>The scrapyard's green truck.</summary>
internal static class TipperTruck
{
    private const uint Green = 0x3FB870;
    private const uint Cream = 0xFFF4E2;
    private const uint Dark = 0x2C3444;

    public static Hauler Hauler { get; } = new(
        MeshBuilder.Make("Truck", mesh =>
        {
            mesh.Use(Dark).Box(new(0, 0.9f, 0.9f), new(1.6f, 0.35f, 6), 0.04f);
            mesh.OpenBed(Green, Cream);
            Cab(mesh);
        }),
        MeshBuilder.Make("Axle", mesh => mesh.MirrorX(() =>
        {
            // One axle is modelled around the origin, wheels on both sides through the mirroring;
            // AxlePlaces holds its three positions along the truck.
            mesh.Use(0x2B2E3A, Finish.Enamel).Cylinder(new(1, 0, 0), new(1.62f, 0, 0), 0.56f, 16, 0.12f);
            mesh.Use(0xFFBA1A, Finish.Enamel).Cylinder(new(1.5f, 0, 0), new(1.65f, 0, 0), 0.32f, 12, 0.03f);
            mesh.Use(Dark).Around(Vector3.UnitX, 4, () => mesh.Bolt(new(1.65f, 0.19f, 0), Vector3.UnitX, 0.05f));
        })),
        AxlePlaces: [-1.3f, -0.05f, 3.1f],
        Exhaust: new(1.3f, 3.7f, 2.3f));

    private static void Cab(MeshBuilder mesh)
    {
        mesh.Use(Green, Finish.Gloss).RoundedBox(new(0, 2.1f, 3.25f), new(2.5f, 2.3f, 1.8f), 0.3f);
        // The side glass is 2.54 wide on a cab of 2.5, so it stands out by 0.02 on each side
        // instead of vanishing inside.
        mesh.Use(0x2C78B8, Finish.Glass)
            .Box(new(0, 2.65f, 3.35f), new(2.54f, 0.62f, 1), 0.05f)
            .Box(new(0, 2.72f, 2.35f), new(1.7f, 0.52f, 0.05f), 0.02f);
        mesh.Use(Cream, Finish.Gloss).Box(new(0, 3.28f, 3.25f), new(2.2f, 0.16f, 1.5f), 0.08f);
        mesh.MirrorX(() =>
        {
            mesh.Use(0xFF9A2A, Finish.Glow).Sphere(new(0.65f, 3.4f, 3), 0.16f, 10);
            // The Exhaust point given to the Hauler is 0.1 above the top of this pipe, at the same
            // x and z, so the two must move together.
            mesh.Use(0xE6ECF2, Finish.Chrome).Cylinder(new(1.3f, 1.3f, 2.3f), new(1.3f, 3.6f, 2.3f), 0.1f, 10);
            mesh.Use(Dark, Finish.Enamel)
                .Beam(new(1.1f, 2.45f, 3.9f), new(1.5f, 2.45f, 3.9f), 0.06f, 0.06f)
                .Box(new(1.48f, 2.6f, 3.9f), new(0.24f, 0.42f, 0.1f), 0.04f)
                .Box(new(1.36f, 1.22f, 3.1f), new(0.62f, 0.14f, 1.4f), 0.06f);
        });
    }
}
