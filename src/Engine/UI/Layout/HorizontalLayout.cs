namespace Crumple.Engine.UI;

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    private protected override Vector2 Axis => Vector2.UnitX;
}
