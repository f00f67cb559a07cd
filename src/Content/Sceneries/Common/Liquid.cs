using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Particles;

namespace Crumple.Content.Sceneries;

/// <summary>Water or lava: a pattern of cells that flows, and a pool of it for the pit.</summary>
internal sealed class Liquid
{
    /// <summary>The height of a pool's surface.</summary>
    public const float Level = -5.6f;

    private const int Pixels = 256;
    private const int Cells = 6;

    private readonly Vector2 flow;

    /// <param name="look">Lit or unlit, with or without fog.</param>
    /// <param name="ramp">The colours from the seams between the cells to their middles.</param>
    /// <param name="tiles">How often the pattern repeats over a surface.</param>
    /// <param name="flow">Tiles a second.</param>
    public Liquid(Material look, ColorRamp ramp, Vector2 tiles, Vector2 flow)
    {
        (Material, this.flow) = (look.Textured(Pattern(ramp)), flow);
        Material.MainTextureScale = tiles;
    }

    private static Mesh PoolSurface { get; } = MeshBuilder.Make("Pool", mesh => mesh.Floor(new(-2, Level, 2), 24, 16));

    private Material Material { get; }

    /// <summary>Shows a mesh in this liquid and keeps it flowing. Use each liquid for one mesh only.</summary>
    public Node Flowing(Mesh surface) =>
        surface.ToNode(Material, castsShadows: false).With(new MaterialUvAnimation { mat = Material, matOffsetSpeed = flow });

    /// <summary>Fills the pit. What falls in splashes and is gone; a wreck goes the way of <paramref name="sinking"/>.</summary>
    public Node Pool(EffectTypeEnum smallSplash, EffectTypeEnum bigSplash, WreckSwallower sinking) => new("Pool")
    {
        Flowing(PoolSurface),
        new Node("Surface")
        {
            new BoxCollider { Center = new(0, Level - 1, 0), Size = new(40, 2, 40) },
            new ParticleTriggerSpawn { otherParticleType = smallSplash, vehicleParticleType = bigSplash },
        }.OnLayer(StageLayers.Liquid),

        // More than a step's fall below the surface, so that the splash comes first.
        WreckCatcher.Volume(sinking, top: Level - 0.5f),
        new FakeSceneTruck(),
    };

    private static Texture Pattern(ColorRamp ramp)
    {
        var scatter = new Scatter(4);
        var seeds = Enumerable.Range(0, Cells * Cells)
            .Select(_ => new Vector2(scatter.Range(0.1f, 0.9f), scatter.Range(0.1f, 0.9f)))
            .ToArray();
        var texture = new Texture(Pixels, Pixels) { Repeats = true, Mipmaps = true };
        for (var pixel = 0; pixel < Pixels * Pixels; pixel++)
        {
            var place = new Vector2(pixel % Pixels, pixel / Pixels) / Pixels;
            var ripple = new Vector2(float.SinPi(place.Y * 14), float.SinPi(place.X * 10)) * 0.07f;
            var color = ramp.Evaluate(DistanceFromSeam(place * Cells + ripple, seeds) * 2).Rgba * 255;
            for (var channel = 0; channel < 4; channel++)
            {
                texture.Pixels[pixel * 4 + channel] = (byte)color[channel];
            }
        }

        return texture;
    }

    private static float DistanceFromSeam(Vector2 place, Vector2[] seeds)
    {
        float nearest = Cells, second = Cells;
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            var (x, y) = ((int)MathF.Floor(place.X) + neighbour % 3 - 1, (int)MathF.Floor(place.Y) + neighbour / 3 - 1);
            var distance = Vector2.Distance(place, new Vector2(x, y) + seeds[(y + Cells) % Cells * Cells + (x + Cells) % Cells]);
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }

        return second - nearest;
    }
}
