/*
 * Builds a pickup with an open bed and a load of loose props. Draw adds the body, sinks the bed
 * into it with Well, and sets the cab just ahead of that hollow. The drum and crate are placed by
 * absolute coordinates, so they do not follow if the bed is moved or made deeper.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A high working truck with lamps on its cab, and a drum and a crate in its bed.</summary>
internal static class Pickup
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Pickup", Draw, Paints.Sky, Paints.Red, Paints.Red, Paints.Green, Paints.Orange)
        {
            Kind = MissionEnumType.car_pickpup,
            Hardness = 0.02f,
        };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-2.08f, 2.08f), (0.42f, 1.34f), 0.92f)
        {
            Radius = 0.15f,
            Profile = [(1, 1.34f), (2.08f, 1.26f)],
        });
        // The well runs from -1.92 to -0.58. The drum covers -1.83 to -1.29 and the crate -1.23 to
        // -0.65, so both fit with 0.06 between them.
        body.Patch(Face.Sides, (-2.08f, 2.08f), (0.86f, 1.08f), Cream).Band(0.42f, 0.52f, Plastic)
            .Well(-1.92f, -0.58f, 0.2f, Plastic);
        var cab = car.Add(new Hull((-0.52f, 1.12f), (1.2f, 2.08f), 0.85f)
        {
            Roof = (-0.44f, 0.66f),
            Lean = 0.1f,
            Radius = 0.16f,
        });
        car.Windows(cab, (1.44f, 1.92f), (-0.3f, 0.9f));
        car.Screens(cab, (1.46f, 1.92f));
        car.Doors(body, (-0.42f, 0.62f), (0.56f, 1.26f));
        car.Bonnet(1.1f, 1.92f);
        car.Wheels(new(0.5f, Hubs.Holes(6, White, Iron)) { Width = 0.38f, Lugs = 11, HubShare = 0.56f }, Plastic, -1.25f, 1.32f,
            0.07f);
        car.Bumpers(Chrome, 0.58f, 0.11f);
        car.Mirrors(Plastic, 0.8f, 1.52f, 0.22f);

        car.Pair(Face.Front, 0.66f, 1.04f, lamp => lamp.SquareLamp(0.24f, 0.2f).Slab(Amber, 0.24f, 0.07f, 0.04f, y: -0.19f));
        car.Pair(Face.Back, 0.78f, 1.04f, lamp => lamp.SquareLamp(0.12f, 0.28f, TailLight));
        body.Fit(car.Trim, Face.Front, 0, 0.97f, nose => nose.Grille(0.82f, 0.38f, Chrome, level: 1, upright: 3));

        // The row starts at -0.48 and takes steps of 0.32, giving lamps at -0.48, -0.16, 0.16 and
        // 0.48, even about the middle. Bar and lamps are one prop and come off together.
        car.Prop("Roof lamps", 8, Flight.Lob, Piece.Clatter, bar => bar
            .Use(Plastic).Box(new(0.3f, 2.13f, 0), new(0.12f, 0.08f, 1.2f), 0.02f)
            .Row(4, new(0, 0, 0.32f), () => bar
                .Use(Chrome).Cone(new(0.4f, 2.24f, -0.48f), new(0.22f, 2.24f, -0.48f), 0.115f, 0.06f, sides: 10)
                .Use(Headlight).Ellipsoid(new(0.4f, 2.24f, -0.48f), new(0.05f, 0.1f, 0.1f), 8)));
        // The cream band is 0.01 wider in radius than the drum, or the two surfaces would
        // coincide.
        car.Prop("Drum", 20, Flight.Sideways(-1), Piece.Clang, drum => drum
            .Use(Enamel(0xFF8A1E)).Cylinder(new(-1.56f, 1.16f, -0.3f), new(-1.56f, 1.9f, -0.3f), 0.27f, 12, 0.03f)
            .Use(Cream).Cylinder(new(-1.56f, 1.52f, -0.3f), new(-1.56f, 1.7f, -0.3f), 0.28f, 12));
        car.Prop("Crate", 32, Flight.Lob, Piece.Splinter, crate => crate
            .Crate(new(-0.94f, 1.46f, 0.05f), new(0.58f, 0.58f, 0.8f)));
    }
}
