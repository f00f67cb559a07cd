namespace Vessant.Localization;

/// <summary>The glyphs that stand in for brackets and the like in right-to-left text.</summary>
public static class BidiCharacterMirrorResolver
{
    private static readonly Dictionary<char, char> Mirrors = CharacterTables.Replacements("mirror", "glyph");

    public static char GetBidiCharacterMirror(char c) => Mirrors.GetValueOrDefault(c, c);
}
