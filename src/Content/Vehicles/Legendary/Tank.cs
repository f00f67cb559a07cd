/*
 * Describes the tank as a MetalDesign drawn onto a Coachwork. Draw stacks three overlapping hulls,
 * body, deck and turret, then dresses them with tracks, camouflage, lamps and loose props. Blot
 * shapes the camouflage patches, and Gun draws the barrel and its flower in a tilted frame of
 * their own.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A tubby tank in camouflage, with a daisy in its gun.</summary>
internal static class Tank
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Tank", Draw, Paints.Olive, Paints.Olive, Paints.Pink) { Kind = null, Hardness = 0.12f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-1.8f, 1.8f), (0.3f, 1.2f), 0.66f) { Radius = 0.14f, Taper = (0, 0) });
        // The deck starts at 0.9, inside the body's top at 1.2, and is wider than it by 0.38 on
        // each side, so it reaches out over the tracks.
        var deck = car.Add(new Hull((-2.02f, 2.02f), (0.9f, 1.4f), 1.04f)
        {
            Roof = (-1.85f, 1.45f),
            Radius = 0.1f,
            Lean = 0.1f,
            Taper = (0, 0),
        });
        var turret = car.Add(new Hull((-1.15f, 0.7f), (1.3f, 2.14f), 0.78f)
        {
            Roof = (-0.98f, 0.46f),
            Radius = 0.3f,
            Lean = 0.14f,
            Taper = (0.14f, 0.2f),
        });
        body.Band(0.3f, 0.9f, Iron);
        // The deck is named because its top, at 1.4, covers the body's at 1.2.
        car.Bonnet(0.85f, 1.8f, deck);
        car.Tracks(1.9f, 0.44f, 1.08f, DarkPaint, wheelCount: 5);

        turret.Fit(trim, Face.Sides, -0.22f, 1.72f, side => side
            .Dot(Cream, 0.21f, 0.012f).Decal(DarkPaint, Outline.Star(5, 0.08f, 0.19f), 0.018f));
        // The six patches run evenly from x -1.55 to 1.55 in alternating coats. The lambda reads i
        // when it is called, so this relies on Fit drawing before the loop moves on; coat is fresh
        // in each round.
        for (var i = 0; i < 6; i++)
        {
            var coat = i % 2 == 0 ? DarkPaint : Gloss(0xD8C58A);
            deck.Fit(trim, Face.Sides, -1.55f + i * 0.62f, 1.14f, side => side.Decal(coat, Blot(i), 0.012f));
        }

        trim.MirrorZ(() => deck.Fit(trim, Face.Front, 0.76f, 1.14f, lamp => lamp.RoundLamp(0.1f, rim: DarkPaint)));
        turret.Fit(car.Glazing("Sights", at: 16).Trim, Face.Front, -0.45f, 1.86f, sight => sight
            .SquareLamp(0.2f, 0.1f, Glass, Iron));
        car.Prop("Gun", 14, Flight.Sideways(1), Piece.Clang, Gun);
        // Draw adds no doors, so the hatch carries the doors mission instead. Its ring is centred
        // on the dome's top, 2.3 + 0.13 = 2.43, so half of it stands out as a handle.
        car.Prop("Hatch", 8, Flight.AtCamera, Piece.Clang, hatch => hatch
            .Use(DarkPaint).Cylinder(new(-0.3f, 2.12f, 0), new(-0.3f, 2.3f, 0), 0.36f, 14, 0.03f)
            .Use(Paint).Ellipsoid(new(-0.3f, 2.3f, 0), new(0.33f, 0.13f, 0.33f), 14)
            .Use(Iron).Torus(new(-0.3f, 2.43f, 0), Vector3.UnitZ, 0.08f, 0.022f, 10, 4)).Mission = MissionEnumType.doors;
        car.Prop("Pennant", 6, Flight.Lob, Piece.Clatter, flag => flag
            .Use(Iron).Cylinder(new(-0.78f, 2.05f, 0.3f), new(-0.8f, 2.72f, 0.3f), 0.02f, 5)
            .Use(Red).Extrude([new(-0.8f, 2.72f), new(-1.3f, 2.58f), new(-0.8f, 2.44f)], 0.29f, 0.31f));
        // With a radius of 0.24 at height 1.65, the drum's underside is at 1.41, just above the
        // deck.
        car.Prop("Drum", 16, Flight.Sideways(-1), Piece.Clang, drum => drum
            .Use(Enamel(0xD8642E)).Cylinder(new(-1.52f, 1.65f, -0.7f), new(-1.52f, 1.65f, 0.7f), 0.24f, 12, 0.04f)
            .Use(Iron).MirrorZ(() => drum.Cylinder(new(-1.52f, 1.65f, 0.36f), new(-1.52f, 1.65f, 0.44f), 0.255f, 12)));
    }

    /// <summary>
    /// Squashes a circle into an oval and pushes each point in or out by noise. A noise value of
    /// 0.5 scales by 1.225, taking (1, 0) to x 0.294. The arc stops at 330 degrees so that the
    /// closing point is not a repeat of the first.
    /// </summary>
    private static Vector2[] Blot(int seed) =>
    [
        .. Outline.Arc(default, 1, 0, 330, 11)
            .Select(point => point * new Vector2(0.24f, 0.11f) * (1 + 0.45f * Waves.Noise(new(point * 1.7f, 0), seed))),
    ];

    private static void Gun(MeshBuilder mesh)
    {
        // From here x runs along the barrel, and the tilt carries everything drawn below.
        using var mount = mesh.At(0.5f, 1.72f, 0, roll: 6);
        mesh.Use(DarkPaint).Sphere(default, 0.27f).Cylinder(new(1.3f, 0, 0), new(1.56f, 0, 0), 0.17f, 12, 0.04f)
            .Use(Paint).Cone(default, new(1.35f, 0, 0), 0.15f, 0.11f, sides: 12)
            .Use(Shadow).Disc(new(1.565f, 0, 0), Vector3.UnitX, 0.11f, 10)
            .Use(Enamel(0x3DBB4E)).Beam(new(1.5f, 0, 0), new(1.66f, 0.16f, -0.05f), 0.03f, 0.03f);
        // Nested in the gun's frame, near the end of the stalk at (1.66, 0.16, -0.05), so the
        // flower follows the barrel.
        using var bloom = mesh.At(1.64f, 0.2f, -0.08f, yaw: -25);
        mesh.Use(White).Around(Vector3.UnitZ, 7, () => mesh.Ellipsoid(new(0, 0.11f, 0), new(0.045f, 0.075f, 0.02f), 7))
            .Use(Yellow).Sphere(default, 0.06f, 8);
    }
}
