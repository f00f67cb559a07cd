using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>The land behind the press. It falls away like the top of a small planet, so that the sky shows above it.</summary>
internal static class Land
{
    public const float Left = -20, Right = 12, Horizon = 22;

    private const float BendStart = 5;
    private const float Bend = 0.006f;

    /// <summary>Where a point of the flat land lies once it is bent.</summary>
    public static Vector3 At(float x, float y, float z) => new(x, y - Drop(z), z);

    public static float Drop(float z) => Bend * MathF.Pow(MathF.Max(0, z - BendStart), 2);

    public static Mesh Mesh(string name, Action<MeshBuilder> build) => MeshBuilder.Make(name, mesh => mesh.Reshape(
        vertex => vertex with { Position = At(vertex.Position.X, vertex.Position.Y, vertex.Position.Z) }, () => build(mesh)));

    /// <summary>A level band right across the land, cut finely enough to bend.</summary>
    public static MeshBuilder Band(this MeshBuilder mesh, float fromZ = DeckBack, float toZ = Horizon, float y = -0.02f) =>
        mesh.Strip(Left, Right, fromZ, toZ, y);

    public static MeshBuilder Strip(this MeshBuilder mesh, float fromX, float toX, float fromZ, float toZ, float y) =>
        mesh.Terrain(new(fromX, fromZ), new(toX, toZ), 1, (int)MathF.Ceiling(toZ - fromZ), (_, _) => y);

    /// <summary>The painted shadow of a thing that is too far away to cast one.</summary>
    public static void Blot(this MeshBuilder mesh, Vector3 at, float width, float depth, uint color)
    {
        using var frame = mesh.At(at + new Vector3(width * 0.1f, 0.03f, 0));
        using var oval = mesh.Scaled(width, 1, depth);
        mesh.Use(color).Disc(Vector3.Zero, Vector3.UnitY, 0.5f, 12);
    }

    public static Node Far(this Mesh mesh) => mesh.ToNode(StockMaterials.Distant, castsShadows: false);

    public static Node OnlyInHighQuality(this Node node) => node.With(new QualityObjectActivator());

    /// <summary>Two slabs that follow the bend closely enough for debris to lie on.</summary>
    public static Node Colliders() => new("Land")
    {
        new BoxCollider { Center = new(0, -0.53f, 6.3f), Size = new(60, 1, 6.5f) },
        new Node("Slope") { new BoxCollider { Center = new(0, -0.5f, 6), Size = new(60, 1, 12) } }.At(0, -0.05f, 9.5f)
            .Turned(6, 0, 0),
    };

    /// <summary>A solid floor for the pit, with its back wall at <paramref name="wallZ"/>.</summary>
    public static Node SolidPit(float wallZ) => new("Pit floor")
    {
        new BoxCollider { Center = new(0, PitFloor - 2, 0), Size = new(60, 4, 60) },
        new BoxCollider { Center = new(0, PitFloor / 2 - 0.5f, wallZ + 1), Size = new(60, -PitFloor, 2) },
    };
}
