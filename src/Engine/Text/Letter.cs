namespace Crumple.Engine.Text;

/// <summary>A character of a laid-out text with what markup said about it.</summary>
internal record struct Letter(int CodePoint, Glyph Glyph, Markup Markup)
{
    /// <summary>The origin on the baseline, from the box's top left corner, y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Chinese and Japanese have no spaces: a line may end after any of their characters.</summary>
    public readonly bool AllowsBreakAfter => CodePoint is ' ' or (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFF60);

    public readonly float Advance(float size, float spacing) =>
        Glyph.Advance == 0 ? 0 : (Glyph.Advance + spacing) * size * Markup.Scale;
}
