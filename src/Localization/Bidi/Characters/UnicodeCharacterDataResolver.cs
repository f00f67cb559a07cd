/*
 * Holds per-character lookups for the bidi and normalisation steps. The four arrays come from the
 * embedded tables, are indexed directly by code unit and are filled together by the static
 * initialiser. The decompositions and compositions instead arrive through NBidi.SetData; until
 * then both are empty, and Normalization neither splits nor joins anything.
 */
namespace Vessant.Localization;

/// <summary>The Unicode properties of the characters of the Basic Multilingual Plane.</summary>
public static class UnicodeCharacterDataResolver
{
    private static readonly BidiCharacterType[] Classes = CharacterTables.Property("class", BidiCharacterType.L);
    private static readonly UnicodeGeneralCategory[] Categories = CharacterTables.Property("category", UnicodeGeneralCategory.Cn);
    private static readonly UnicodeDecompositionType[] DecompositionTypes =
        CharacterTables.Property("decomposition", UnicodeDecompositionType.None);
    private static readonly UnicodeCanonicalClass[] CombiningClasses =
        CharacterTables.Property("combining", UnicodeCanonicalClass.NR);

    /// <summary>
    /// SetData clears and refills this dictionary, while it replaces Compositions as a whole.
    /// </summary>
    internal static Dictionary<char, string> Decompositions { get; } = [];

    /// <summary>
    /// The key is the two characters in order. Compose looks them up as a span, so the dictionary's
    /// comparer must support that, as the default one for strings does.
    /// </summary>
    internal static Dictionary<string, char> Compositions { get; set; } = [];

    /// <summary>
    /// NotAChar counts as L whatever the table says.
    /// </summary>
    public static BidiCharacterType GetBidiCharacterType(char c) => c == BidiChars.NotAChar ? BidiCharacterType.L : Classes[c];

    public static UnicodeGeneralCategory GetUnicodeGeneralCategory(char c) => Categories[c];

    public static UnicodeDecompositionType GetUnicodeDecompositionType(char c) => DecompositionTypes[c];

    public static UnicodeCanonicalClass GetUnicodeCanonicalClass(char c) => CombiningClasses[c];

    /// <summary>
    /// Null means that the character does not decompose.
    /// </summary>
    public static string? GetUnicodeDecompositionMapping(char c) => Decompositions.GetValueOrDefault(c);

    /// <summary>The character that the pair composes to, or <see cref="BidiChars.NotAChar"/>.</summary>
    public static char Compose(char first, char second) =>
        Compositions.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue([first, second], out var composite)
            ? composite
            : BidiChars.NotAChar;
}
