/*
 * Builds four birds around one shared wing mesh, deriving height, depth, pace and wing beat from
 * each bird's index.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Sceneries;

/// <summary>A few birds that cross the sky behind the press, beating their wings.</summary>
internal static class Birds
{
    private static readonly Mesh Wings = MeshBuilder.Make("Bird", mesh => mesh
        .MirrorX(() => mesh.Polygon([new(0, -0.07f), new(0.17f, 0.08f), new(0.42f, 0.1f), new(0.16f, 0.18f), new(0, 0.03f)])));

    public static Node Flock(uint color) =>
        new Node("Birds") { Enumerable.Range(0, 4).Select(index => Bird(index, Color.Hex(color))) }.OnlyInHighQuality();

    /// <summary>
    /// The remainder staggers the heights: indices 0 to 3 add 0, 0.7, 0.1 and 0.8. The wing scale
    /// swings between 0.05 and 1.05, so it stays above zero and the wings do not turn inside out.
    /// </summary>
    private static Node Bird(int index, Color color) =>
        new Node("Bird") { new MeshRenderer(Wings, StockMaterials.Luminous) { Tint = color, CastsShadows = false } }
            .At(-14, 1.7f + index * 0.7f % 1.3f, 17 + index * 0.3f)
            .Passing(new(20, 0.6f, 0), seconds: 21 + index * 2, phase: 0.2f + index * 0.16f)
            .Moving((bird, time) => bird.LocalScale = new(0.8f, 0.55f + 0.5f * MathF.Sin(time * 7 + index * 2), 1));
}
