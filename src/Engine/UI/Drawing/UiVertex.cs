using System.Runtime.InteropServices;

namespace Crumple.Engine.UI;

/// <summary>A corner of a UI triangle, laid out as the graphics card reads it.</summary>
/// <param name="Position">In pixels of the picture, from its top left corner.</param>
/// <param name="Uv">With (0, 0) at the start of the texture's first row of pixels.</param>
/// <param name="Color">Premultiplied red, green, blue and alpha bytes, red in the lowest.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);
