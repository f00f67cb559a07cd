namespace Vessant.Localization;

/// <summary>The settings of one font, found by its exact name.</summary>
public sealed class FontConfiguration
{
    public string fontName = "";

    /// <summary>Added to the font's line height when labels are fitted.</summary>
    public float lineHeightOffset = 1;

    /// <summary>The languages that the font is never used for, whatever glyphs it has.</summary>
    public List<string> unsupportedLanguages = [];
}
