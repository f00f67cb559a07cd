using Crumple.Content.Art;

namespace Crumple.Content.Press;

/// <summary>The magnet on its cable, which brings each vehicle down from above the picture.</summary>
internal static class Magnet
{
    private const float ParkedHeight = 25;

    /// <summary>It plunges while out of sight, and spends most of its time setting the vehicle down.</summary>
    private static readonly Curve Descent = new(
        new CurveKey(0, ParkedHeight, OutTangent: -30), new CurveKey(0.8f, 8, -11, -11), new CurveKey(2, 0, InTangent: -1.2f));

    private static readonly Mesh Head = MeshBuilder.Make("Magnet", mesh =>
    {
        mesh.Use(Livery.Steel, Finish.Steel).Cylinder(Vector3.Zero, new(0, 0.14f, 0), 0.72f, 20, 0.03f);
        mesh.Use(Livery.Hose, Finish.Gloss).Cylinder(new(0, 0.12f, 0), new(0, 0.5f, 0), 0.82f, 20, 0.11f);
        mesh.Use(0xFFF4E2, Finish.Gloss).Cylinder(new(0, 0.27f, 0), new(0, 0.35f, 0), 0.83f, 20);
        mesh.Use(Livery.Dark, Finish.Enamel)
            .Cylinder(new(0, 0.45f, 0), new(0, 0.64f, 0), 0.4f, 14, 0.04f)
            .Around(Vector3.UnitY, 3, () => mesh.Cylinder(new(0.6f, 0.45f, 0), new(0, 1.3f, 0), 0.04f, 6))
            .Cylinder(new(0, 1.3f, 0), new(0, 14, 0), 0.05f, 6);
        mesh.Use(Livery.Plate, Finish.Enamel).Sphere(new(0, 1.35f, 0), 0.18f);
    });

    public static Node Build() => new Node("Feeder")
    {
        Head.ToNode().As(out var head),
        new VehicleFeeder { feederLocalTrans = head, positionCurve = Descent },
    }.At(0, ParkedHeight, 0);
}
