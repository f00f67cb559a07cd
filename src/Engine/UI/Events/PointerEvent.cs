namespace Crumple.Engine.UI;

/// <summary>What the pointer did. Positions are in canvas units from the middle of the screen, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);
