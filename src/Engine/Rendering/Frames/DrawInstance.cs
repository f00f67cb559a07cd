using System.Runtime.InteropServices;

namespace Crumple.Engine.Rendering;

/// <summary>One copy of a mesh, laid out as the graphics device reads it: a row of the transform for each world axis.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawInstance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint)
{
    public DrawInstance(in Matrix4x4 world, Color tint)
        : this(
            new(world.M11, world.M21, world.M31, world.M41),
            new(world.M12, world.M22, world.M32, world.M42),
            new(world.M13, world.M23, world.M33, world.M43),
            tint)
    {
    }
}
