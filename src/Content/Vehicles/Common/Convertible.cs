/*
 * Draws an open car from a single hull with a well cut into it, so there is no cabin to carry
 * windows or screens. The windscreen frame, seats and fins are therefore built by hand in the
 * trim, while glass, steering wheel and ball are pieces of their own that can come off. Design
 * passes Draw to MetalDesign and ties the car to the car_cabrio mission.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A long, low cruiser with tail fins, cream seats and a beach ball in the back.</summary>
internal static class Convertible
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Convertible", Draw, Paints.Pink, Paints.Mint, Paints.Red, Paints.Orange, Paints.Sky)
        {
            Kind = MissionEnumType.car_cabrio,
            Hardness = -0.05f,
        };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.12f, 2.12f), (0.24f, 1.04f), 0.92f) { Radius = 0.17f, Roof = (-2.12f, 2.16f) });
        body.Well(-1.15f, 0.66f, 0.17f, Enamel(0x8A3548)).Patch(Face.Sides, (-2.12f, 0.62f), (0.62f, 0.8f), White)
            .Patch(Face.Sides, (-2.12f, 2.12f), (0.8f, 0.84f), Steel);
        car.Doors(body, (-0.5f, 0.62f), (0.36f, 0.94f));
        car.Bonnet(0.98f, 1.94f);
        car.Wheels(new(0.38f, Hubs.Spokes(12, 0.09f, Steel, Red)) { Wall = White, HubShare = 0.6f }, White, -1.25f, 1.32f, 0.03f);
        car.Bumpers(Chrome, 0.42f, 0.1f);
        car.Mirrors(Chrome, 0.62f, 1.16f, 0.1f);

        // Two pairs make twin lamps: centres 0.24 apart and a radius of 0.1 leave 0.04 between
        // them.
        car.Pair(Face.Front, 0.72f, 0.82f, lamp => lamp.RoundLamp(0.1f));
        car.Pair(Face.Front, 0.48f, 0.82f, lamp => lamp.RoundLamp(0.1f));
        body.Fit(trim, Face.Front, 0, 0.61f, nose => nose.Grille(1.3f, 0.1f, Chrome, upright: 9));
        trim.MirrorZ(() => trim
            .Use(Paint).Extrude([new(-0.85f, 0.96f), new(-2.12f, 1.42f), new(-1.98f, 0.9f)], 0.68f, 0.82f, 0.03f)
            .Use(TailLight).Cone(new(-1.9f, 1.14f, 0.75f), new(-2.13f, 1.14f, 0.75f), 0.1f, 0.04f, sides: 8)
            .Seat(new(-0.28f, 0.88f, 0.36f), 0.58f, 0.56f, Cream)
            .Use(Chrome).Beam(new(0.88f, 1.02f, 0.74f), new(0.56f, 1.6f, 0.68f), 0.07f, 0.07f, 0.02f));
        // The bench and the bar lie across the middle, so they stay out of MirrorZ. The bar is at
        // 0.56, 1.6, where the windscreen posts end; move them together.
        trim.Seat(new(-1.02f, 0.88f, 0), 1.36f, 0.42f, Cream)
            .Use(Chrome).Box(new(0.56f, 1.6f, 0), new(0.08f, 0.07f, 1.42f), 0.02f)
            .Use(Enamel(0x8A3548)).Box(new(-1.32f, 1.13f, 0), new(0.3f, 0.16f, 1.36f), 0.07f);

        // The pane follows the slope of the posts, but as a separate piece, so it can break while
        // the frame stays.
        car.Glazing("Windscreen", at: 10).Trim.Use(Glass).Beam(new(0.87f, 1.04f, 0), new(0.57f, 1.58f, 0), 0.02f, 1.36f);
        car.Prop("Steering wheel", 34, Flight.Lob, Piece.Clatter, wheel => wheel.SteeringWheel(new(0.32f, 1.22f, -0.36f), White));
        // The stripes are ellipsoids that poke through the white sphere of 0.25: red reaches 0.265
        // in y, yellow 0.27 in x. Along z yellow's 0.28 covers red's 0.27.
        car.Burst("Beach ball", 18, Debris.Confetti, [SfxClipType.tireExplosion2], ball => ball
            .Use(White).Sphere(new(-0.68f, 1.3f, -0.25f), 0.25f)
            .Use(Red).Ellipsoid(new(-0.68f, 1.3f, -0.25f), new(0.17f, 0.265f, 0.27f))
            .Use(Yellow).Ellipsoid(new(-0.68f, 1.3f, -0.25f), new(0.27f, 0.13f, 0.28f)));
    }
}
