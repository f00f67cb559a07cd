using Crumple.Content.Art;
using Crumple.Engine.Particles;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>Small tumbling things that a piece bursts into, or that spray from under a plate.</summary>
/// <param name="Mesh">One of them, at size 1.</param>
/// <param name="Count">How many make a burst.</param>
internal sealed record Debris(Mesh Mesh, int Count, Spread Size)
{
    /// <summary>Takes the colour of the vehicle that the flakes come from.</summary>
    public static readonly Material FlakePaint = StockMaterials.Paint(Color.White);

    public static readonly Debris Glass = new(Chip(Coat.Glow(0xFFFFFF)), 20, (0.1f, 0.26f))
    {
        Surface = StockMaterials.Paint(Color.Hex(0xD8F4FF)),
        Tints = new(Color.White, Color.Hex(0x6CC4F4)),
        Landing = [SfxClipType.crack_glassbottle_low],
    };

    public static readonly Debris Flakes = new(Chip(Coat.Paint), 12, (0.1f, 0.2f)) { Material = FlakePaint };

    public static readonly Debris Confetti = new(Chip(Coat.Glow(0xFFFFFF)), 36, (0.1f, 0.2f))
    {
        Tints = new(Paints.Pink, Paints.Yellow, Paints.Mint, Paints.Sky, Paints.White),
    };

    public static readonly Debris Coins = new(
        MeshBuilder.Make("Coin", mesh => mesh
            .Use(Coat.Gold).Cylinder(new(0, -0.08f, 0), new(0, 0.08f, 0), 0.5f, sides: 10)
            .Use(Coat.Glow(0xFFDD55)).Cylinder(new(0, -0.09f, 0), new(0, 0.09f, 0), 0.36f, sides: 8)),
        44,
        (0.22f, 0.3f))
    {
        Landing = [SfxClipType.coinsChangeTick],
    };

    public static readonly Debris Notes = new(
        MeshBuilder.Make("Note", mesh => mesh
            .Use(Coat.Matte(0x4CC463)).Box(default, new(1, 0.02f, 0.52f))
            .Use(Coat.Matte(0xD6F7CE)).Cylinder(new(0, -0.02f, 0), new(0, 0.02f, 0), 0.18f, sides: 8)),
        32,
        (0.38f, 0.48f))
    {
        IsLight = true,
    };

    public Material Material { get; init; } = StockMaterials.Sheet;

    /// <summary>The material of the piece while it is whole. Its colour tints the burst.</summary>
    public Material Surface { get; init; } = StockMaterials.Sheet;

    public ColorRamp? Tints { get; init; }

    /// <summary>It flutters down instead of falling.</summary>
    public bool IsLight { get; init; }

    public SfxClipType[] Landing { get; init; } = [];

    /// <summary>A node whose emitter waits to be played: one burst, or a stream of so many a second.</summary>
    public Node Emitter(EmitterShape shape, float rate = 0) => new(Mesh.Name)
    {
        new ParticleEmitter
        {
            PlayOnStart = false,
            Loop = rate > 0,
            RateOverTime = rate,
            Bursts = rate > 0 ? [] : [new(Count)],
            Shape = shape,
            Size = Size,
            Speed = IsLight ? (4, 9) : (2.5f, 6.5f),
            Lifetime = IsLight ? (2, 3) : (0.9f, 1.6f),
            Angle = (0, 360),
            Spin = (200, 620),
            GravityScale = IsLight ? 0.3f : 1.2f,
            Drag = IsLight ? 2 : 0,
            Tints = Tints,
            SizeOverLife = Curve.Lines((0, 1), (0.8f, 1), (1, 0)),
            Collisions = Landing is [] ? null : new(LayerMask: LayerHelper.DefaultLayerParams.mask),
        },
        new ParticleRenderer(Material) { Mesh = Mesh, Facing = ParticleFacing.Tumbling },
    };

    private static Mesh Chip(Coat coat) =>
        MeshBuilder.Make("Chip", mesh => mesh.Use(coat).Polygon([new(-0.5f, -0.3f), new(0.45f, -0.4f), new(0.1f, 0.6f)]));
}
