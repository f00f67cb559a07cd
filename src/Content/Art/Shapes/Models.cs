using Crumple.Engine.Rendering;

namespace Crumple.Content.Art;

/// <summary>Puts meshes on nodes. Keep the meshes in static fields: scenes are rebuilt with every level.</summary>
public static class Models
{
    /// <summary>The dark patch where a thing meets the floor: a square of side 1 with a soft edge.</summary>
    private static readonly Mesh ContactPatch = MeshBuilder.Make("Contact shadow", mesh => mesh
        .Use(0x0C0A1E)
        .Shade(p => new Color(1, 1, 1, 0.45f * Falloff(p.X) * Falloff(p.Z)), () => mesh.Floor(Vector3.Zero, 1, 1, cells: 12)));

    /// <summary>
    /// A node named after the mesh, which shows it in <see cref="StockMaterials.Surface"/> or the given material.
    /// </summary>
    public static Node ToNode(this Mesh mesh, Material? material = null, bool castsShadows = true) =>
        new(mesh.Name) { new MeshRenderer(mesh, material ?? StockMaterials.Surface) { CastsShadows = castsShadows } };

    /// <summary>Grounds a thing even in low quality, which has no sun shadows. Place it a centimetre above the floor.</summary>
    public static Node ContactShadow(float width, float depth)
    {
        var node = ContactPatch.ToNode(StockMaterials.Veil, castsShadows: false);
        node.LocalScale = new(width, 1, depth);
        return node;
    }

    private static float Falloff(float offset)
    {
        var inside = Math.Clamp((0.5f - MathF.Abs(offset)) * 4, 0, 1);
        return inside * inside * (3 - 2 * inside);
    }
}
