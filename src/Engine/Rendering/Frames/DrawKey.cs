namespace Crumple.Engine.Rendering;

/// <summary>What copies must share to be drawn together.</summary>
public readonly record struct DrawKey(
    Mesh Mesh, int Slot, Material Material, bool CastsShadows, bool ReceivesShadows, bool Mirrored);
