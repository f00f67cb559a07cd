using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>Gives long, plain shapes enough vertices to fold with the metal that they are fitted to.</summary>
internal static class Tessellation
{
    /// <summary>
    /// Halves edges until none is longer than <paramref name="longest"/>. Neighbours split alike, so no cracks open.
    /// </summary>
    public static Mesh Refined(this Mesh mesh, float longest)
    {
        var (vertices, indices) = (mesh.Vertices.ToList(), new List<int>());
        var middles = new Dictionary<(int, int), int>();
        foreach (var triangle in mesh.Slots[0].Chunk(3))
        {
            Add(triangle[0], triangle[1], triangle[2]);
        }

        return new([.. vertices], [.. indices]);

        void Add(int a, int b, int c)
        {
            while (Length(a, b) < MathF.Max(Length(b, c), Length(c, a)))
            {
                (a, b, c) = (b, c, a);
            }

            if (Length(a, b) <= longest)
            {
                indices.AddRange([a, b, c]);
                return;
            }

            var middle = Middle(Math.Min(a, b), Math.Max(a, b));
            Add(a, middle, c);
            Add(middle, b, c);
        }

        float Length(int a, int b) => Vector3.Distance(vertices[a].Position, vertices[b].Position);

        int Middle(int a, int b)
        {
            if (middles.TryAdd((a, b), vertices.Count))
            {
                vertices.Add(vertices[a] with
                {
                    Position = (vertices[a].Position + vertices[b].Position) / 2,
                    Normal = (vertices[a].Normal + vertices[b].Normal).Normalized(),
                });
            }

            return middles[(a, b)];
        }
    }

    /// <summary>Merges vertices that are alike, so that each is deformed only once.</summary>
    public static Mesh Welded(this Mesh mesh)
    {
        var kept = new List<Vertex>();
        var known = new Dictionary<(Vector3, Vector3, Color, Finish), int>();
        var indices = Array.ConvertAll(mesh.Slots[0], index =>
        {
            var vertex = mesh.Vertices[index];
            var key = (vertex.Position, vertex.Normal, vertex.Color, vertex.Finish);
            if (known.TryAdd(key, kept.Count))
            {
                kept.Add(vertex);
            }

            return known[key];
        });
        return new([.. kept], indices);
    }
}
