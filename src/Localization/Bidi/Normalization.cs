/*
 * Splits characters by the decomposition data, sorts their combining marks by class and joins them
 * again where a composite exists. Each result carries the Index and Length of its source, so that
 * visual characters can be traced back to the text. Normalize does the first two steps while it
 * fills the list; Recompose then needs the marks already sorted.
 */
using static Vessant.Localization.NBidi;
using static Vessant.Localization.UnicodeCharacterDataResolver;

namespace Vessant.Localization;

/// <summary>Canonical composition (UAX #15) that remembers where each character came from.</summary>
internal static class Normalization
{
    public static List<CharData> Normalize(string text)
    {
        var characters = new List<CharData>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            Decompose(new CharData(text[i], i, Length: 1), characters);
        }

        Recompose(characters);
        return characters;
    }

    private static void Decompose(CharData character, List<CharData> characters)
    {
        // The pieces are decomposed in turn, so the data must not lead a character back to itself.
        if (GetUnicodeDecompositionMapping(character.Char) is not { } parts)
        {
            AddInCanonicalOrder(character, characters);
            return;
        }
        for (var i = 0; i < parts.Length; i++)
        {
            // The first piece keeps the whole length and the others get 0, so the lengths still
            // add up to the text's.
            Decompose(character with { Char = parts[i], Length = i == 0 ? character.Length : 0 }, characters);
        }
    }

    private static void AddInCanonicalOrder(CharData character, List<CharData> characters)
    {
        var combining = GetUnicodeCanonicalClass(character.Char);
        var position = characters.Count;
        // Marks of equal class keep their order, and a starter, whose class NR is 0, stops the
        // search. A mark of class 220 after one of 230 moves before it.
        while (combining != UnicodeCanonicalClass.NR && position > 0
            && GetUnicodeCanonicalClass(characters[position - 1].Char) > combining)
        {
            position--;
        }

        characters.Insert(position, character);
    }

    private static void Recompose(List<CharData> characters)
    {
        var starter = -1;
        for (var i = 0; i < characters.Count; i++)
        {
            var combining = GetUnicodeCanonicalClass(characters[i].Char);
            // A remaining mark of the same or a higher class blocks the way to the starter; a
            // second starter can be joined only if it directly follows.
            var reachable = starter >= 0 && (i == starter + 1 || GetUnicodeCanonicalClass(characters[i - 1].Char) < combining);
            var composite = reachable ? Compose(characters[starter].Char, characters[i].Char) : BidiChars.NotAChar;
            if (composite != BidiChars.NotAChar && GetUnicodeDecompositionType(composite) == UnicodeDecompositionType.None)
            {
                var first = characters[starter];
                // A split "é" gets 1 + 0 = 1 again; an "e" and an accent typed separately get 1 +
                // 1 = 2.
                characters[starter] = first with { Char = composite, Length = first.Length + characters[i].Length };
                // Stepping back lets the next character try the new composite.
                characters.RemoveAt(i--);
            }
            else if (combining == UnicodeCanonicalClass.NR)
            {
                starter = i;
            }
        }
    }
}
