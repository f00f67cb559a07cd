/*
 * Builds a plain three-box family car with no props of its own. Draw adds the body, then a cabin
 * sunk 0.17 into it, and fits the remaining parts to these. The cabin has its own Coat, so the
 * chosen paint colours the body but not the roof.
 */
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>The family car: three boxes, a cream roof, round eyes and plenty of chrome.</summary>
internal static class Saloon
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Saloon", Draw, Paints.Red, Paints.Red, Paints.Red, Paints.Sky, Paints.Mint, Paints.Yellow);

    private static void Draw(Coachwork car)
    {
        // The profile gives the top line as pairs of length and height, from tail to nose.
        // Crumpler reads that line too, so reshaping it also changes how the car folds.
        var body = car.Add(new Hull((-2, 2), (0.27f, 1.12f), 0.9f)
        {
            Radius = 0.21f,
            Profile = [(-2, 1.04f), (-1.4f, 1.12f), (0.9f, 1.12f), (1.6f, 1.08f), (2, 1)],
        });
        body.Band(0.27f, 0.37f, Plastic).Patch(Face.Sides, (-1.79f, 1.79f), (0.91f, 0.97f), Cream);
        var cabin = car.Add(new Hull((-1.45f, 1.05f), (0.95f, 1.82f), 0.82f) { Roof = (-1, 0.42f), Lean = 0.14f, Coat = Cream });
        car.Windows(cabin, (1.2f, 1.66f), (-1.22f, -0.32f), (-0.2f, 0.84f));
        car.Screens(cabin, (1.22f, 1.66f));
        car.Doors(body, (-0.3f, 0.68f), (0.4f, 1.03f));
        car.Bonnet(1.02f, 1.8f);
        car.Wheels(new(0.42f, Hubs.Cap(Cream, Chrome, 0.58f)), Paint, -1.22f, 1.26f);
        car.Bumpers(Chrome, 0.44f);
        car.Mirrors(Chrome, 0.72f, 1.24f);

        car.Pair(Face.Front, 0.64f, 0.84f, lamp => lamp.RoundLamp(0.145f));
        car.Pair(Face.Back, 0.72f, 0.84f, lamp => lamp.SquareLamp(0.14f, 0.22f, TailLight));
        body.Fit(car.Trim, Face.Front, 0, 0.74f, nose => nose.Grille(0.72f, 0.24f, Chrome, level: 2));
    }
}
