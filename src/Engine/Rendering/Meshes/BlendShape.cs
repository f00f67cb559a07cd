/*
 * Stores a deformation as a sparse list of changes and adds a weighted share of it to a vertex
 * array. Shares add up, so Mesh.BakeInto copies the undeformed vertices first and then applies its
 * shapes in turn.
 */
namespace Crumple.Engine.Rendering;

/// <summary>What a mesh's vertices gain at weight 100. Only the vertices that change are kept.</summary>
public sealed class BlendShape
{
    public const float FullWeight = 100;

    private readonly Change[] changes;

    /// <summary>Each span holds one value for every vertex; all but the offsets may be empty.</summary>
    public BlendShape(
        string name,
        ReadOnlySpan<Vector3> offsets,
        ReadOnlySpan<float> damage = default,
        ReadOnlySpan<float> crease = default)
    {
        Name = name;
        VertexCount = offsets.Length;
        var found = new List<Change>(offsets.Length);
        for (var i = 0; i < offsets.Length; i++)
        {
            // An empty span counts as zeros; one that is shorter than the offsets throws.
            var change = new Change(i, offsets[i], damage.IsEmpty ? 0 : damage[i], crease.IsEmpty ? 0 : crease[i]);
            if (change.Offset != Vector3.Zero || change.Damage != 0 || change.Crease != 0)
            {
                found.Add(change);
            }
        }

        changes = [.. found];
    }

    public string Name { get; }

    /// <summary>
    /// Lets a mesh refuse a shape of another size, whose indices might not fit.
    /// </summary>
    internal int VertexCount { get; }

    public void ApplyTo(Span<Vertex> vertices, float weight)
    {
        if (weight == 0)
        {
            return;
        }

        // Weight 25 adds a quarter. Nothing is clamped: 150 overshoots to 1.5, and negative
        // weights push the other way.
        var share = weight / FullWeight;
        foreach (ref readonly var change in changes.AsSpan())
        {
            ref var vertex = ref vertices[change.Index];
            vertex.Position += change.Offset * share;
            vertex.Damage += change.Damage * share;
            vertex.Crease += change.Crease * share;
        }
    }

    private readonly record struct Change(int Index, Vector3 Offset, float Damage, float Crease);
}
