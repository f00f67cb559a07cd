namespace Crumple.Engine.Text;

/// <summary>Weight and slant, both derived from the font's one outline. Neither changes a glyph's advance.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
