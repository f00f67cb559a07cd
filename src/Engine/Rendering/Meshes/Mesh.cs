namespace Crumple.Engine.Rendering;

/// <summary>
/// Triangles, in one list of vertex indices for each material slot. A triangle a, b, c faces along
/// Cross(b - a, c - a), which is clockwise when seen from its front. Any number of renderers may share a mesh.
/// </summary>
public sealed class Mesh
{
    private readonly List<BlendShape> blendShapes = [];

    /// <summary>A bit for each <see cref="Finish"/> that a vertex has.</summary>
    private int finishBits;

    public Mesh(Vertex[] vertices, params int[][] slots) => Set(vertices, slots);

    /// <summary>A white square of side 1 around the origin, facing -z, with the whole texture on it.</summary>
    public static Mesh Quad { get; } = new(
        [
            new(new(-0.5f, 0.5f, 0), -Vector3.UnitZ, Color.White, uv: new(0, 0)),
            new(new(0.5f, 0.5f, 0), -Vector3.UnitZ, Color.White, uv: new(1, 0)),
            new(new(0.5f, -0.5f, 0), -Vector3.UnitZ, Color.White, uv: new(1, 1)),
            new(new(-0.5f, -0.5f, 0), -Vector3.UnitZ, Color.White, uv: new(0, 1)),
        ],
        [0, 1, 2, 0, 2, 3])
    { Name = "Quad" };

    public string Name { get; set; } = "";

    public Vertex[] Vertices { get; private set; } = [];

    public int[][] Slots { get; private set; } = [];

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    /// <summary>The box around the vertices, in the mesh's own frame.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Whether any vertex is damaged or creased, which takes a costlier shader.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Slots.Sum(slot => slot.Length) / 3;

    /// <summary>Replaces the geometry. The arrays are kept, not copied.</summary>
    public void Set(Vertex[] vertices, params int[][] slots)
    {
        (Vertices, Slots) = (vertices, slots);
        MarkChanged();
    }

    /// <summary>Call after writing to <see cref="Vertices"/>, so that the change is measured and shown.</summary>
    public void MarkChanged()
    {
        var min = Vertices.Length > 0 ? Vertices[0].Position : Vector3.Zero;
        var max = min;
        var (damaged, finishes) = (false, 0);
        foreach (ref readonly var vertex in Vertices.AsSpan())
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
            damaged |= vertex.Damage != 0 || vertex.Crease != 0;
            finishes |= 1 << (int)vertex.Finish;
        }

        Bounds = new Bounds(min, max);
        (IsDamaged, finishBits) = (damaged, finishes);
        Version++;
    }

    /// <summary>Whether any vertex has one of these finishes. Some take a costlier shader.</summary>
    public bool Uses(params ReadOnlySpan<Finish> finishes)
    {
        var bits = 0;
        foreach (var finish in finishes)
        {
            bits |= 1 << (int)finish;
        }

        return (finishBits & bits) != 0;
    }

    /// <returns>The index that addresses the shape's weight.</returns>
    public int AddBlendShape(BlendShape shape)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(shape.VertexCount, Vertices.Length, nameof(shape));
        blendShapes.Add(shape);
        return blendShapes.Count - 1;
    }

    /// <summary>A new array of the vertices' positions.</summary>
    public Vector3[] GetPositions() => Array.ConvertAll(Vertices, vertex => vertex.Position);

    /// <summary>A new mesh, fixed in the pose that these blend-shape weights give.</summary>
    public Mesh Bake(params ReadOnlySpan<float> weights)
    {
        var baked = new Mesh(new Vertex[Vertices.Length], Slots) { Name = Name };
        BakeInto(baked, weights);
        return baked;
    }

    internal void BakeInto(Mesh baked, ReadOnlySpan<float> weights)
    {
        Vertices.CopyTo(baked.Vertices, 0);
        for (var i = 0; i < Math.Min(weights.Length, blendShapes.Count); i++)
        {
            blendShapes[i].ApplyTo(baked.Vertices, weights[i]);
        }

        baked.MarkChanged();
    }
}
