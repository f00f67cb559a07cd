/*
 * Builds the safe as one hull with an opening in its near face, covered by a door piece, and a
 * stock of gold and notes inside. Draw runs as MetalDesign's delegate and calls Treasure last,
 * while Dial and Handwheel are passed to Prop as drawing methods. Front and Middle tie the parts
 * together, so moving either shifts door fittings and contents alike. The pieces marked with
 * Labour leave in order of their numbers: hinges, door, then treasure.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A bank's safe. Its dial goes, then its door, and then the gold and the notes behind it.</summary>
internal static class Safe
{
    /// <summary>
    /// Front is the z of the near face, so it is negative, and the hull takes -Front as its half
    /// depth. Adding to Front goes into the safe and subtracting comes out of it. Middle is the
    /// height halfway up the door opening, between 0.52 and 1.98.
    /// </summary>
    private const float Front = -0.9f, Middle = 1.25f;

    // The top plate has done most of its work before the side plates arrive, so it is they that pace the long labour.
    private const PressSideEnum Labour = PressSideEnum.RIGHT;

    // Harder than any power upgrade makes up for, so it stays an event however strong the press has become.
    public static VehicleDesign Design { get; } =
        new MetalDesign("Safe", Draw, Color.Hex(0x27A585)) { Kind = null, Hardness = 0.6f };

    private static void Draw(Coachwork safe)
    {
        var box = safe.Add(new Hull((-1.35f, 1.35f), (0.16f, 2.35f), -Front)
        {
            Radius = 0.16f,
            Lean = 0,
            Taper = (0, 0),
            Camber = 0.02f,
        });
        box.Band(0.16f, 0.34f, Iron).Band(2.14f, 2.2f, Gold).Patch(Face.Near, (-1.08f, 1.08f), (0.42f, 2.08f), Steel);
        // The door is created before the opening because the opening names it as its lid.
        var door = safe.Add(new Piece("Door") { Side = Labour, At = 21, Mission = MissionEnumType.doors });
        box.Openings.Add(new(new(Face.Near, (-0.98f, 0.98f), (0.52f, 1.98f)), 0.62f, Matte(0x7A2236)) { Lid = door });
        box.Patch(Face.Near, (-0.98f, 0.98f), (0.52f, 1.98f), Paint).Patch(Face.Near, (-0.84f, 0.84f), (0.66f, 1.84f), Gold)
            .Patch(Face.Near, (-0.8f, 0.8f), (0.7f, 1.8f), DarkPaint);
        safe.Spill = Debris.Coins;

        var trim = safe.Trim;
        // The nested mirrors turn one foot into four. The bolts are outside MirrorZ, so they
        // appear in two columns on the front, six each from 0.5 to 2.
        trim.MirrorX(() => trim
            .Use(Gold).MirrorZ(() => trim.Cone(new(1, 0.2f, 0.6f), new(1, 0, 0.6f), 0.24f, 0.17f, sides: 10))
            .Row(6, new(0, 0.3f, 0), () => trim.Bolt(new(1.17f, 0.5f, Front), -Vector3.UnitZ, 0.055f)));
        trim.Use(Steel).Box(new(0, Middle, Front + 0.38f), new(1.96f, 0.06f, 0.5f));
        // Fills three columns and five rows from one counter: bar 7 gives column 1 and row 2, so x
        // 0 and y 1.16. Odd rows shift by 0.08, which takes the outermost edge to 0.95, still
        // inside the opening's 0.98.
        for (var bar = 0; bar < 15; bar++)
        {
            var (column, row) = (bar % 3, bar / 3);
            trim.Use(Gloss(0xFFC53A)).Box(
                new((column - 1) * 0.6f + row % 2 * 0.08f, 0.64f + row * 0.26f, Front + 0.58f), new(0.54f, 0.2f, 0.16f), 0.03f);
        }

        box.Fit(trim, Face.Ends, 0, Middle, side => side
            .Dot(Gold, 0.42f, 0.012f).Dot(DarkPaint, 0.36f, 0.016f).Decal(Gold, Outline.Star(5, 0.12f, 0.29f), 0.02f));

        safe.Prop("Dial", 20, Flight.Sideways(-1), Piece.Clatter, Dial);
        safe.Prop("Handwheel", 55, Flight.AtCamera, Piece.Clang, Handwheel);
        // Hinges go at 6 and 13, ahead of the door at 21. All three share Labour as their side, so
        // their numbers follow the same plates.
        foreach (var (y, at) in ((float, int)[])[(1.68f, 6), (0.82f, 13)])
        {
            safe.Prop("Hinge", at, Flight.Sideways(1), Piece.Clang, hinge => hinge
                .Use(Gold).Cylinder(new(1, y - 0.18f, Front - 0.05f), new(1, y + 0.18f, Front - 0.05f), 0.09f, 10, 0.04f)
                .Box(new(0.86f, y, Front), new(0.3f, 0.18f, 0.08f), 0.02f)).Side = Labour;
        }

        Treasure(safe);
    }

    /// <summary>Notes and coins burst out in turn, right through the long labour, and both together at its end.</summary>
    private static void Treasure(Coachwork safe)
    {
        SfxClipType[] jingle = [SfxClipType.powerUp1, SfxClipType.powerUp2];
        // The numbers interleave the bursts: notes at 30, gold at 45, notes at 60, gold at 76,
        // then both at 95. All come after the door at 21, or the treasure would leave through a
        // closed safe.
        foreach (var (x, notesAt, goldAt) in ((float, int, int)[])[(-0.58f, 30, 76), (0.58f, 60, 45), (0, 95, 95)])
        {
            var bundle = new Vector3(x, Middle + 0.12f, Front + 0.3f);
            // The cream band is 0.01 higher and deeper than the bundle, so it shows around it
            // instead of being buried.
            safe.Burst("Notes", notesAt, Debris.Notes, jingle, notes => notes.Row(3, new(0, 0.17f, 0), () => notes
                .Use(Matte(0x4CC463)).Box(bundle, new(0.5f, 0.15f, 0.36f))
                .Use(Cream).Box(bundle, new(0.12f, 0.16f, 0.37f)))).Side = Labour;

            var stack = new Vector3(x - 0.15f, 0.53f, Front + 0.3f);
            // Two stacks stand 0.27 apart. Each has four coins 0.1 thick at steps of 0.12, leaning
            // by 0.01 a coin.
            safe.Burst("Gold", goldAt, Debris.Coins, jingle, gold => gold.Use(Gold).Row(2, new(0.27f, 0, 0), () => gold
                .Row(4, new(0.01f, 0.12f, 0), () => gold.Cylinder(stack, stack with { Y = 0.63f }, 0.13f, 8)))).Side = Labour;
        }
    }

    private static void Handwheel(MeshBuilder mesh)
    {
        // The wheel floats 0.14 in front of the door, and the hub reaches back 0.15 to meet it.
        using var frame = mesh.At(0.22f, Middle, Front - 0.14f);
        mesh.Use(Chrome).Torus(default, Vector3.UnitZ, 0.32f, 0.045f, tubeSides: 6)
            .Use(Gold).Cylinder(new(0, 0, 0.15f), new(0, 0, -0.06f), 0.12f, 12, 0.03f)
            .Around(Vector3.UnitZ, 5, () =>
                mesh.Cylinder(default, new(0, 0.44f, 0), 0.035f, 6).Sphere(new(0, 0.45f, 0), 0.065f, 8));
    }

    private static void Dial(MeshBuilder mesh)
    {
        using var frame = mesh.At(-0.5f, Middle + 0.2f, Front);
        // Each smaller disc stands further out than the last, so none hides another. The ten marks
        // sit 36 degrees apart on the black ring, between the gold knob and the rim.
        mesh.Dot(Chrome, 0.23f, 0.05f).Dot(Black, 0.19f, 0.07f).Dot(Gold, 0.08f, 0.15f)
            .Use(White).Around(Vector3.UnitZ, 10, () => mesh.Box(new(0, 0.145f, -0.07f), new(0.022f, 0.06f, 0.01f)));
    }
}
