/*
 * Lays out the bus as a low body whose front end forms the bonnet, with a tall cabin over the
 * rest. MetalDesign takes Draw as a delegate, and Draw adds each hull before fitting anything to
 * it. Rails, roof panel and warning lamps stay with the bus, while the stop sign and the two
 * hatches are props that fly off.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A long-nosed bus with a row of windows, black rails and a stop sign.</summary>
internal static class SchoolBus
{
    public static VehicleDesign Design { get; } = new MetalDesign("SchoolBus", Draw, Paints.Yellow) { Hardness = 0.07f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.2f, 2.2f), (0.36f, 1.36f), 0.94f)
        {
            Lean = 0,
            Taper = (0, 0.24f),
            Profile = [(1.2f, 1.36f), (2.2f, 1.26f)],
        });
        body.Patch(Face.Sides, (-2.2f, 1.1f), (1.1f, 1.16f), Black).Patch(Face.Sides, (-2.2f, 1.1f), (0.88f, 0.94f), Black)
            .Band(0.36f, 0.46f, Black);
        var cabin = car.Add(new Hull((-2.2f, 1.22f), (1.12f, 2.36f), 0.94f)
        {
            Roof = (-2.16f, 1.06f),
            Radius = 0.28f,
            Taper = (0, 0.03f),
            Lean = 0.05f,
            Camber = 0.08f,
        });
        cabin.Patch(Face.Top, (-1.89f, 0.84f), (-0.94f, 0.94f), White);
        // Windows 0.5 wide at a pitch of 0.59 leave pillars of 0.09, and the fifth ends at 0.94,
        // short of the cabin's front.
        car.Windows(cabin, (1.46f, 2), [.. Enumerable.Range(0, 5).Select(i => (-1.92f + i * 0.59f, -1.42f + i * 0.59f))]);
        car.Screens(cabin, (1.48f, 2));
        car.Doors(body, (0.05f, 0.84f), (0.5f, 1.2f));
        car.Bonnet(1.28f, 2.02f);
        car.Wheels(new(0.45f, Hubs.Holes(5, Yellow, Black)), Black, -1.26f, 1.48f, 0.08f);
        car.Bumpers(Black, 0.5f, 0.11f);
        car.Mirrors(Black, 1.2f, 1.62f, 0.3f);

        car.Pair(Face.Front, 0.7f, 0.98f, lamp => lamp.RoundLamp(0.13f));
        car.Pair(Face.Back, 0.72f, 1, lamp => lamp.RoundLamp(0.1f, TailLight));
        body.Fit(trim, Face.Front, 0, 0.94f, nose => nose.Grille(0.62f, 0.5f, Yellow, level: 4));
        // Face.Ends covers front and back and MirrorZ doubles across the width, so these two calls
        // give eight lamps. They have to draw into trim, since that is the builder being mirrored.
        trim.MirrorZ(() =>
        {
            cabin.Fit(trim, Face.Ends, 0.6f, 2.16f, lamp => lamp.RoundLamp(0.075f, TailLight, Black));
            cabin.Fit(trim, Face.Ends, 0.38f, 2.16f, lamp => lamp.RoundLamp(0.075f, Amber, Black));
        });

        // Fit uses the body to find the place but draws into the sign, so the plate leaves with
        // the prop. Seven steps of 45 degrees from 22.5 to 337.5 give eight corners, an octagon
        // with a flat top. The red face at 0.055 clears the plate's 0.05.
        car.Prop("Stop sign", 16, Flight.AtCamera, Piece.Clatter, sign => body.Fit(sign, Face.Near, -0.38f, 1.04f, plate => plate
            .Use(White).Extrude(Outline.Arc(default, 0.28f, 22.5f, 337.5f, 7), -0.05f, 0)
            .Decal(Red, Outline.Arc(default, 0.24f, 22.5f, 337.5f, 7), 0.055f).Slab(White, 0.3f, 0.08f, 0.07f)));
        // Each pass has its own x, so each lambda keeps its own position.
        foreach (var x in (float[])[-0.1f, -1.25f])
        {
            car.Prop("Roof hatch", 6, Flight.Lob, Piece.Clatter, hatch => hatch
                .Use(Steel).Box(new(x, 2.46f, 0), new(0.55f, 0.12f, 0.6f), 0.05f));
        }
    }
}
