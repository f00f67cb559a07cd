/*
 * Builds a timbered estate car with a fir tree on its roof. Draw, which MetalDesign receives as a
 * delegate, adds the body hull first, sets the cabin 0.12 deep into it, and then fits glass,
 * doors, wheels and lamps to those two. Fir is passed to Prop as a builder of its own, so the tree
 * is a loose piece and not part of the shell.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A long wagon with wooden sides, on its way home with a fir tree.</summary>
internal static class Estate
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Estate", Draw, Paints.Blue, Paints.Cherry, Paints.Olive, Paints.Sky) { Hardness = 0.01f };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-2.16f, 2.16f), (0.26f, 1.12f), 0.9f)
        {
            Radius = 0.13f,
            Taper = (0.02f, 0.04f),
            Profile = [(1, 1.12f), (2.16f, 1.05f)],
        });
        // This pale patch is the timber frame. The darker panels are laid over it afterwards, 0.07
        // in from its top and bottom, and what they leave uncovered reads as rails.
        body.Patch(Face.Sides, (-2.03f, 1.9f), (0.5f, 0.99f), Gloss(0xF2CC8A));
        foreach (var panel in ((float, float)[])[(-1.96f, -1.3f), (-1.24f, -0.28f), (-0.14f, 0.68f), (0.82f, 1.83f)])
        {
            body.Patch(Face.Sides, panel, (0.57f, 0.92f), Gloss(0xA85E2C));
        }

        var cabin = car.Add(new Hull((-2.1f, 1.08f), (1, 1.76f), 0.84f)
        {
            Roof = (-1.86f, 0.56f),
            Radius = 0.13f,
            Lean = 0.11f,
            Taper = (0.02f, 0.04f),
        });
        car.Windows(cabin, (1.2f, 1.62f), (-1.92f, -1.1f), (-0.98f, -0.16f), (-0.04f, 0.9f));
        car.Screens(cabin, (1.22f, 1.63f));
        // The door's edges at -0.21 and 0.75 fall in the middle of the two 0.14 gaps between
        // panels, so the cut runs down a rail and not through a panel.
        car.AirbagDoor = car.Doors(body, (-0.21f, 0.75f), (0.38f, 1.04f));
        car.Bonnet(1.1f, 2.03f);
        car.Wheels(new(0.38f, Hubs.Swirl(9, Steel, Plastic)), Paint, -1.3f, 1.38f, 0.035f);
        car.Bumpers(Chrome, 0.4f, 0.08f);
        car.Mirrors(Chrome, 0.8f, 1.22f);

        car.Pair(Face.Front, 0.72f, 0.84f, lamp => lamp.SquareLamp(0.15f, 0.15f));
        car.Pair(Face.Front, 0.5f, 0.84f, lamp => lamp.SquareLamp(0.15f, 0.15f));
        car.Pair(Face.Back, 0.76f, 0.84f, lamp => lamp.SquareLamp(0.1f, 0.3f, TailLight));
        body.Fit(car.Trim, Face.Front, 0, 0.78f, nose => nose.Grille(0.62f, 0.3f, Chrome, level: 2, upright: 4));
        car.Prop("Fir tree", 8, Flight.Lob, Piece.Splinter, Fir);
    }

    private static void Fir(MeshBuilder mesh)
    {
        // The tree is modelled upright along Y and then turned as a whole, slightly past level.
        // The placement lasts until the method ends.
        using var roof = mesh.At(0.6f, 2.2f, 0, roll: 96);
        mesh.Use(DarkWood).Cylinder(default, new(0, 0.6f, 0), 0.11f, 8);
        for (var tier = 0; tier < 4; tier++)
        {
            // Feet rise by 0.46 but cones are 0.85 tall, so tiers overlap by 0.39.
            var (foot, radius) = (0.35f + tier * 0.46f, 0.52f - tier * 0.08f);
            mesh.Use(Matte(tier % 2 == 0 ? 0x23964Fu : 0x35B25Eu))
                .Cone(new(0, foot, 0), new(0, foot + 0.85f, 0), radius, sides: 9)
                .Use(tier % 2 == 0 ? Red : Gold)
                .Around(Vector3.UnitY, 5 - tier % 2, () => mesh.Sphere(new(radius * 0.8f, foot + 0.16f, 0), 0.07f, 7));
        }
    }
}
