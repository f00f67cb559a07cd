using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Animation;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>
/// A carrier with an open bed: it drives in under the hatch, rocks as each wreck lands, and takes the load away from the
/// player. Its meshes stand on y = 0, with the middle of the bed at the origin.
/// </summary>
/// <param name="Coachwork">All that rests on the springs.</param>
/// <param name="Axle">A pair of wheels around the x axis.</param>
/// <param name="AxlePlaces">The z of each axle.</param>
/// <param name="Exhaust">Where it smokes as it pulls away.</param>
internal sealed record Hauler(Mesh Coachwork, Mesh Axle, float[] AxlePlaces, Vector3 Exhaust)
{
    /// <summary>The height of the bed's floor, and the bed's inner size.</summary>
    public const float BedY = 1.33f, BedWidth = 2.8f, BedLength = 3.9f, BedDepth = 0.85f;

    private const float InSeconds = 1.7f;
    private const float OutSeconds = 3.6f;

    /// <param name="fittings">Further things that ride on the coachwork.</param>
    public Node Build(params Node[] fittings)
    {
        var coachwork = Coachwork.ToNode(StockMaterials.Unfogged).With(fittings);
        var dust = Puffs.Burst(0xFFF1DC, 16, EmitterShape.Box(new(2.8f, 0, 2), Vector3.UnitY, 88), (4, 7), (0.15f, 0.38f));
        var smoke = Puffs.Plume(0xD5D8E6, perSecond: 16, size: 0.75f, lifetime: 0.9f).ToNode().At(Exhaust).Inactive();
        var thud = new SfxPlayHandler { clips = [SfxClipType.smash1, SfxClipType.smash2, SfxClipType.smash3], volume = 0.7f };
        var springs = new AnimationPlayer(Rock(coachwork)) { PlayOnStart = false };
        return new("Haulage")
        {
            new Node("Hauler")
            {
                new Body { IsKinematic = true },
                BedColliders(),
                Drive(smoke),
                springs,
                thud,
                coachwork,
                AxlePlaces.Select(RollingAxle),
                Models.ContactShadow(4.2f, 8).At(0, 0.03f, 1),
                dust.ToNode().At(0, BedY + BedDepth, 0.6f),
                smoke,
            }.At(0, PitFloor, 0),
            WreckCatcher.Volume(
                new BaleStacker { bed = coachwork, Landed = { () => springs.Play(), dust.Play, thud.InvokePlaySfx } },
                top: -2),
        };
    }

    private static SceneTruck Drive(Node smoke) => new()
    {
        inAnimLength = InSeconds,
        inAnimPosZ = new(new CurveKey(0, -12, OutTangent: 17), new CurveKey(1.15f, 0.18f), new CurveKey(InSeconds, 0)),
        inAnimRotX = Curve.Eased((0, 0), (1, 2.2f), (1.35f, -0.9f), (InSeconds, 0)),
        outAnimLength = OutSeconds,

        // It waits for the last wreck to settle, and gathers itself before it leaves.
        outAnimPosZ = new(new CurveKey(0.6f, 0), new CurveKey(0.85f, -0.25f), new CurveKey(2.7f, 19, InTangent: 20)),
        outAnimRotX = Curve.Eased((0.75f, 0), (1.2f, -2.6f), (2, 0)),
        particleObject = smoke,
    };

    private static AnimationClip Rock(Node coachwork) =>
        new("Rock", 0.55f, new ClipTrack(coachwork, TrackChannel.Position, Vector3.Zero, new(0, -0.2f, 0), Motions.Spring));

    private static IEnumerable<Collider> BedColliders()
    {
        const float Wall = 0.3f, MiddleY = BedY + BedDepth / 2;
        yield return new BoxCollider { Center = new(0, BedY - 0.5f, 0), Size = new(BedWidth + Wall, 1, BedLength + Wall) };
        yield return new BoxCollider
        {
            Center = new(0, MiddleY, 0),
            Size = new(BedWidth - Wall, BedDepth / 2, BedLength - Wall),
            IsTrigger = true,
        };
        foreach (var side in (int[])[-1, 1])
        {
            yield return new BoxCollider
            {
                Center = new(side * (BedWidth + Wall) / 2, MiddleY, 0),
                Size = new(Wall, BedDepth, BedLength),
            };
            yield return new BoxCollider
            {
                Center = new(0, MiddleY, side * (BedLength + Wall) / 2),
                Size = new(BedWidth, BedDepth, Wall),
            };
        }
    }

    private Node RollingAxle(float z)
    {
        var radius = Axle.Bounds.Max.Y;
        return Axle.ToNode(StockMaterials.Unfogged)
            .At(0, radius, z)
            .Moving((axle, _) => axle.LocalEulerAngles = new(float.RadiansToDegrees(axle.Position.Z / radius), 0, 0));
    }
}
