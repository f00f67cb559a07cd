/*
 * Builds meshes from MeshBuilder's primitives and judges them by geometry: enclosed volume, normal
 * length, bounds and triangle count. Solids pairs a build action with the volume expected of it,
 * and its keys become the theory's cases, so a new entry is tested without further code.
 */
using Crumple.Content.Art;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// A 2 by 2 square without its 1 by 1 upper right corner, area 3; extruded by 2 it gives the
    /// volume 6 below.
    /// </summary>
    private static readonly Vector2[] ClockwiseEll = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Volumes follow from the shapes: the beam is 5 long (3-4-5 triangle) times 1 times 2, and the
    /// four-sided cone has a base of area 2 and height 3, so 2 × 3 / 3 = 2.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Vector3.One, new(1, 2, 3)), 6),
        ["bevelled box"] = (mesh => mesh.Box(Vector3.One, new(1, 2, 3), bevel: 0.1f), 5.885f),
        ["rounded box"] = (mesh => mesh.RoundedBox(Vector3.One, new(1, 2, 3), radius: 0.2f), 5.78f),
        ["beam"] = (mesh => mesh.Beam(Vector3.Zero, new(0, 3, 4), 1, 2), 10),
        ["cylinder"] = (mesh => mesh.Cylinder(Vector3.Zero, new(0, 0, 2), 1, sides: 48, bevel: 0.02f), 6.28f),
        ["faceted cone"] = (mesh => mesh.Cone(Vector3.Zero, new(3, 0, 0), 1, sides: 4), 2),
        ["sphere"] = (mesh => mesh.Sphere(Vector3.One, 1, sides: 64), 4.19f),
        ["torus"] = (mesh => mesh.Torus(Vector3.One, Vector3.UnitX, 2, 0.5f, sides: 64, tubeSides: 64), 9.87f),
        ["tube"] = (mesh => mesh.Tube([Vector3.Zero, Vector3.UnitZ, new(0, 0, 2)], 1, sides: 48, smoothing: 3), 6.28f),
        ["concave outline"] = (mesh => mesh.Extrude(ClockwiseEll, 2, 0, bevel: 0.01f), 6),
        ["mirrored copy"] =
            (mesh => mesh.MirrorX(() => mesh.Add(MeshBuilder.Make("", box => box.Box(Vector3.One, Vector3.One)))), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>A hole or a triangle that faces inward spoils the volume that the triangles enclose.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        var builder = new MeshBuilder();
        // A closed mesh keeps its volume wherever it stands, but the sum over an open one shifts
        // with position. Moving and turning the solid off the origin therefore exposes holes.
        using (builder.At(3, -2, 1, pitch: 20, yaw: 50))
        {
            Solids[name].Build(builder);
        }

        var mesh = builder.Build();
        var triangles = mesh.Slots[0].Select(index => mesh.Vertices[index].Position).Chunk(3);
        // Sums the signed tetrahedra between the origin and the triangles. Inward triangles count
        // negative, so a solid turned inside out gives -1; the tolerance is one percent of the
        // volume.
        Assert.Equal(1, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6) / Solids[name].Volume, 0.01f);
        Assert.All(mesh.Vertices, vertex => Assert.Equal(1, vertex.Normal.Length(), 1e-3f));
    }

    [Fact]
    public void A_scope_brings_back_the_frame_and_the_surface()
    {
        var builder = new MeshBuilder().Use(0x102030, Finish.Enamel);
        using (builder.At(5, 0, 0))
        {
            builder.Use(Color.White, Finish.Chrome).Slot(1);
        }

        var mesh = builder.Box(Vector3.Zero, Vector3.One).Build();
        // A centre at zero shows the shift by 5 is gone, and 12 triangles (6 faces of 2) in slot 0
        // show the slot is back too.
        Assert.Equal((Vector3.Zero, 12, Finish.Enamel), (mesh.Bounds.Center, mesh.Slots[0].Length / 3, mesh.Vertices[0].Finish));
    }
}
