using Crumple.Engine.Rendering;

namespace Crumple.Engine.UI;

/// <summary>A run of a draw list's indices that share a texture and a clip rectangle: one draw call.</summary>
public readonly record struct UiBatch(Texture Texture, PixelRect Clip, int FirstIndex, int IndexCount);
