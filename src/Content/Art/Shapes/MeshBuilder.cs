using Crumple.Engine.Rendering;

namespace Crumple.Content.Art;

/// <summary>
/// Collects shapes into one mesh. Each shape takes the colour and finish last chosen with <c>Use</c> and stands in the
/// present frame; the shapes themselves are in <see cref="Boxes"/>, <see cref="RoundShapes"/> and <see cref="FlatShapes"/>.
/// </summary>
/// <example><code>
/// var mesh = new MeshBuilder();
/// mesh.Use(0x1580B4, Finish.Enamel).Box(new(0, 1, 0), new(2, 2, 0.5f), bevel: 0.08f);
/// using (mesh.At(0, 1, -0.3f, roll: 20))
/// {
///     mesh.Use(0xFFFFFF, Finish.Chrome).MirrorX(() => mesh.Sphere(new(0.7f, 0, 0), 0.1f));
/// }
/// </code></example>
public sealed class MeshBuilder
{
    private List<Vertex> vertices = [];
    private List<List<int>> slots = [[]];
    private Pen pen = new(Matrix4x4.Identity, Matrix4x4.Identity, Color.White, Finish.Matte, Slot: 0);

    public MeshBuilder Use(Color color, Finish finish = Finish.Matte)
    {
        pen = pen with { Color = color, Finish = finish };
        return this;
    }

    public MeshBuilder Use(uint rgb, Finish finish = Finish.Matte) => Use(Color.Hex(rgb), finish);

    /// <summary>Sends the shapes that follow to another of the renderer's materials.</summary>
    public MeshBuilder Slot(int slot)
    {
        while (slots.Count <= slot)
        {
            slots.Add([]);
        }

        pen = pen with { Slot = slot };
        return this;
    }

    /// <summary>Builds in a frame within the present one until the scope ends. Angles are degrees about x, y and z.</summary>
    public Scope At(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(new Vector3(x, y, z), pitch, yaw, roll, scale);

    public Scope At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) => In(
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll))
        * Matrix4x4.CreateTranslation(position));

    public Scope Scaled(float x, float y, float z) => In(Matrix4x4.CreateScale(x, y, z));

    /// <summary>A frame at <paramref name="origin"/> whose y runs along <paramref name="axis"/>.</summary>
    public Scope Along(Vector3 origin, Vector3 axis)
    {
        var up = Vector3.Normalize(axis);
        var right = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Z) < 0.9f ? Vector3.UnitZ : -Vector3.UnitY));
        return In(Matrix4x4.CreateWorld(origin, Vector3.Cross(up, right), up));
    }

    public Scope In(Matrix4x4 frame)
    {
        var scope = new Scope(this, pen);
        var transform = frame * pen.Transform;
        pen = pen with { Transform = transform, Normals = Vertex.NormalMatrix(transform) };
        return scope;
    }

    /// <summary>Builds twice: as written, and mirrored from right to left.</summary>
    public MeshBuilder MirrorX(Action build) => Repeat(2, side => Matrix4x4.CreateScale(1 - 2 * side, 1, 1), build);

    /// <summary>Builds twice: as written, and mirrored from front to back.</summary>
    public MeshBuilder MirrorZ(Action build) => Repeat(2, side => Matrix4x4.CreateScale(1, 1, 1 - 2 * side), build);

    /// <summary>Builds copies spaced evenly around an axis through the origin: spokes, teeth, bolts.</summary>
    public MeshBuilder Around(Vector3 axis, int count, Action build) =>
        Repeat(count, i => Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Tau * i / count), build);

    /// <summary>Builds copies, each one step further on: planks, ribs, posts.</summary>
    public MeshBuilder Row(int count, Vector3 step, Action build) =>
        Repeat(count, i => Matrix4x4.CreateTranslation(step * i), build);

    /// <summary>Builds, then passes each new vertex, in the mesh's own frame, through <paramref name="change"/>.</summary>
    public MeshBuilder Reshape(Func<Vertex, Vertex> change, Action build)
    {
        var first = vertices.Count;
        build();
        for (var i = first; i < vertices.Count; i++)
        {
            vertices[i] = change(vertices[i]);
        }

        return this;
    }

    /// <summary>Builds, then multiplies colours by a function of the place: gradients, grime, the dark of a tunnel.</summary>
    public MeshBuilder Shade(Func<Vector3, Color> shade, Action build) =>
        Reshape(vertex => vertex with { Color = vertex.Color * shade(vertex.Position) }, build);

    /// <summary>Copies in all of a finished mesh. With <paramref name="paint"/>, its paint takes that colour for good.</summary>
    public MeshBuilder Add(Mesh mesh, Color? paint = null)
    {
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            var painted = vertex.Finish == Finish.Paint && paint is { } color
                ? vertex with { Color = vertex.Color * color, Finish = Finish.Gloss }
                : vertex;
            vertices.Add(painted.Transformed(pen.Transform, pen.Normals));
        }

        var indices = mesh.Slots.SelectMany(slot => slot).Select(index => first + index);
        slots[pen.Slot].AddRange(pen.Transform.GetDeterminant() < 0 ? indices.Reverse() : indices);
        return this;
    }

    /// <returns>The index to give to <see cref="AddTriangle"/>.</returns>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        vertices.Add(new Vertex(position, normal, pen.Color, pen.Finish, uv).Transformed(pen.Transform, pen.Normals));
        return vertices.Count - 1;
    }

    /// <summary>
    /// Joins three vertices, in any order: the triangle faces the way of their normals. One without area is dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        if (face.LengthSquared() > 1e-14f)
        {
            var outward = Vector3.Dot(face, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
            slots[pen.Slot].AddRange(outward ? [a, b, c] : [a, c, b]);
        }
    }

    /// <summary>A sheet of cells, whose corners run from (0, 0) to (columns, rows). The texture spans it once.</summary>
    public MeshBuilder Sheet(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal)> corner)
    {
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (position, normal) = corner(column, row);
                var here = AddVertex(position, normal, new Vector2((float)column / columns, (float)row / rows));
                if (row > 0 && column > 0)
                {
                    var above = here - columns - 1;
                    AddTriangle(above - 1, above, here);
                    AddTriangle(above - 1, here, here - 1);
                }
            }
        }

        return this;
    }

    public Mesh Build(string name = "") => new([.. vertices], [.. slots.Select(slot => slot.ToArray())]) { Name = name };

    /// <summary>Builds and lets go of the shapes, for a builder that is kept after its work is done.</summary>
    public Mesh Take()
    {
        var mesh = Build();
        (vertices, slots) = ([], [.. slots.Select(_ => new List<int>())]);
        return mesh;
    }

    /// <summary>The mesh that <paramref name="build"/> makes with a new builder.</summary>
    public static Mesh Make(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }

    private MeshBuilder Repeat(int count, Func<int, Matrix4x4> frameOf, Action build)
    {
        for (var i = 0; i < count; i++)
        {
            using (In(frameOf(i)))
            {
                build();
            }
        }

        return this;
    }

    /// <summary>Brings back the builder's frame, colour, finish and slot when it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Pen saved;

        internal Scope(MeshBuilder builder, Pen saved) => (this.builder, this.saved) = (builder, saved);

        public void Dispose() => builder.pen = saved;
    }

    internal readonly record struct Pen(Matrix4x4 Transform, Matrix4x4 Normals, Color Color, Finish Finish, int Slot);
}
