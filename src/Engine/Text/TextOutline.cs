namespace Crumple.Engine.Text;

/// <summary>A stroke behind the letters, repeated lower down as a hard shadow. Both are shares of the font size.</summary>
public readonly record struct TextOutline(Color Color, float Width, float Drop = 0);
