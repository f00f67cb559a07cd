/*
 * Works out how deeply each character is nested in left-to-right (even) and right-to-left (odd)
 * text, which later decides the visual order. OfParagraph gives the base level; Resolve then
 * writes Level and Type into the characters. It first applies the explicit codes, then cuts the
 * text into runs of equal level, has LevelRun settle each run's types and raises levels
 * accordingly. Last come the codes themselves and trailing space, which need the finished levels.
 */
using System.Runtime.InteropServices;
using static Vessant.Localization.BidiCharacterType;
using static Vessant.Localization.NBidi;
using static Vessant.Localization.UnicodeCharacterDataResolver;

namespace Vessant.Localization;

/// <summary>Gives every character of a paragraph its embedding level. Rule numbers are those of UAX #9.</summary>
internal static class EmbeddingLevels
{
    /// <summary>The deepest levels from which a right-to-left, or a left-to-right, code still embeds.</summary>
    private const int LastForRightToLeft = 59, LastForLeftToRight = 58;

    /// <summary>P2 and P3: the first strong character decides.</summary>
    public static byte OfParagraph(List<CharData> characters)
    {
        var types = characters.Select(character => GetBidiCharacterType(character.Char));
        // Text without a strong character, such as digits alone, falls back to L and so to level
        // 0.
        return types.FirstOrDefault(type => type is L or R or AL, L) == L ? (byte)0 : (byte)1;
    }

    public static void Resolve(List<CharData> paragraph, byte paragraphLevel)
    {
        // CharData is a struct, so the span is what lets the steps write into the list's own
        // elements. The list must not grow or shrink meanwhile.
        var characters = CollectionsMarshal.AsSpan(paragraph);
        ResolveExplicit(characters, paragraphLevel);
        ResolveRuns(characters, paragraphLevel);

        // The codes stay in the text until the end; following their neighbour, they never split a reversal.
        for (var i = 1; i < characters.Length; i++)
        {
            if (IsIgnored(characters[i].Type))
            {
                characters[i].Level = characters[i - 1].Level;
            }
        }
        // This comes last, so that no later step overwrites the paragraph level it sets.
        ResetTrailingSpace(characters, paragraphLevel);
    }

    private static bool IsIgnored(BidiCharacterType type) => type is LRE or LRO or RLE or RLO or PDF or BN;

    /// <summary>X1 to X8.</summary>
    private static void ResolveExplicit(Span<CharData> characters, byte level)
    {
        var forced = DirectionalOverrideStatus.Neutral;
        var outer = new Stack<(byte, DirectionalOverrideStatus)>();
        foreach (ref var character in characters)
        {
            var type = GetBidiCharacterType(character.Char);
            if (type is RLE or RLO or LRE or LRO)
            {
                // The next odd level for right-to-left, the next even one for left-to-right: from
                // 0 they give 1 and 2, from 1 they give 3 and 2.
                var (next, last) = type is RLE or RLO
                    ? ((level + 1) | 1, LastForRightToLeft)
                    : ((level + 2) & ~1, LastForLeftToRight);
                // With the limits 59 and 58 the deepest results are 61 and 60.
                if (level <= last)
                {
                    outer.Push((level, forced));
                    (level, forced) = ((byte)next, OverrideOf(type));
                }
            }
            else if (type == PDF)
            {
                // A PDF with nothing open changes nothing.
                if (outer.Count > 0)
                {
                    (level, forced) = outer.Pop();
                }
            }
            else if (forced != DirectionalOverrideStatus.Neutral)
            {
                // Under an override the forced type replaces the character's own: a digit after
                // RLO is stored as R, and the number rules do not see it.
                type = forced == DirectionalOverrideStatus.RTL ? R : L;
            }
            (character.Level, character.Type) = (level, type);
        }
    }

    private static DirectionalOverrideStatus OverrideOf(BidiCharacterType code) => code switch
    {
        RLO => DirectionalOverrideStatus.RTL,
        LRO => DirectionalOverrideStatus.LTR,
        _ => DirectionalOverrideStatus.Neutral,
    };

    /// <summary>X10, then I1 and I2. The characters keep the types they had, which L1 needs.</summary>
    private static void ResolveRuns(Span<CharData> characters, byte paragraphLevel)
    {
        var types = new List<BidiCharacterType>();
        var previousLevel = paragraphLevel;
        while (!characters.IsEmpty)
        {
            var level = characters[0].Level;
            var length = 0;
            for (types.Clear(); length < characters.Length && characters[length].Level == level; length++)
            {
                // The codes stay in the run but are kept from LevelRun, so they cannot come
                // between a number and its separator.
                if (!IsIgnored(characters[length].Type))
                {
                    types.Add(characters[length].Type);
                }
            }
            // The next run has not been raised yet, so this is its explicit level; previousLevel
            // likewise keeps the level from before the rise.
            var nextLevel = length < characters.Length ? characters[length].Level : paragraphLevel;
            // The higher of the two levels at a border gives its direction. Between runs of levels
            // 0 and 1 it is R for both; at the paragraph's ends the paragraph level stands in for
            // the missing neighbour.
            LevelRun.Resolve(CollectionsMarshal.AsSpan(types), Direction(level),
                sor: Direction(Math.Max(level, previousLevel)), eor: Direction(Math.Max(level, nextLevel)));

            // Counts only the characters that went into types, so that the two sequences stay in
            // step.
            var resolved = 0;
            foreach (ref var character in characters[..length])
            {
                if (!IsIgnored(character.Type))
                {
                    character.Level += ImplicitRise(Direction(level), types[resolved++]);
                }
            }
            previousLevel = level;
            characters = characters[length..];
        }
    }

    private static BidiCharacterType Direction(int level) => level % 2 == 0 ? L : R;

    /// <summary>
    /// At level 0, R rises to 1 and numbers to 2; at level 1, L and numbers rise to 2. Text that
    /// runs against its embedding thus always gets a level of the other parity, and numbers an even
    /// one.
    /// </summary>
    private static byte ImplicitRise(BidiCharacterType embedding, BidiCharacterType type) => (embedding, type) switch
    {
        (L, R) or (R, L or EN or AN) => 1,
        (L, EN or AN) => 2,
        _ => 0,
    };

    /// <summary>L1.</summary>
    private static void ResetTrailingSpace(Span<CharData> characters, byte paragraphLevel)
    {
        // The scan runs from the end, which counts as trailing just as the place before a
        // separator does.
        var trailing = true;
        for (var i = characters.Length - 1; i >= 0; i--)
        {
            var type = characters[i].Type;
            // A tab (S) or B starts a new trailing stretch, and any other visible character ends
            // it. A last space inside an RLE stretch of a level 0 paragraph so drops from 1 to 0.
            trailing = type is S or B || (trailing && (type == WS || IsIgnored(type)));
            if (trailing)
            {
                characters[i].Level = paragraphLevel;
            }
        }
    }
}
