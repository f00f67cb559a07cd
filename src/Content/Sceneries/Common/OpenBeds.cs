/*
 * Adds the tub to a hauler's mesh, taking its measures from Hauler so that the walls follow the
 * bed's colliders.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>The ribbed tub of a <see cref="Hauler"/>.</summary>
internal static class OpenBeds
{
    public static void OpenBed(this MeshBuilder mesh, uint paint, uint trim)
    {
        // X and Z run through the middle of walls 0.16 thick, which puts the inner faces on the
        // bed's edge: 1.48 - 0.08 = 1.4, half of BedWidth.
        const float X = Hauler.BedWidth / 2 + 0.08f, Z = Hauler.BedLength / 2 + 0.08f, Rim = Hauler.BedDepth;
        using var floor = mesh.At(0, Hauler.BedY, 0);
        mesh.Use(0x76849E, Finish.Tread).Box(new(0, -0.1f, 0), new(X * 2, 0.2f, Z * 2), 0.04f);
        mesh.Use(0xFFBA1A, Finish.Hazard).Box(new(0, -0.34f, -Z), new(X * 2, 0.28f, 0.18f), 0.04f);
        mesh.MirrorX(() =>
        {
            // Five ribs at steps of Z / 2 span the whole side, from -Z to Z.
            mesh.Use(paint, Finish.Gloss)
                .BoxBetween(new(X - 0.08f, -0.2f, -Z), new(X + 0.08f, Rim, Z), 0.05f)
                .Row(5, new(0, 0, Z / 2), () => mesh.BoxBetween(new(X, -0.2f, -Z - 0.09f), new(X + 0.17f, Rim, 0.09f - Z), 0.04f))
                .BoxBetween(new(0.5f, -0.2f, -Z - 0.15f), new(0.66f, Rim, -Z), 0.04f);
            mesh.Use(trim, Finish.Gloss).Box(new(X + 0.03f, Rim, 0), new(0.28f, 0.16f, Z * 2 + 0.3f), 0.06f);
            mesh.Use(0xFF3B3B, Finish.Glow).Box(new(1.12f, -0.33f, -Z - 0.08f), new(0.5f, 0.2f, 0.1f), 0.04f);
        });
        mesh.MirrorZ(() =>
        {
            mesh.Use(paint, Finish.Gloss).BoxBetween(new(-X, -0.2f, Z - 0.08f), new(X, Rim, Z + 0.08f), 0.05f);
            // Set 0.005 lower than the side trim, so that their tops do not coincide where they
            // overlap at the corners.
            mesh.Use(trim, Finish.Gloss).Box(new(0, Rim - 0.005f, Z), new(X * 2, 0.16f, 0.28f), 0.06f);
        });
    }
}
