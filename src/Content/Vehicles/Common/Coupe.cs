/*
 * Draws a low wedge from two hulls, a body whose profile falls to 0.58 at the nose and a cabin
 * sunk into it. Markings and fixed lamps go onto the hulls or the trim, while the pop-up lamps,
 * splitter and wing are loose pieces with their own moment and flight. Design passes Draw to
 * MetalDesign and ties the car to the car_sport mission.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A wedge of a sports car, with racing stripes, pop-up lamps and a big wing.</summary>
internal static class Coupe
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Coupe", Draw, Paints.Orange, Paints.Red, Paints.Lime, Paints.Purple, Paints.Yellow)
        {
            Kind = MissionEnumType.car_sport,
            Hardness = -0.08f,
        };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-2.1f, 2.14f), (0.16f, 1), 0.96f)
        {
            Radius = 0.15f,
            Taper = (0.04f, 0.14f),
            Profile = [(-2.1f, 1.06f), (-1.2f, 1.08f), (-0.1f, 0.95f), (1.2f, 0.98f), (2.14f, 0.58f)],
        });
        var cabin = car.Add(new Hull((-1.85f, 1.2f), (0.82f, 1.52f), 0.82f)
        {
            Roof = (-0.72f, 0.14f),
            Lean = 0.2f,
            Radius = 0.13f,
        });
        // Body and cabin get the same z ranges, so each stripe runs on unbroken from one hull to
        // the other.
        foreach (var stripe in ((float, float)[])[(-0.26f, -0.06f), (0.06f, 0.26f)])
        {
            body.Patch(Face.Top, (-2.1f, 2.14f), stripe, White);
            cabin.Patch(Face.Top, (-1.85f, 1.2f), stripe, White);
        }

        body.Band(0.16f, 0.3f, Black);
        car.Windows(cabin, (1.08f, 1.41f), (-1.5f, -0.72f), (-0.58f, 1.02f));
        car.Screens(cabin, (1.04f, 1.42f));
        car.Doors(body, (-0.42f, 0.66f), (0.34f, 0.92f));
        car.Bonnet(1.08f, 1.56f);
        car.Wheels(new(0.4f, Hubs.Spokes(5, 0.26f, Gold, Black)) { HubShare = 0.74f, Width = 0.4f }, Paint, -1.3f, 1.2f);
        car.Mirrors(Black, 0.66f, 1.08f, 0.1f);

        // The decal reaches at most 0.14 from its centre at -0.63, so it ends by -0.49, clear of
        // the door's edge at -0.42.
        body.Fit(car.Trim, Face.Sides, -0.63f, 0.66f, side => side
            .Decal(Shadow, [new(-0.12f, 0.18f), new(0.14f, 0.18f), new(0.14f, -0.2f), new(0.06f, -0.2f)], 0.012f));
        body.Fit(car.Trim, Face.Front, 0, 0.52f, nose => nose
            .Slab(Shadow, 0.9f, 0.13f).Slab(Amber, 0.16f, 0.08f, x: 0.58f).Slab(Amber, 0.16f, 0.08f, x: -0.58f));
        body.Fit(car.Trim, Face.Back, 0, 0.8f, tail => tail.SquareLamp(1.55f, 0.1f, TailLight, Black));
        // Both lamps are one piece, so they leave together. They begin at 1.56, where the bonnet
        // ends.
        car.Prop("Lamps", 10, Flight.Sideways(1), Piece.Shatter, lamps => lamps.MirrorZ(() => lamps
            .Use(Paint).Extrude([new(1.56f, 0.84f), new(1.9f, 0.98f), new(1.92f, 0.68f)], 0.36f, 0.72f, 0.02f)
            .Use(Headlight).Box(new(1.91f, 0.85f, 0.54f), new(0.04f, 0.17f, 0.29f))));
        // It reaches 2 + 0.23 = 2.23, past the nose at 2.14, so it can be what the right plate
        // meets first.
        car.Add(new Piece("Splitter") { At = 14, Flight = Flight.Sideways(1), Sounds = Piece.Clatter })
            .Trim.Use(Black).Box(new(2, 0.19f, 0), new(0.46f, 0.06f, 1.76f), 0.025f);
        // The end plates rise to 1.56, above the cabin's 1.52. If the top plate starts at the
        // cabin's height, that beats the slack of 0.025, and MeetOutermost moves the wing's moment
        // from 12 to 9.
        car.Prop("Wing", 12, Flight.Lob, Piece.Clatter, wing => wing
            .Use(Black).Box(new(-1.82f, 1.44f, 0), new(0.5f, 0.06f, 1.8f), 0.03f)
            .MirrorZ(() => wing
                .Use(Black).Beam(new(-1.66f, 1.05f, 0.52f), new(-1.82f, 1.42f, 0.52f), 0.16f, 0.06f)
                .Use(Paint).Extrude(
                    [new(-2.1f, 1.34f), new(-1.52f, 1.36f), new(-1.7f, 1.52f), new(-2.1f, 1.56f)], 0.88f, 0.93f)));
    }
}
