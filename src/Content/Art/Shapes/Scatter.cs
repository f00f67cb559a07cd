namespace Crumple.Content.Art;

/// <summary>Repeatable irregularity for meshes. They are built once, so they must not draw on the game's own chance.</summary>
internal sealed class Scatter(int seed)
{
    private readonly Random source = new(seed);

    public float Range(float from, float to) => float.Lerp(from, to, source.NextSingle());

    public float Around(float reach) => Range(-reach, reach);

    public bool OneIn(int count) => source.Next(count) == 0;

    public uint Pick(params ReadOnlySpan<uint> colors) => colors[source.Next(colors.Length)];

    /// <summary>The colour, darker by up to <paramref name="share"/>: no two bricks are alike.</summary>
    public Color Worn(uint rgb, float share = 0.12f) => Color.Hex(rgb).Shaded(Range(1 - share, 1));
}
