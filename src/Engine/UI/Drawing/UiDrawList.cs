using System.Runtime.InteropServices;
using Crumple.Engine.Rendering;

namespace Crumple.Engine.UI;

/// <summary>
/// One frame of the UI as triangles, back to front, filled by <c>Canvases.Draw</c>. Draw each batch as texture times vertex
/// colour, blended as premultiplied, with no depth test and no culling. The list keeps its memory from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<UiBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    /// <summary>Adds a convex polygon as a fan around its first corner.</summary>
    internal void Add(Texture texture, PixelRect clip, ReadOnlySpan<UiVertex> corners)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Clip != clip)
        {
            batches.Add(new(texture, clip, indices.Count, 0));
        }

        var first = vertices.Count;
        vertices.AddRange(corners);
        for (var corner = 2; corner < corners.Length; corner++)
        {
            indices.Add(first);
            indices.Add(first + corner - 1);
            indices.Add(first + corner);
        }

        batches[^1] = batches[^1] with { IndexCount = indices.Count - batches[^1].FirstIndex };
    }
}
