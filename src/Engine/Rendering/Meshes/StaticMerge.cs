/*
 * Bakes a tree of mesh renderers into one mesh for each look, meaning a material with its shadow
 * settings. The function from Template merges on its first call, then gives each caller a new node
 * whose child renderers share the merged meshes.
 */
namespace Crumple.Engine.Rendering;

/// <summary>Joins scenery that never moves into one mesh for each material, so that it takes few draws.</summary>
public static class StaticMerge
{
    /// <summary>
    /// Returns a function that builds the merged scenery. <paramref name="build"/> runs once for the process, and only
    /// the visible mesh renderers of its tree are kept.
    /// </summary>
    public static Func<Node> Template(Func<Node> build)
    {
        // Nothing is built until the returned function is first called. If building throws, the
        // same exception comes back on later calls.
        var merged = new Lazy<(string Name, List<(Look Look, Mesh Mesh)> Pieces)>(() =>
        {
            var root = build();
            return (root.Name, Merge(root));
        });

        return () =>
        {
            var node = new Node(merged.Value.Name);
            foreach (var (look, mesh) in merged.Value.Pieces)
            {
                var renderer = new MeshRenderer(mesh, look.Material)
                {
                    CastsShadows = look.CastsShadows,
                    ReceivesShadows = look.ReceivesShadows,
                };
                node.Add(new Node(look.Material.Name) { renderer });
            }

            return node;
        };
    }

    private static List<(Look, Mesh)> Merge(Node root)
    {
        // Keeps the looks in the order they were first met, so the child nodes come out in that
        // order too.
        var groups = new OrderedDictionary<Look, (List<Vertex> Vertices, List<int> Indices)>();
        foreach (var renderer in Renderer.VisibleUnder(root).OfType<MeshRenderer>())
        {
            var mesh = renderer.PosedMesh;
            for (var slot = 0; slot < mesh.Slots.Length; slot++)
            {
                if (renderer.MaterialOf(slot) is { } material)
                {
                    var look = new Look(material, renderer.CastsShadows, renderer.ReceivesShadows);
                    groups.TryAdd(look, ([], []));
                    Append(renderer, mesh, slot, groups[look].Vertices, groups[look].Indices);
                }
            }
        }

        return [.. groups.Select(group => (group.Key, new Mesh([.. group.Value.Vertices], [.. group.Value.Indices])))];
    }

    private static void Append(MeshRenderer renderer, Mesh mesh, int slot, List<Vertex> vertices, List<int> indices)
    {
        // Vertices end up in the world frame of the built tree, with the root's own transform
        // included.
        var transform = renderer.Node.LocalToWorld;
        var normals = Vertex.NormalMatrix(transform);
        var start = indices.Count;
        // Maps each old index to its copy, so shared corners stay shared and unused vertices are
        // left out. With 10 vertices already there, indices 4, 5, 6, 4, 6, 7 become 10, 11, 12,
        // 10, 12, 13.
        var copies = new int?[mesh.Vertices.Length];
        foreach (var index in mesh.Slots[slot])
        {
            if (copies[index] is not { } copy)
            {
                copies[index] = copy = vertices.Count;
                var vertex = mesh.Vertices[index].Transformed(transform, normals);
                // The tint goes into the vertices because renderers with different tints end up in
                // one mesh.
                vertices.Add(vertex with { Color = vertex.Color * renderer.Tint });
            }

            indices.Add(copy);
        }

        if (transform.GetDeterminant() < 0)
        {
            // Mirroring turns faces inside out; reversing the order turns them back. Only the
            // indices added here are touched: 0, 1, 2, 0, 2, 3 becomes 3, 2, 0, 2, 1, 0.
            indices.Reverse(start, indices.Count - start);
        }
    }

    private readonly record struct Look(Material Material, bool CastsShadows, bool ReceivesShadows);
}
