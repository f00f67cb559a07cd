namespace Crumple.Engine.Text;

/// <summary>The measures of a character at one font size, in whole units.</summary>
public readonly record struct GlyphInfo(int Advance, int Height);
