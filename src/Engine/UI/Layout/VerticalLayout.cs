namespace Crumple.Engine.UI;

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    private protected override Vector2 Axis => Vector2.UnitY;
}
