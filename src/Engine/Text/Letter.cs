namespace Crumple.Engine.Text;

/// <summary>A character of a laid-out text with what markup said about it.</summary>
internal record struct Letter(int CodePoint, Glyph Glyph, Markup Markup)
{
    /// <summary>The origin on the baseline, from the box's top left corner, y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Chinese and Japanese have no spaces: a line may end after any of their characters.</summary>
    public readonly bool AllowsBreakAfter => CodePoint is ' ' or (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFF60);

    /// <summary>Shaped Arabic letters join, and spacing would tear them apart.</summary>
    private readonly bool IsCursive => CodePoint is (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public readonly float Advance(float size, float spacing) =>
        Glyph.Advance == 0 ? 0 : (Glyph.Advance + (IsCursive ? 0 : spacing)) * size * Markup.Scale;
}
