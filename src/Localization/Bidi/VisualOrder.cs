/*
 * Reorders a list of levelled characters in place by reversing runs level by level, then mirrors
 * those on odd levels and drops the directional codes.
 */
using System.Runtime.InteropServices;
using static Vessant.Localization.BidiChars;
using static Vessant.Localization.NBidi;

namespace Vessant.Localization;

/// <summary>Turns levelled characters into what is drawn: reordered, mirrored and without the directional codes.</summary>
internal static class VisualOrder
{
    public static void Arrange(List<CharData> paragraph)
    {
        if (paragraph.Count == 0)
        {
            return;
        }

        var characters = CollectionsMarshal.AsSpan(paragraph);
        // Reversal stops at the lowest odd level: a minimum of 0 gives 1 and of 2 gives 3, so
        // purely left-to-right text, all at level 0, skips the loop.
        var lowestOdd = paragraph.Min(character => character.Level) | 1;
        for (int level = paragraph.Max(character => character.Level); level >= lowestOdd; level--)
        {
            ReverseRunsFrom(level, characters);
        }

        foreach (ref var character in characters)
        {
            if (character.Level % 2 == 1)
            {
                character.Char = BidiCharacterMirrorResolver.GetBidiCharacterMirror(character.Char);
            }
        }
        // Removal comes last because it changes the list that the span looks into.
        paragraph.RemoveAll(character => character.Char is RLM or RLE or RLO or LRM or LRE or LRO or PDF);
    }

    private static void ReverseRunsFrom(int level, Span<CharData> characters)
    {
        var start = 0;
        // The extra pass at i == Length closes a run that reaches the end.
        for (var i = 0; i <= characters.Length; i++)
        {
            if (i < characters.Length && characters[i].Level >= level)
            {
                continue;
            }

            characters[start..i].Reverse();
            start = i + 1;
        }
    }
}
