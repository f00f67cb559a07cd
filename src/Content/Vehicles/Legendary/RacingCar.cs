/*
 * Describes the racing car as a MetalDesign drawn onto a Coachwork. Draw lays down side pods, a
 * tapering tub and an airbox, then paints and opens them, and adds axles, suspension, cockpit and
 * loose props. Slick makes the tyres, while Wing draws both wings at the place and size it is
 * given.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>An open-wheeled racer: a needle of a nose, fat slicks and a wing at each end.</summary>
internal static class RacingCar
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("RacingCar", Draw, Paints.Red, Paints.Sky, Paints.Orange, Paints.Lime)
        {
            Kind = MissionEnumType.car_sport,
            Hardness = -0.08f,
        };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var pods = car.Add(new Hull((-0.85f, 0.72f), (0.14f, 0.76f), 0.95f)
        {
            Radius = 0.17f,
            Taper = (0.2f, 0.04f),
            Profile = [(-0.85f, 0.6f), (0.2f, 0.76f)],
        });
        // The profile's pairs are x and height: the top stays level through the cockpit and falls
        // from 0.96 to 0.48 at the nose, while the taper narrows it.
        var tub = car.Add(new Hull((-2, 2.14f), (0.18f, 0.96f), 0.48f)
        {
            Radius = 0.18f,
            Taper = (0.1f, 0.5f),
            Profile = [(-2, 0.82f), (-0.6f, 0.96f), (0.8f, 0.96f), (2.14f, 0.48f)],
        });
        var airbox = car.Add(new Hull((-1.8f, -0.28f), (0.7f, 1.52f), 0.28f)
        {
            Roof = (-1.5f, -0.3f),
            Radius = 0.16f,
            Lean = 0.25f,
            Profile = [(-1.8f, 0.98f), (-0.55f, 1.52f)],
        });
        pods.Band(0.14f, 0.24f, Black).Patch(Face.Top, (-0.85f, 0.72f), (-0.95f, 0.95f), White);
        // The stripe begins at 0.55, exactly where the cockpit well ends, and runs to the nose.
        tub.Well(-0.26f, 0.55f, 0.1f, Shadow).Patch(Face.Top, (0.55f, 2.14f), (-0.13f, 0.13f), White);
        airbox.Patch(Face.Top, (-1.8f, -0.28f), (-0.28f, 0.28f), Yellow);
        // The slabs stand 0.005 further out than the white disc, and together form a figure 1.
        car.Doors(pods, (-0.4f, 0.5f), (0.26f, 0.66f), badge: door => door
            .Dot(White, 0.16f, 0.015f, y: 0.03f).Slab(Black, 0.06f, 0.2f, 0.02f, y: 0.03f)
            .Slab(Black, 0.06f, 0.05f, 0.02f, x: -0.04f, y: 0.09f));
        car.Bonnet(0.8f, 1.7f, tub);
        // The axles are added one by one because the rear tyres are larger and wider than the
        // front ones.
        car.Axles.Add(new(-1.3f, 1.06f, Slick(0.48f, 0.52f)));
        car.Axles.Add(new(1.28f, 1, Slick(0.41f, 0.4f)));

        airbox.Fit(trim, Face.Front, 0, 1.32f, intake => intake.Dot(Shadow, 0.11f));
        trim.MirrorZ(() =>
        {
            pods.Fit(trim, Face.Front, 0.66f, 0.48f, intake => intake.Slab(Shadow, 0.28f, 0.26f));
            // These x positions repeat those of the axles above and must follow them. At each, two
            // beams start 0.25 before and behind and meet at z 0.66, forming a V towards the
            // wheel.
            foreach (var x in (float[])[-1.3f, 1.28f])
            {
                trim.Use(Black).Beam(new(x - 0.25f, 0.55f, 0.3f), new(x, 0.44f, 0.66f), 0.05f, 0.05f)
                    .Beam(new(x + 0.25f, 0.5f, 0.3f), new(x, 0.44f, 0.66f), 0.05f, 0.05f);
            }
        });
        trim.Seat(new(-0.14f, 0.84f, 0), 0.42f, 0.42f, Black);
        car.Glazing("Windscreen", at: 18).Trim.Use(Glass).Beam(new(0.76f, 0.98f, 0), new(0.56f, 1.2f, 0), 0.03f, 0.56f);
        car.Prop("Steering wheel", 36, Flight.Lob, Piece.Clatter, wheel => wheel.SteeringWheel(new(0.32f, 1.06f, 0), Yellow));
        car.Prop("Front wing", 12, Flight.Sideways(1), Piece.Clatter, wing => Wing(wing, new(2.02f, 0.22f, 0), 0.95f, 0.2f));
        // Wing closes its tilted frame as it returns, so the struts chained after it are in
        // vehicle space. That is why they end at (-1.9, 1.3), right by the wing's middle, rather
        // than near the origin.
        car.Prop("Rear wing", 12, Flight.Lob, Piece.Clatter, wing => Wing(wing, new(-1.9f, 1.32f, 0), 0.8f, 0.4f)
            .Use(Black).MirrorZ(() => wing.Beam(new(-1.75f, 0.75f, 0.2f), new(-1.9f, 1.3f, 0.2f), 0.2f, 0.05f)));
    }

    private static Wheel Slick(float radius, float width) =>
        new(radius, Hubs.Spokes(8, 0.12f, Black, Red)) { Width = width, HubShare = 0.66f, Wall = Yellow };

    /// <summary>
    /// Works in a frame at the wing's middle, so one drawing serves front and rear. The span is
    /// twice halfSpan, which puts the end plates at the tips. Returns the builder for further
    /// chaining.
    /// </summary>
    private static MeshBuilder Wing(MeshBuilder mesh, Vector3 middle, float halfSpan, float plateHeight)
    {
        using var frame = mesh.At(middle, roll: -8);
        return mesh.Use(White).Box(default, new(0.46f, 0.05f, halfSpan * 2), 0.02f)
            .Use(Yellow).Box(new(-0.14f, 0.08f, 0), new(0.2f, 0.04f, halfSpan * 2))
            .Use(Paint).MirrorZ(() => mesh.Box(new(0, 0.02f, halfSpan), new(0.52f, plateHeight, 0.05f), 0.02f));
    }
}
