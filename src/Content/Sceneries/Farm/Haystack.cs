/*
 * Catches a wreck on the stack and throws it back into the pit on a computed arc. Build puts the
 * node together: the visible stack, a separate solid mound, the effects and the volume holding
 * this catcher. Catch picks the next landing, sets the wreck's speed and then raises Bounced,
 * which Build has wired to the squash, the straws and the sound.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Animation;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>The springy stack under the hatch, which throws each wreck at another part of the meadow.</summary>
internal sealed class Haystack : WreckCatcher
{
    private const float Height = 1.25f;
    private const float FlightSeconds = 1.1f;
    private const uint Hay = 0xF7CE56;

    private static readonly Vector3[] Landings =
        [new(-1.7f, PitFloor, 2.9f), new(0.9f, PitFloor, 3.3f), new(-2.9f, PitFloor, 1.2f), new(-0.6f, PitFloor, 5)];

    private static readonly Mesh Stack = MeshBuilder.Make("Haystack", mesh =>
    {
        var scatter = new Scatter(7);
        Vector2[] outline = [new(1.5f, 0), new(1.45f, 0.45f), new(1.15f, 0.9f), new(0.65f, 1.17f), new(0, Height)];
        mesh.Use(Hay).Lathe(Vector3.Zero, Vector3.UnitY, outline, 18);
        for (var i = 0; i < 150; i++)
        {
            // Five points make four segments, so both 4s must follow the length of outline.
            var (from, to) = (outline[i % 4], outline[i % 4 + 1]);
            var along = scatter.Range(0.3f, 1);
            // The tip lies 0.7 of a segment nearer the rim than the root and 6% further out, so
            // the straw hangs down and stands off the stack.
            var (root, tip) = (Vector2.Lerp(from, to, along), Vector2.Lerp(from, to, along - 0.7f) * 1.06f);
            using var turned = mesh.At(Vector3.Zero, yaw: scatter.Around(180));
            mesh.Use(scatter.Pick(0xFFE58A, 0xE0A838, 0xFFDC6E))
                .Cone(new(root, 0), new(tip, scatter.Around(0.14f)), 0.045f, sides: 3);
        }
    });

    private static readonly Mesh Straw =
        MeshBuilder.Make("Straw", mesh => mesh.Use(0xFFE07A).Box(Vector3.Zero, new(0.09f, 1, 0.09f)));

    /// <summary>
    /// Counts catches, so that the landings are used in turn from the first.
    /// </summary>
    private int thrown;

    private Signal Bounced { get; } = new();

    public static Node Build()
    {
        var stack = Stack.ToNode(StockMaterials.Unfogged).At(0, PitFloor, 0);
        // Only the drawn stack is scaled; the mound's collider is on another node and keeps its
        // shape.
        var give = new ClipTrack(stack, TrackChannel.Scale, Vector3.One, new(1.15f, 0.6f, 1.15f), Motions.Spring);
        var squash = new AnimationPlayer(new AnimationClip("Squash", 0.6f, give)) { PlayOnStart = false };
        var straws =
            Puffs.Burst(0xFFFFFF, 40, EmitterShape.Cone(Vector3.UnitY, 70, radius: 1), speed: (3, 8), size: (0.3f, 0.55f));
        (straws.GravityScale, straws.Lifetime, straws.Spin) = (0.6f, (0.9f, 1.5f), (-500, 500));
        var thud = new SfxPlayHandler { clips = [SfxClipType.crack_corn_medium, SfxClipType.crack_corn_hard] };
        return new("Haystack")
        {
            stack,
            new Node("Mound") { new HullCollider { Mesh = Stack } }.At(0, PitFloor, 0).OnLayer(StageLayers.Deck),
            squash,
            thud,
            new Node("Straws")
            {
                straws,
                new ParticleRenderer(StockMaterials.Luminous) { Mesh = Straw, Facing = ParticleFacing.Tumbling },
            }
                .At(0, PitFloor + Height, 0),
            Volume(new Haystack { Bounced = { () => squash.Play(), straws.Play, thud.InvokePlaySfx } }, top: PitFloor + Height),
        };
    }

    protected override void Catch(Body wreck)
    {
        var way = Landings[thrown++ % Landings.Length] - wreck.Node.Position;
        // Solves way = v * t + g * t * t / 2 for v, so that the wreck reaches the landing after
        // FlightSeconds. With gravity at 10 downwards, the second term would add 5.5 upwards.
        wreck.Velocity = way / FlightSeconds - PhysicsWorld.Gravity * (FlightSeconds / 2);
        wreck.AngularVelocity = Vector3.UnitY * Chance.Range(-3f, 3f);
        Bounced.Invoke();
    }
}
