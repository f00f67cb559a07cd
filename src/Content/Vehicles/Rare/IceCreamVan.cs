/*
 * Models the van as a set of shapes in car space, where x runs towards the nose, y is up and the
 * near side has negative z. Design hands Draw to MetalDesign, and Draw fills the Coachwork it is
 * given. The hulls come first, because windows, doors and fitted details are placed against them.
 * Shapes put in car.Trim are plain decoration, while each Prop or Burst draws a named piece of its
 * own that leaves at the given number.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A van in pastels with a serving hatch, a striped awning and a giant cone, which bursts into sprinkles.</summary>
internal static class IceCreamVan
{
    private static readonly Coat Strawberry = Gloss(0xFF5C98), Pistachio = Gloss(0x8FF0D0), Wafer = Matte(0xE8A552);

    public static VehicleDesign Design { get; } =
        new MetalDesign("IceCreamVan", Draw, Paints.Pink, Paints.Mint, Paints.Sky) { Hardness = -0.03f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-1.95f, 1.95f), (0.26f, 1.24f), 0.93f)
        {
            Radius = 0.27f,
            Lean = 0,
            Profile = [(1.1f, 1.24f), (1.95f, 1.1f)],
        });
        // The cabin starts at 0.94, below the body's top of 1.24, so the two hulls overlap without
        // a gap. Its half width of 0.935 against 0.93 keeps their sides from lying in one plane.
        var cabin = car.Add(new Hull((-1.95f, 1.4f), (0.94f, 2.06f), 0.935f)
        {
            Coat = Cream,
            Roof = (-1.88f, 0.88f),
            Radius = 0.26f,
            Lean = 0.08f,
        });
        car.Windows(cabin, (1.3f, 1.8f), (-1.56f, 0.1f), (0.32f, 1.14f));
        car.Screens(cabin, (1.32f, 1.82f));
        car.Doors(body, (-0.1f, 0.72f), (0.44f, 1.04f));
        car.Bonnet(1.34f, 1.72f);
        car.Wheels(new(0.39f, Hubs.Swirl(5, Strawberry, White)) { HubShare = 0.68f }, Cream, -1.18f, 1.26f);
        car.Bumpers(Pistachio, 0.44f, 0.1f);
        car.Mirrors(Cream, 1.1f, 1.36f);
        car.Spill = Debris.Confetti;

        car.Pair(Face.Front, 0.58f, 0.94f, lamp => lamp
            .RoundLamp(0.16f, rim: Cream).Dot(Strawberry, 0.07f, 0.03f, x: 0.04f, y: -0.28f));
        car.Pair(Face.Back, 0.66f, 0.8f, lamp => lamp.RoundLamp(0.1f, TailLight, Cream));
        body.Fit(trim, Face.Front, 0, 0.78f, nose => nose
            .Use(Shadow).Extrude(Outline.Arc(default, 0.2f, 180, 360), -0.025f, 0.05f));
        // Six drips of icing hang side by side: the step of 0.26 is twice the radius of 0.13, so
        // their edges meet. Even drips end 0.11 below the fitting point and odd ones 0.21.
        for (var drip = 0; drip < 6; drip++)
        {
            var length = drip % 2 == 0 ? 0.06f : 0.16f;
            body.Fit(trim, Face.Sides, -1.55f + drip * 0.26f, 1.04f, side => side
                .Decal(Cream, [new(0.13f, 0.16f), new(-0.13f, 0.16f),
                    .. Outline.Arc(new(0, 0.08f - length), 0.13f, 180, 360, 5)], 0.018f));
        }

        trim.Use(Pistachio).Box(new(-0.76f, 1.27f, -0.96f), new(1.7f, 0.06f, 0.22f), 0.025f);
        car.Prop("Awning", 18, Flight.Forward, Piece.Clatter, awning => awning.Awning(new(-1.6f, 1.92f, -0.84f), 8, Strawberry));
        car.Burst("Scoops", 8, Debris.Confetti, Piece.Squelch, scoops =>
        {
            using var roof = OnRoof(scoops);
            scoops.Use(Strawberry).Sphere(new(0, 1.36f, 0), 0.38f, 14).Torus(new(0, 1.2f, 0), Vector3.UnitY, 0.33f, 0.08f, 12, 6)
                .Use(Pistachio).Sphere(new(0, 1.76f, 0), 0.3f, 14).Use(Red).Sphere(new(0, 2.1f, 0), 0.11f, 10)
                .Use(DarkWood).Beam(new(0, 1.6f, -0.15f), new(-0.42f, 1.95f, -0.3f), 0.09f, 0.09f);
        });
        car.Prop("Cone", 8, Flight.Lob, [SfxClipType.crack_corn_hard], cone =>
        {
            // The stand is drawn before OnRoof, in car space, so it stays upright while the cone
            // is tilted.
            cone.Use(Chrome).Cylinder(new(-0.45f, 2.05f, 0), new(-0.45f, 2.2f, 0), 0.08f, 8);
            using var roof = OnRoof(cone);
            cone.Use(Wafer).Cone(new(0, 1.15f, 0), default, 0.34f, sides: 12).Use(Wafer.Shaded(0.82f));
            // Ring radius grows with height as the cone does: ring 4 sits at 0.96 with radius
            // 0.28, where the cone measures about 0.284.
            for (var ring = 1; ring < 5; ring++)
            {
                cone.Torus(new(0, ring * 0.24f, 0), Vector3.UnitY, ring * 0.07f, 0.02f, 12, 4);
            }
        });
    }

    /// <summary>
    /// Scoops and cone share this tilted frame, with the cone's tip at its origin, so they line up
    /// although they are separate pieces. Callers hold the scope with using, which ends the tilt
    /// with their lambda.
    /// </summary>
    private static MeshBuilder.Scope OnRoof(MeshBuilder mesh) => mesh.At(-1.5f, 2.16f, 0, roll: -77);
}
