/*
 * Builds the standing part of the press as a single mesh, with box colliders on the same node. The
 * table of slabs feeds both Floor and the colliders, so what is seen and what is struck stay
 * alike. The other helpers model the side at positive x only, and MirrorX supplies its twin. Each
 * shifts the builder's origin for as long as its using variable lives, so the next helper starts
 * again from the deck's own origin.
 */
using Crumple.Content.Art;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Press;

/// <summary>All of the press that stands still: the deck on its legs, the side cylinders, and the bridge's rails.</summary>
internal static class Deck
{
    private const float Thickness = 0.5f;
    private const float PostZ = 2.05f;

    /// <summary>
    /// Four slabs leave the hatch open: two run the full depth at its sides, and two fill the
    /// strips before and behind it. From must be the lower corner on each axis, since the colliders
    /// take To - From as their size. Keep the table above Structure, whose builder reads it.
    /// </summary>
    private static readonly (Vector3 From, Vector3 To)[] Slabs =
    [
        (new(-DeckHalfWidth, -Thickness, DeckFront), new(-HatchX, 0, DeckBack)),
        (new(HatchX, -Thickness, DeckFront), new(DeckHalfWidth, 0, DeckBack)),
        (new(-HatchX, -Thickness, DeckFront), new(HatchX, 0, -HatchZ)),
        (new(-HatchX, -Thickness, HatchZ), new(HatchX, 0, DeckBack)),
    ];

    private static readonly Mesh Structure = MeshBuilder.Make("Deck", mesh =>
    {
        Floor(mesh);
        mesh.MirrorX(() =>
        {
            SideCylinder(mesh);
            Rail(mesh);
            Leg(mesh);
        });
    });

    public static Node Build() => Structure.ToNode(StockMaterials.Unfogged)
        .With([.. Slabs.Select(slab => new BoxCollider { Center = (slab.From + slab.To) / 2, Size = slab.To - slab.From })])
        .OnLayer(StageLayers.Deck);

    private static void Floor(MeshBuilder mesh)
    {
        foreach (var (from, to) in Slabs)
        {
            mesh.Use(Livery.Deck, Finish.Tread).BoxBetween(from, to, 0.04f);
        }

        // The hatch's far wall stands 0.01 proud of the slab's edge, and the hazard strip's face
        // another 0.015 before it, so the surfaces do not coincide.
        mesh.Use(0x39446A).Box(new(0, -0.6f, HatchZ + 0.02f), new(HatchX * 2, 1.14f, 0.06f));
        mesh.Use(Livery.Plate, Finish.Hazard).Box(new(0, -0.14f, HatchZ), new(HatchX * 2, 0.16f, 0.05f));
        // The front beam reaches from y -0.69 to 0.03, which leaves a low lip above the deck's
        // surface at 0.
        mesh.Use(Livery.Frame, Finish.Enamel).Box(new(0, -0.33f, DeckFront), new(DeckHalfWidth * 2, 0.72f, 0.22f), 0.07f);
        mesh.Use(Livery.Plate, Finish.Hazard).Box(new(0, -0.33f, DeckFront - 0.1f), new(4.7f, 0.36f, 0.05f), 0.015f);
        mesh.Use(Livery.Bright, Finish.Steel).MirrorX(() =>
            mesh.Row(6, new(0.7f, 0, 0), () => mesh.Bolt(new(2.65f, -0.33f, DeckFront - 0.11f), -Vector3.UnitZ, 0.075f)));
    }

    private static void SideCylinder(MeshBuilder mesh)
    {
        // Heights below count from the rods' axis, so the cylinders follow if Rams.RodHeight
        // changes.
        using var axis = mesh.At(0, Rams.RodHeight, 0);
        mesh.Use(Livery.Cylinder, Finish.Enamel).Cylinder(new(3.62f, 0, 0), new(6.4f, 0, 0), 0.55f, 18, 0.1f);
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(new(3.5f, 0, 0), new(3.78f, 0, 0), 0.68f, 18, 0.06f);
        mesh.Use(Livery.Bright, Finish.Steel)
            .Around(Vector3.UnitX, 8, () => mesh.Bolt(new(3.5f, 0.52f, 0), -Vector3.UnitX, 0.07f));
        mesh.Use(Livery.Frame, Finish.Enamel).Box(new(4.5f, -0.7f, 0), new(1.3f, 0.7f, 1.5f), 0.1f);
        mesh.Use(Livery.Hose, Finish.Enamel)
            .Tube([new(4.05f, 0.5f, 0), new(4.05f, 1.3f, 0.25f), new(3.9f, 1.6f, 1.1f), new(3.5f, 1.45f, 1.9f)], 0.08f, 8, 4);
    }

    private static void Rail(MeshBuilder mesh)
    {
        using var post = mesh.At(FrameX, 0, PostZ);
        mesh.Use(Livery.Frame, Finish.Enamel)
            .Box(new(0, 2.05f, 0), new(0.52f, 4.1f, 0.52f), 0.09f)
            .Beam(new(0, 2.95f, -0.1f), new(0, 4.05f, -1.6f), 0.26f, 0.26f, 0.05f);
        // With the post's offset the rail covers z -0.65 to 3.65. The bridge's end plates, 1.25
        // deep, need -0.625 to 0.625 at rest and up to 3.325 when BridgeRoller has moved them back
        // by 2.7, so a longer roll needs a longer rail.
        mesh.Use(Livery.Shadowed, Finish.Enamel)
            .Box(new(0, 0.22f, 0), new(0.95f, 0.44f, 0.95f), 0.08f)
            .Box(new(0, 4.15f, -0.55f), new(0.5f, 0.36f, 4.3f), 0.07f);
    }

    private static void Leg(MeshBuilder mesh)
    {
        using var leg = mesh.At(FrameX, 0, LegZ);
        mesh.Use(Livery.Frame, Finish.Enamel).BoxBetween(new(-0.23f, PitFloor, -0.23f), new(0.23f, -Thickness, 0.23f), 0.08f);
        mesh.Use(0xD8CCC0).Box(new(0, PitFloor + 0.25f, 0), new(0.95f, 0.5f, 0.95f), 0.09f);
        // Negative x leads from the leg towards the middle of the press, so the short brace goes
        // inwards and the long one outwards.
        mesh.Use(Livery.Shadowed, Finish.Enamel)
            .Beam(new(0, -1.8f, 0), new(-0.8f, -0.6f, 0), 0.22f, 0.22f, 0.04f)
            .Beam(new(0, -4, 0), new(3.2f, -0.6f, 0), 0.26f, 0.26f, 0.04f)
            .Box(new(0, -1.85f, 0), new(0.6f, 0.46f, 0.6f), 0.06f);
        mesh.Use(Livery.Bright, Finish.Steel).MirrorX(() => mesh.Bolt(new(0.14f, -1.85f, -0.3f), -Vector3.UnitZ, 0.07f));
    }
}
