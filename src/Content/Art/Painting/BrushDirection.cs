namespace Crumple.Content.Art;

/// <summary>Which way a gradient runs.</summary>
public enum BrushDirection
{
    Down,
    Right,
    Outward,
}
