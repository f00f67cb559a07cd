using System.Runtime.InteropServices;

namespace Crumple.Engine.Rendering;

/// <summary>A corner of a mesh, laid out as the graphics device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Finish finish = Finish.Matte, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Color Color = color;
    public Vector2 Uv = uv;

    /// <summary>0 to 1. From a third on, the surface is shaded as flat facets and has lost half its shine.</summary>
    public float Damage;

    /// <summary>Where the vertex lies in a fold: -1 in a dark valley, 1 on a ridge. Beyond 1 the paint wears off.</summary>
    public float Crease;

    public Finish Finish = finish;

    /// <summary>This vertex in another frame; <paramref name="normals"/> comes from <see cref="NormalMatrix"/>.</summary>
    public readonly Vertex Transformed(in Matrix4x4 transform, in Matrix4x4 normals)
    {
        var normal = Vector3.TransformNormal(Normal, normals);
        return this with
        {
            Position = Vector3.Transform(Position, transform),
            Normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal),
        };
    }

    /// <summary>The matrix that keeps normals upright on a surface which <paramref name="transform"/> stretches.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
}
