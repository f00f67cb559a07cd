/*
 * Builds the whirl in the pit and the machinery that makes a caught wreck vanish in it. Build
 * makes new nodes and emitters on each call around three shared meshes. A wreck entering the catch
 * volume is handed to the swallower, whose curves move, turn and shrink it over Seconds, while its
 * Caught event starts the sound and a delayed burst.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>The whirl in the crater under the hatch. It holds a wreck up for a moment, and spins it down to nothing.</summary>
internal static class Wormhole
{
    /// <summary>
    /// Moon sizes and places its crater by these two, so crater and whirl stay together.
    /// </summary>
    public const float Radius = 1.9f, Z = 1;

    private const float CatchHeight = -4.6f;
    /// <summary>
    /// The height and scale curves, the drift and the burst all end by this, and so change
    /// together.
    /// </summary>
    private const float Seconds = 1.5f;

    private static readonly Mesh Well = MeshBuilder.Make("Well", mesh => mesh.Shade(
        point => Color.Lerp(Color.Hex(0x0A0624), Color.Hex(0x7A3CE0), point.Length() / Radius),
        () => mesh.Disc(Vector3.Zero, Vector3.UnitY, Radius, 24)));

    private static readonly Mesh Arms = MeshBuilder.Make("Arms", mesh => mesh.Shade(
        point => Color.Lerp(Color.Hex(0x8FF8FF), Color.Hex(0xF55CD8, 0.55f), point.Length() / Radius),
        () => mesh.Around(Vector3.UnitY, 5, () => mesh.Sheet(14, 1, (step, edge) =>
        {
            // Along runs from 0 at the core to 1 at the rim while the arm winds through 3.4
            // radians, about 195 degrees. The sine is 0 at both ends, so the arm's edges meet in
            // points there and lie furthest apart, 0.55 radians, half way.
            var along = step / 14f;
            var (sin, cos) = MathF.SinCos(along * 3.4f + edge * 0.55f * float.SinPi(along));
            return (new Vector3(cos, 0, sin) * Radius * (0.12f + 0.88f * along), Vector3.UnitY);
        }))));

    private static readonly Mesh Glow =
        MeshBuilder.Make("Glow", mesh => mesh.Halo(Vector3.Zero, Vector3.UnitY, Radius * 2, Color.Hex(0x8A4CF5, 0.6f)));

    public static Node Build()
    {
        // Play is called at the catch, but the burst waits until 1.4 seconds, just before the
        // wreck is gone at 1.5.
        var pop = Puffs.Burst(0xFFFFFF, 36, EmitterShape.Cone(Vector3.UnitY, 60), speed: (3, 9), size: (0.1f, 0.28f));
        (pop.Duration, pop.Bursts, pop.Tints) =
            (Seconds, [new(36, Seconds - 0.1f)], new(Color.Hex(0x8FF8FF), Color.Hex(0xF55CD8)));
        var motes = Puffs.Plume(0xB8F8FF, perSecond: 9, size: 0.12f, lifetime: 2.2f);
        motes.Shape = EmitterShape.Box(new(Radius * 1.5f, 0, Radius * 1.5f), Vector3.UnitY);
        var hum = new SfxPlayHandler { clips = [SfxClipType.powerUp3], volume = 0.5f, pitch = 0.6f };
        // The wreck drops from -4.8 to -5.7, is lifted to -5.1 at 0.7 seconds, then falls to the
        // floor. It shrinks from 0.45 seconds on, to 0.02 of its size. The drift covers Z in the
        // same time, so a wreck caught at z = 0 ends over the middle.
        var swallower = new WreckSwallower
        {
            height = new(
                new CurveKey(0, CatchHeight - 0.2f, OutTangent: -9), new CurveKey(0.22f, -5.7f), new CurveKey(0.7f, -5.1f),
                new CurveKey(Seconds, PitFloor, -4)),
            scale = new(new CurveKey(0.45f, 1), new CurveKey(Seconds, 0.02f, InTangent: -1.8f)),
            turn = new(14, 330, 10),
            drift = new(0, 0, Z / Seconds),
            Caught = { pop.Play, hum.InvokePlaySfx },
        };
        // The catch volume stays outside the Whirl node, since its height is the scene's and not
        // relative to the whirl. The sound handler must be the same object that Caught calls.
        return new("Wormhole")
        {
            hum,
            WreckCatcher.Volume(swallower, top: CatchHeight),
            new Node("Whirl")
            {
                Well.ToNode(StockMaterials.Luminous, castsShadows: false),
                Arms.Glowing().At(0, 0.02f, 0).Spinning(Vector3.UnitY, 95),
                Glow.Glowing().At(0, 0.3f, 0).Pulsing(least: 0.6f, period: 2).OnlyInHighQuality(),
                pop.ToNode(StockMaterials.Luminous),
                motes.ToNode(StockMaterials.Luminous).OnlyInHighQuality(),
                new Node("Throat")
                {
                    new BoxCollider { Size = new(Radius * 1.4f, 0.1f, Radius * 1.4f), IsTrigger = true },
                    new DestroyTrigger(),
                },
            }.At(0, PitFloor + 0.14f, Z),
        };
    }
}
