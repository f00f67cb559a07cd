/*
 * Answers from tables built once at first use: how a character joins, and which glyph draws it in
 * a given form, or the character itself if none is listed.
 */
namespace Vessant.Localization;

/// <summary>How Arabic letters join, and the presentation forms that draw them joined.</summary>
public static class UnicodeArabicShapingResolver
{
    private static readonly ArabicShapeJoiningType[] JoiningTypes = CharacterTables.Property("joining", ArabicShapeJoiningType.U);
    /// <summary>
    /// GetNames sorts by value, and LetterForm counts up from 0, so a form's number is its index
    /// here.
    /// </summary>
    private static readonly Dictionary<char, char>[] Forms =
        [.. Enum.GetNames<LetterForm>().Select(form => CharacterTables.Replacements("form", form))];

    public static ArabicShapeJoiningType GetArabicShapeJoiningType(char c) => JoiningTypes[c];

    public static char GetArabicCharacterByLetterForm(char c, LetterForm form) => Forms[(int)form].GetValueOrDefault(c, c);
}
