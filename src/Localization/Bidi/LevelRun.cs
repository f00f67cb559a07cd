/*
 * Rewrites the types of one run in place until only those four are left, from which
 * EmbeddingLevels derives the final levels. The passes must keep their order: marks take a type
 * first, then separators and terminators join numbers, then numbers after Latin text become L, and
 * the neutral pass fills what remains. sor and eor, each L or R, stand for the text just before
 * and after the run. An empty run passes through unchanged.
 */
using static Vessant.Localization.BidiCharacterType;

namespace Vessant.Localization;

/// <summary>The weak and neutral rules of UAX #9, which leave only L, R, EN and AN in a run of one level.</summary>
internal static class LevelRun
{
    public static void Resolve(
        Span<BidiCharacterType> types, BidiCharacterType embedding, BidiCharacterType sor, BidiCharacterType eor)
    {
        ResolveMarksAndArabic(types, sor);
        ResolveSeparators(types);
        ResolveTerminators(types);
        ResolveLatinNumbers(types, sor);
        ResolveNeutrals(types, embedding, sor, eor);
    }

    /// <summary>W1 to W3.</summary>
    private static void ResolveMarksAndArabic(Span<BidiCharacterType> types, BidiCharacterType sor)
    {
        // A mark or number at the start of the run behaves as if sor came before it.
        var (previous, strong) = (sor, sor);
        foreach (ref var type in types)
        {
            if (type == NSM)
            {
                type = previous;
            }

            // Noted before the changes below, so a mark takes its base's earlier type and then
            // changes with it: after an Arabic letter it is AL and becomes R.
            previous = type;
            if (type is L or R or AL)
            {
                strong = type;
            }

            if (type == EN && strong == AL)
            {
                type = AN;
            }
            else if (type == AL)
            {
                type = R;
            }
        }
    }

    /// <summary>W4.</summary>
    private static void ResolveSeparators(Span<BidiCharacterType> types)
    {
        for (var i = 1; i < types.Length - 1; i++)
        {
            // Only a single separator between two numbers of one kind joins them: "1,2" becomes EN
            // throughout, while in "1,,2" neither comma has a number on both sides.
            if ((types[i - 1], types[i], types[i + 1]) is (EN, ES or CS, EN) or (AN, CS, AN))
            {
                types[i] = types[i - 1];
            }
        }
    }

    /// <summary>W5. What W6 would turn into neutrals is treated as such by the neutral rules.</summary>
    private static void ResolveTerminators(Span<BidiCharacterType> types)
    {
        // One pass each way, as terminators may follow or precede a number. In "$$1%" this pass
        // turns the percent sign into EN, and the next one both dollar signs, from the digit
        // outwards.
        for (var i = 1; i < types.Length; i++)
        {
            if (types[i] == ET && types[i - 1] == EN)
            {
                types[i] = EN;
            }
        }
        for (var i = types.Length - 2; i >= 0; i--)
        {
            if (types[i] == ET && types[i + 1] == EN)
            {
                types[i] = EN;
            }
        }
    }

    /// <summary>W7.</summary>
    private static void ResolveLatinNumbers(Span<BidiCharacterType> types, BidiCharacterType strong)
    {
        foreach (ref var type in types)
        {
            // Arabic letters are already R here, so they need no case.
            if (type is L or R)
            {
                strong = type;
            }
            else if (type == EN && strong == L)
            {
                // The number then counts as Latin text: in "a1" at level 0 it stays at 0 instead
                // of rising to 2.
                type = L;
            }
        }
    }

    /// <summary>N1 and N2.</summary>
    private static void ResolveNeutrals(
        Span<BidiCharacterType> types, BidiCharacterType embedding, BidiCharacterType before, BidiCharacterType eor)
    {
        var start = 0;
        // The extra step at types.Length closes a neutral stretch that reaches the end of the run.
        for (var i = 0; i <= types.Length; i++)
        {
            if (i < types.Length && types[i] is not (L or R or EN or AN))
            {
                continue;
            }

            // Numbers count as R here, so a space between a Hebrew letter and a digit becomes R.
            var after = i == types.Length ? eor : types[i] == L ? L : R;
            // A stretch between unlike sides takes the embedding direction. With no neutrals since
            // the last strong type or number, the range is empty.
            types[start..i].Fill(before == after ? after : embedding);
            (start, before) = (i + 1, after);
        }
    }
}
