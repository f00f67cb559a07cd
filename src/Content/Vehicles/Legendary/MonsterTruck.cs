/*
 * Describes the monster truck as a MetalDesign drawn onto a Coachwork. Draw shapes the body and
 * cab, opens them up with a bed, windows and doors, then adds wheels, running gear and loose
 * props. Flames supplies the door badge at two sizes. The axle positions, the wheel radius and the
 * running gear repeat the same numbers, so they must change together.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A pickup on giant tyres and bright springs, with teeth, flames and a blower through its bonnet.</summary>
internal static class MonsterTruck
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("MonsterTruck", Draw, Paints.Purple, Paints.Green, Paints.Red, Paints.Blue)
        {
            Kind = MissionEnumType.car_pickpup,
            Hardness = 0.08f,
        };

    private static void Draw(Coachwork car)
    {
        var (trim, lime) = (car.Trim, Gloss(0xB6F03A));
        var body = car.Add(new Hull((-2.1f, 2.1f), (1.08f, 1.88f), 0.82f)
        {
            Radius = 0.16f,
            Profile = [(0.9f, 1.88f), (2.1f, 1.82f)],
        });
        // The bed ends at -0.8, just behind the cab's back at -0.76, and leaves a tailgate 0.18
        // thick.
        body.Well(-1.92f, -0.8f, 0.1f, Plastic).Band(1.08f, 1.18f, lime);
        var cab = car.Add(new Hull((-0.76f, 0.95f), (1.74f, 2.5f), 0.76f) { Roof = (-0.6f, 0.4f), Lean = 0.13f, Radius = 0.16f });
        car.Windows(cab, (1.98f, 2.35f), (-0.54f, 0.76f));
        car.Screens(cab, (2, 2.36f));
        // The smaller, orange flame stands 0.006 further out than the yellow one, so it shows on
        // top of it.
        car.Doors(body, (-0.48f, 0.48f), (1.2f, 1.78f), badge: door => door
            .Decal(Yellow, Flames(1), 0.014f).Decal(Gloss(0xFF6A1E), Flames(0.62f), 0.02f));
        var bonnet = car.Bonnet(0.98f, 1.92f);
        car.Wheels(new(0.74f, Hubs.Star(7, lime, Black, waist: 0.3f)) { Width = 0.62f, Lugs = 10, HubShare = 0.46f }, lime,
            -1.2f, 1.2f, 0.07f, stance: 0.3f);
        car.Bumpers(Chrome, 1.14f, faces: Face.Back);

        // Drawn into the bonnet's own trim, so the blower belongs to that piece and not to the
        // car's trim. The pipes start inside the box, whose front is at 1.65, and stick out to
        // 1.72.
        bonnet.Trim.Use(Chrome).Box(new(1.4f, 2.02f, 0), new(0.5f, 0.3f, 0.56f), 0.06f)
            .Use(Red).Row(3, new(0, 0, 0.17f), () =>
                bonnet.Trim.Cylinder(new(1.6f, 2.07f, -0.17f), new(1.72f, 2.07f, -0.17f), 0.07f, 8));
        car.Pair(Face.Front, 0.52f, 1.68f, eye => eye
            .Use(Amber).Extrude([new(-0.2f, -0.07f), new(0.17f, -0.09f), new(0.2f, 0.13f)], -0.05f, 0.08f));
        // Six steps of 0.2 carry the first upper tooth, -0.6 to -0.4, to 0.4 to 0.6, inside the
        // slab's half width of 0.62. Upper tips stop at -0.02 and lower ones at -0.04, so they do
        // not cross.
        body.Fit(trim, Face.Front, 0, 1.36f, mouth => mouth.Slab(Shadow, 1.24f, 0.32f).Row(6, new(0.2f, 0, 0), () => mouth
            .Decal(White, [new(-0.6f, 0.16f), new(-0.4f, 0.16f), new(-0.5f, -0.02f)], 0.03f)
            .Decal(White, [new(-0.62f, -0.16f), new(-0.5f, -0.16f), new(-0.58f, -0.04f)], 0.03f)));
        // The axle spans both sides by itself, so only the links are mirrored in z. Height 0.74 is
        // the wheel radius. The long links end at x 0, where they meet their mirror images, and
        // the short ones rise to 1.12, just inside the body's underside at 1.08.
        trim.MirrorX(() => trim
            .Use(Iron).Cylinder(new(1.2f, 0.74f, -0.6f), new(1.2f, 0.74f, 0.6f), 0.1f, 8).Sphere(new(1.2f, 0.74f, 0), 0.22f, 8)
            .MirrorZ(() => trim
                .Use(lime).Beam(new(1.1f, 0.72f, 0.42f), new(0, 0.8f, 0.55f), 0.08f, 0.08f)
                .Beam(new(0, 0.8f, 0.55f), new(0.45f, 1.12f, 0.55f), 0.08f, 0.08f)));

        car.Prop("Roll bar", 8, Flight.Lob, Piece.Clang, bar => bar
            .Use(lime).Tube(
                [new(-1.2f, 1.8f, -0.6f), new(-0.8f, 2.52f, -0.5f), new(-0.8f, 2.52f, 0.5f), new(-1.2f, 1.8f, 0.6f)], 0.06f, 6)
            .Row(4, new(0, 0, 0.28f), () => bar
                .Use(Black).Cone(new(-0.66f, 2.68f, -0.42f), new(-0.88f, 2.66f, -0.42f), 0.125f, 0.07f, sides: 10)
                .Use(Headlight).Ellipsoid(new(-0.66f, 2.68f, -0.42f), new(0.04f, 0.105f, 0.105f), 8)));
        car.Prop("Exhausts", 14, Flight.Sideways(-1), Piece.Clang, pipes => pipes
            .MirrorZ(() => pipes.Stack(new(-1.55f, 1.78f, 0.45f), 0.68f)));
    }

    /// <summary>
    /// Scaling comes before the shift, so each size keeps its root at x 0.43: size 1 reaches back
    /// to -0.43 and size 0.62 to about -0.1. The type arguments are spelled out because the bare
    /// list gives the compiler nothing to infer them from.
    /// </summary>
    private static Vector2[] Flames(float size) => Array.ConvertAll<Vector2, Vector2>(
        [
            new(0, -0.2f), new(0, 0.18f), new(-0.3f, 0.22f), new(-0.66f, 0.16f), new(-0.36f, 0.09f), new(-0.86f, 0),
            new(-0.4f, -0.06f), new(-0.68f, -0.18f), new(-0.28f, -0.22f),
        ],
        point => point * size + new Vector2(0.43f, 0));
}
