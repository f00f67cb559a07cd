/*
 * Builds a tall four-wheel drive whose roof load, bull bar and spare wheel are loose props. Draw
 * lays the body, the cabin and their fittings first, then adds the props at heights that depend on
 * the cabin's top at 2.2. Tyre is shared: the axles take it as their wheel and the spare is built
 * from it, so a change to it alters both.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A square four-wheel drive on knobbly tyres, with a snorkel, a spare wheel and a loaded rack.</summary>
internal static class OffRoader
{
    /// <summary>
    /// Static initialisers run in the order they are written, so the wheel stands above Design and
    /// is ready even if a design draws at once.
    /// </summary>
    private static readonly Wheel Tyre =
        new(0.54f, Hubs.Spokes(6, 0.3f, Cream, Plastic)) { Width = 0.42f, Lugs = 9, HubShare = 0.52f };

    public static VehicleDesign Design { get; } =
        new MetalDesign("OffRoader", Draw, Paints.Green, Paints.Orange, Paints.Yellow, Paints.Blue) { Hardness = 0.06f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        // The sill at 0.55 is just under Crumpler's limit of 0.58. Above that the body would count
        // as being on stilts, and the top plate would bring it down in another way.
        var body = car.Add(new Hull((-1.85f, 1.9f), (0.55f, 1.46f), 0.88f)
        {
            Radius = 0.1f,
            Taper = (0, 0.1f),
            Lean = 0,
            Camber = 0.03f,
        });
        var cabin = car.Add(new Hull((-1.83f, 0.72f), (1.34f, 2.2f), 0.85f)
        {
            Roof = (-1.78f, 0.52f),
            Radius = 0.1f,
            Taper = (0, 0),
            Lean = 0.07f,
        });
        cabin.Cap(2.08f, White);
        car.Windows(cabin, (1.56f, 2.02f), (-1.66f, -0.56f), (-0.4f, 0.56f));
        car.Screens(cabin, (1.58f, 2.02f));
        car.Doors(body, (-0.42f, 0.46f), (0.7f, 1.38f), badge: door => door
            .Decal(White, [new(-0.26f, -0.14f), new(0.26f, -0.14f), new(0.1f, 0.08f), new(0.04f, 0), new(-0.07f, 0.17f)],
                0.012f));
        car.Bonnet(0.8f, 1.78f);
        car.Wheels(Tyre, Plastic, -1.1f, 1.16f, 0.09f);
        car.Mirrors(Plastic, 0.6f, 1.62f, 0.2f);

        car.Pair(Face.Front, 0.6f, 1.2f, lamp => lamp.Slab(Plastic, 0.36f, 0.36f).RoundLamp(0.125f));
        car.Pair(Face.Back, 0.72f, 1, lamp => lamp.RoundLamp(0.07f, TailLight));
        body.Fit(trim, Face.Front, 0, 1.12f, nose => nose.Grille(0.6f, 0.38f, Plastic, level: 2, upright: 2));
        trim.Use(Plastic).Tube(
            [new(0.95f, 1.25f, -0.9f), new(0.76f, 1.5f, -0.9f), new(0.6f, 2.1f, -0.86f), new(0.78f, 2.14f, -0.86f)], 0.055f, 6)
            .Use(Steel).MirrorZ(() => trim.Box(new(0.03f, 0.55f, 0.92f), new(0.95f, 0.06f, 0.2f), 0.02f));

        car.Prop("Bull bar", 12, Flight.Sideways(1), Piece.Clang, bar => bar
            .Use(Plastic).Box(new(1.96f, 0.66f, 0), new(0.24f, 0.18f, 1.7f), 0.04f)
            .Use(Chrome).Tube([new(2.04f, 0.7f, -0.42f), new(2.06f, 1.2f, -0.36f), new(2.06f, 1.2f, 0.36f),
                new(2.04f, 0.7f, 0.42f)], 0.045f, 6));
        car.Prop("Spare tyre", 8, Flight.Sideways(-1), [SfxClipType.tireExplosion3], spare =>
        {
            // The yaw turns the wheel's axle from across the car to along it, so the spare lies
            // flat against the tail. At 0.85 scale its radius is about 0.46.
            using var mount = spare.At(-2, 1.3f, 0, yaw: 90, scale: 0.85f);
            spare.Add(Tyre.Build());
        });
        // Five posts at steps of 0.49 run from -1.63 to 0.33, and the crossbars are 1.96 apart,
        // four steps, so they meet the end posts. The posts reach down to 2.18 and so sink 0.02
        // into the roof. The cans and tent share the rack's number, 7.
        car.Prop("Rack", 7, Flight.Forward, Piece.Clang, rack => rack.Use(Plastic).MirrorZ(() => rack
            .Box(new(-0.65f, 2.42f, 0.68f), new(2, 0.05f, 0.05f))
            .Row(5, new(0.49f, 0, 0), () => rack.Box(new(-1.63f, 2.3f, 0.68f), new(0.05f, 0.24f, 0.05f))))
            .Row(2, new(1.96f, 0, 0), () => rack.Box(new(-1.63f, 2.42f, 0), new(0.05f, 0.05f, 1.36f))));
        car.Prop("Fuel cans", 7, Flight.Lob, Piece.Clang, cans => cans.Row(2, new(0.42f, 0, 0), () => cans
            .Use(Red).Box(new(-1.3f, 2.42f, -0.3f), new(0.36f, 0.38f, 0.5f), 0.05f)
            .Use(Yellow).Cylinder(new(-1.22f, 2.6f, -0.42f), new(-1.22f, 2.66f, -0.42f), 0.05f, 8)));
        // The straps have a radius of 0.25 against the roll's 0.24, which keeps them visible.
        car.Prop("Tent", 7, Flight.Lob, Piece.Clatter, tent => tent
            .Use(Matte(0xE8C07A)).Cylinder(new(-0.15f, 2.47f, -0.6f), new(-0.15f, 2.47f, 0.6f), 0.24f, 12, 0.06f)
            .Use(DarkWood).MirrorZ(() => tent.Cylinder(new(-0.15f, 2.47f, 0.3f), new(-0.15f, 2.47f, 0.38f), 0.25f, 12)));
    }
}
