/*
 * Shapes the patrol car from a body that slopes down to the nose and a white cabin on top. Draw is
 * the delegate that MetalDesign holds, and it adds the hulls before the glass, doors and lamps
 * that refer to them. The push bar and the light bar are props, so they come away as whole pieces,
 * while the aerial belongs to the trim.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A patrol car with white doors, a gold star, a push bar and a bar of lights.</summary>
internal static class PoliceCar
{
    public static VehicleDesign Design { get; } = new MetalDesign("PoliceCar", Draw, Paints.Blue) { Hardness = 0.03f };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-2.05f, 2.05f), (0.24f, 1.08f), 0.93f)
        {
            Radius = 0.16f,
            Roof = (-1.98f, 2.05f),
            Profile = [(-2.05f, 1.14f), (0.9f, 1.08f), (2.05f, 0.96f)],
        });
        // The white panel reaches past both edges of the door cut below, and the black band stops
        // at 0.36 where the panel begins.
        body.Patch(Face.Sides, (-0.72f, 0.72f), (0.36f, 1.08f), White).Band(0.24f, 0.36f, Black);
        var cabin = car.Add(new Hull((-1.5f, 1.12f), (0.94f, 1.68f), 0.84f)
        {
            Roof = (-0.86f, 0.34f),
            Lean = 0.15f,
            Radius = 0.14f,
            Coat = White,
        });
        car.Windows(cabin, (1.17f, 1.55f), (-1.3f, -0.3f), (-0.16f, 0.94f));
        car.Screens(cabin, (1.18f, 1.56f));
        car.AirbagDoor = car.Doors(body, (-0.36f, 0.66f), (0.38f, 1), badge: door => door
            .Dot(Paint, 0.23f, 0.012f).Decal(Gold, Outline.Star(6, 0.11f, 0.2f), 0.02f));
        car.Bonnet(1.06f, 1.88f);
        car.Wheels(new(0.4f, Hubs.Star(5, White, Plastic)) { HubShare = 0.68f }, Black, -1.25f, 1.28f);
        // Just the back gets a bumper, because the push bar takes its place at the front.
        car.Bumpers(Black, 0.42f, faces: Face.Back);
        car.Mirrors(Black, 0.74f, 1.18f);

        // The outline is 0.17 high at one end and 0.08 at the other, which gives the lamp its
        // slant.
        car.Pair(Face.Front, 0.62f, 0.84f, lamp => lamp
            .Use(Headlight).Extrude([new(-0.2f, -0.07f), new(0.2f, -0.07f), new(0.2f, 0.1f), new(-0.2f, 0.01f)], -0.04f, 0.06f));
        car.Pair(Face.Back, 0.6f, 0.84f, lamp => lamp.SquareLamp(0.42f, 0.12f, TailLight, Black));
        body.Fit(car.Trim, Face.Front, 0, 0.68f, nose => nose.Grille(0.8f, 0.24f, Black, level: 2));
        car.Trim.Use(Black).Cylinder(new(-1.7f, 1.1f, 0.5f), new(-1.82f, 1.66f, 0.5f), 0.015f, 5);

        // MirrorZ turns one upright into a pair at z 0.34 and -0.34. Row then repeats the rail
        // 0.22 higher, at 0.68 and 0.9, each spanning from upright to upright.
        car.Prop("Push bar", 12, Flight.Sideways(1), Piece.Clang, bar => bar
            .Use(Black).Box(new(2.08f, 0.42f, 0), new(0.16f, 0.16f, 1.66f), 0.05f)
            .MirrorZ(() => bar.Box(new(2.18f, 0.66f, 0.34f), new(0.12f, 0.7f, 0.09f), 0.03f))
            .Use(Chrome).Row(2, new(0, 0.22f, 0), () =>
                bar.Cylinder(new(2.18f, 0.68f, -0.34f), new(2.18f, 0.68f, 0.34f), 0.035f, 8)));
        car.Prop("Lights", 8, Flight.Lob, Piece.Shatter, bar => bar.LightBar(new(-0.26f, 1.76f, 0), TailLight, Glow(0x2E8BFF)));
    }
}
