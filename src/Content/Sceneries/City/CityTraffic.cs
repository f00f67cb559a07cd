/*
 * Makes the vehicles that give the city its movement. The car meshes come from one Car method, are
 * built once and are placed by Street, which sends both cars along the road and sounds the siren
 * as the police car comes near. WorksTrain is a single shared Hauler, described by its body, axle,
 * axle places and exhaust point, and City builds its node for the station.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>What drives through the city: a taxi and a police car in the street, and the works train below it.</summary>
internal static class CityTraffic
{
    private const uint Ink = 0x232848;
    private const uint White = 0xF4F6FF;
    private const uint TrainRed = 0xF0454F;
    private const float PatrolSeconds = 24;

    private static readonly Mesh Taxi = Car("Taxi", 0xFFC21E, 0xFFC21E);
    private static readonly Mesh PoliceCar = Car("Police car", 0x3558D8, White);

    /// <summary>
    /// White, so that each Flasher's Tint alone decides the colour.
    /// </summary>
    private static readonly Mesh Beacon = MeshBuilder.Make("Beacon", mesh => mesh
        .Halo(Vector3.Zero, -Vector3.UnitZ, 1.2f, Color.White)
        .Use(Color.White).Sphere(Vector3.Zero, 0.11f, 6));

    public static Hauler WorksTrain { get; } = new(
        MeshBuilder.Make("Works train", mesh =>
        {
            mesh.Use(Ink).Box(new(0, 0.85f, 1.3f), new(2.3f, 0.4f, 7), 0.04f);
            mesh.Use(0xC9D4E2, Finish.Steel)
                .MirrorX(() => mesh.Cylinder(new(0.8f, 0.75f, -2), new(0.8f, 0.75f, -2.5f), 0.17f, 10, 0.03f));
            mesh.OpenBed(0xFF9A1E, White);
            mesh.Use(TrainRed, Finish.Gloss).RoundedBox(new(0, 2.1f, 3.9f), new(2.8f, 2.2f, 3), 0.4f);
            mesh.Use(White, Finish.Gloss).Box(new(0, 3.15f, 3.9f), new(2.3f, 0.24f, 2.6f), 0.12f);
            // The front panes stand 0.03 out of the cab's face. Each side box runs right through
            // the cab and is 0.04 wider than it, so one box lights a window on both sides.
            mesh.Use(0xFFE6A0, Finish.Glow)
                .MirrorX(() => mesh.Box(new(0.56f, 2.6f, 2.42f), new(0.86f, 0.56f, 0.1f), 0.05f))
                .Row(2, new(0, 0, 1.1f), () => mesh.Box(new(0, 2.55f, 3.35f), new(2.84f, 0.56f, 0.8f), 0.05f));
            mesh.Use(Ink, Finish.Enamel)
                .MirrorX(() => mesh.Beam(new(0.25f, 3.25f, 3), new(0.5f, 3.8f, 3.4f), 0.06f, 0.06f))
                .Box(new(0, 3.8f, 3.4f), new(1.4f, 0.07f, 0.12f));
        }),
        MeshBuilder.Make("Axle", mesh => mesh.MirrorX(() =>
        {
            mesh.Use(0x8D9BB0, Finish.Steel).Cylinder(new(1.2f, 0, 0), new(1.42f, 0, 0), 0.46f, 16, 0.04f);
            // The bars lie on the wheel's outer face and make its turning visible, which a plain
            // cylinder would not.
            mesh.Use(TrainRed, Finish.Enamel)
                .Around(Vector3.UnitX, 3, () => mesh.Box(new(1.43f, 0, 0), new(0.04f, 0.74f, 0.09f)));
        })),
        AxlePlaces: [-1.45f, -0.4f, 3, 4.2f],
        Exhaust: new(0, 3.7f, 3.4f));

    public static Node Street()
    {
        var siren = new SfxPlayHandler { clips = [SfxClipType.sirens], volume = 0.35f, stopWhenDisabled = true };
        // The flashers are children of the car and travel with it. Their phases differ by half a
        // cycle, so red and blue take turns.
        var police = PoliceCar.Far()
            .At(Land.At(-60, 0, 11.1f))
            .With(Flasher(0xFF3040, x: -0.3f, phase: 0), Flasher(0x3080FF, x: 0, phase: 0.5f));
        // Captured by the callback below, so it keeps its value from one call to the next.
        var isNear = false;
        return new("Traffic")
        {
            siren,
            Taxi.Far().At(Land.At(12, 0, 13.2f)).Turned(0, 180, 0).Passing(new(-34, 0, 0), seconds: 13, phase: 0.3f),
            police.Passing(new(110, 0, 0), PatrolSeconds, phase: 0.1f).Moving((car, _) =>
            {
                // Compares with the previous call so that the siren starts once on entering the
                // range, not on every update. Leaving the range clears the flag and readies it for
                // the next pass.
                var wasNear = isNear;
                isNear = car.Position.X is > -15 and < 5;
                if (isNear && !wasNear)
                {
                    siren.InvokePlaySfx();
                }
            }),
        };
    }

    private static Node Flasher(uint color, float x, float phase) =>
        new Node("Flasher") { new MeshRenderer(Beacon, StockMaterials.Light) { Tint = Color.Hex(color), CastsShadows = false } }
            .At(x, 0.98f, -0.45f)
            .Pulsing(least: 0, period: 0.45f, phase);

    /// <summary>
    /// The car faces +X, with headlights at 0.96 and tail lights at -0.96, which is why Street
    /// turns the taxi round to drive towards -X. Glass and hubcaps reach 0.01 beyond the cabin and
    /// tyres on each side, or they would be hidden inside them.
    /// </summary>
    private static Mesh Car(string name, uint body, uint cabin) => MeshBuilder.Make(name, mesh =>
    {
        mesh.Use(body).Box(new(0, 0.36f, 0), new(2, 0.38f, 0.85f), 0.1f);
        mesh.Use(cabin)
            .Extrude([new(-0.72f, 0.5f), new(0.52f, 0.5f), new(0.22f, 0.88f), new(-0.52f, 0.88f)], -0.38f, 0.38f, 0.05f);
        mesh.Use(0x2A3C68).Extrude([new(-0.58f, 0.57f), new(0.35f, 0.57f), new(0.17f, 0.8f), new(-0.46f, 0.8f)], -0.39f, 0.39f);
        mesh.Use(Ink).MirrorX(() => mesh.Cylinder(new(0.6f, 0.2f, -0.45f), new(0.6f, 0.2f, 0.45f), 0.2f, 10));
        mesh.Use(White).MirrorX(() => mesh.Cylinder(new(0.6f, 0.2f, -0.46f), new(0.6f, 0.2f, 0.46f), 0.09f, 8));
        mesh.Use(0xFFF4C8, Finish.Glow)
            .Box(new(0.96f, 0.42f, 0), new(0.12f, 0.12f, 0.87f))
            .Box(new(-0.15f, 0.93f, 0), new(0.36f, 0.1f, 0.2f));
        mesh.Use(0xFF3040, Finish.Glow).Box(new(-0.96f, 0.42f, 0), new(0.1f, 0.1f, 0.87f));
    });
}
