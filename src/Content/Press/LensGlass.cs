/*
 * Builds the invisible pane, the crack effects and the camera that draws them over the main view.
 * LensPane makes the pane solid for a single strike; the collision then sets off MissionTrigger,
 * which has GlassCrack show a crack and the sound handler play. The crack meshes are made once,
 * from fixed seeds, and each has its own emitter. All of it hangs from a node at the camera's
 * resting place, on a layer that the main camera leaves out.
 */
using Crumple.Content.Art;
using Crumple.Engine.Particles;

namespace Crumple.Content.Press;

/// <summary>The pane between the press and the player, which cracks where a flying part strikes it.</summary>
internal static class LensGlass
{
    /// <summary>Far enough from the camera that a door which strikes it is still seen whole.</summary>
    private const float Distance = 7;

    private static readonly Vector3 PaneSize = new(2.5f, 4.4f, 1);
    private static readonly Mesh[] Cracks = [Crack(seed: 1), Crack(seed: 2), Crack(seed: 3)];

    public static Node Build(out LensPane lens)
    {
        // It stands still while the view shakes and tilts, so the cracks keep their place on the screen.
        var crackCamera = new Camera
        {
            FieldOfView = CameraRig.FieldOfView,
            Clear = CameraClear.Depth,
            LayerMask = 1 << StageLayers.Lens,
            Order = 1,
            Enabled = false,
        };
        // One emitter for each mesh, made first because both GlassCrack and the returned node need
        // them.
        var cracks = Array.ConvertAll(Cracks, CrackEmitter);
        var glass = new GlassCrack
        {
            cameraToEnableDisable = crackCamera,
            crackParticles = Array.ConvertAll(cracks, crack => crack.Require<ParticleEmitter>()),
        };
        var sound = new SfxPlayHandler { clips = [SfxClipType.glassBreak1, SfxClipType.glassBreak2, SfxClipType.glassBreak3] };
        // The box is 1 deep and centred at 6.5, so the face towards the press lies exactly at
        // Distance. Its collider starts disabled and waits for LensPane.AwaitStrike.
        var pane = new Node("Pane")
        {
            new BoxCollider { Size = PaneSize, Enabled = false },
            new MissionTrigger
            {
                mission = new(MissionEnumType.hit_on_camera),
                useCollisionPosition = true,
                OnTriggered = { glass.ShowCrack, _ => sound.InvokePlaySfx() },
            },
            new LensPane { eye = CameraRig.Eye, facing = CameraRig.Facing, size = PaneSize, distance = Distance }.As(out lens),
        }.At(0, 0, Distance - PaneSize.Z / 2);
        return CameraRig.AtEye("Lens").With([crackCamera, glass, sound, pane, .. cracks]).OnLayer(StageLayers.Lens);
    }

    private static Node CrackEmitter(Mesh crack) => new("Crack")
    {
        new ParticleEmitter
        {
            // Cracks wait to be played and, with no speed, stay where they appear. They spring
            // from 0.4 to full size within 0.03 of their life, about 0.07 seconds, then fade.
            PlayOnStart = false,
            Loop = false,
            MaxParticles = 3,
            Speed = 0,
            Lifetime = 2.2f,
            Size = (0.75f, 1),
            Angle = (0, 360),
            SizeOverLife = Curve.Lines((0, 0.4f), (0.03f, 1)),
            ColorOverLife = ColorRamp.FadeOut,
        },
        new ParticleRenderer(StockMaterials.Veil) { Mesh = crack },
    };

    /// <summary>A web of radius 1: crooked rays, joined by rings, with frosted shards between some of them.</summary>
    private static Mesh Crack(int seed) => MeshBuilder.Make("Crack", mesh =>
    {
        const int Rays = 11;
        float[] rings = [0.02f, 0.13f, 0.3f, 0.55f, 0.95f];
        var scatter = new Scatter(seed);
        // Each knot gets its own jitter, which makes the rays crooked. The angle's 0.28 is a share
        // of the 32.7 degrees between rays. The radii cannot swap order: 0.3 * 1.15 = 0.345 stays
        // below 0.55 * 0.72 = 0.396. ToArray draws the random values once, so neighbours share
        // their knots.
        var knots = Enumerable.Range(0, Rays).Select(ray => Array.ConvertAll(rings, radius =>
        {
            var (sin, cos) = float.SinCosPi(2 * (ray + scatter.Around(0.28f)) / Rays);
            return new Vector3(cos, sin, 0) * radius * scatter.Range(0.72f, 1.15f);
        })).ToArray();

        for (var ray = 0; ray < Rays; ray++)
        {
            // The remainder joins the last ray to the first and closes the web.
            var (here, next) = (knots[ray], knots[(ray + 1) % Rays]);
            for (var ring = 1; ring < rings.Length; ring++)
            {
                var width = 0.011f - ring * 0.002f;
                // The innermost ring is kept whole, the outermost has only ray ends, and those
                // between have random gaps.
                if (ring < rings.Length - 1 && (ring == 1 || !scatter.OneIn(3)))
                {
                    mesh.Use(Color.Hex(0xE8F6FF, scatter.Range(0.1f, 0.75f) / ring))
                        .Face(-Vector3.UnitZ, here[ring - 1], here[ring], next[ring], next[ring - 1]);
                    Line(here[ring], next[ring], width * 0.7f);
                }

                Line(here[ring - 1], here[ring], width);
            }
        }

        void Line(Vector3 from, Vector3 to, float width)
        {
            // Cross with z gives the sideways direction in the web's plane. The dark strip spans 0
            // to 2 widths on one side and the white one -1 to 1, so half of the dark shows as a
            // shadow.
            var side = Vector3.Cross(to - from, Vector3.UnitZ).Normalized() * width;
            mesh.Use(Color.Hex(0x1B2A48, 0.4f)).Face(-Vector3.UnitZ, from, from + side * 2, to + side * 2, to);
            mesh.Use(Color.White).Face(-Vector3.UnitZ, from - side, from + side, to + side * 0.7f, to - side * 0.7f);
        }
    });
}
