/*
 * Turns the letters of a paragraph, still in logical order, into presentation forms, in place.
 * Shape first has LetterForms choose a form for each character from its joining type and its
 * neighbours', then walks the list to put the glyphs in. A lam directly before an alef becomes one
 * ligature, so the list may shrink. NBidi.Paragraph calls it after normalisation and before the
 * levels are resolved.
 */
using static Vessant.Localization.ArabicShapeJoiningType;
using static Vessant.Localization.BidiChars;
using static Vessant.Localization.NBidi;
using static Vessant.Localization.UnicodeArabicShapingResolver;

namespace Vessant.Localization;

/// <summary>Replaces Arabic letters by the presentation forms that join them to their neighbours.</summary>
internal static class ArabicShaping
{
    public static void Shape(List<CharData> characters)
    {
        var forms = LetterForms(characters);
        // Going backwards, a removal shifts only entries already done, so forms still matches the
        // indexes to come.
        for (var i = characters.Count - 1; i >= 0; i--)
        {
            var letter = characters[i];
            if (i > 0 && characters[i - 1] is { Char: ARABIC_LAM } lam && LamAlef(letter.Char) is var (isolated, final))
            {
                characters.RemoveAt(i--);
                // The lam's form decides: beh, lam, alef are Initial, Medial, Final, and the
                // medial lam takes the final ligature.
                var joined = forms[i] is LetterForm.Medial or LetterForm.Final;
                characters[i] = lam with { Char = joined ? final : isolated, Length = lam.Length + letter.Length };
            }
            else
            {
                characters[i] = letter with { Char = GetArabicCharacterByLetterForm(letter.Char, forms[i]) };
            }
        }
    }

    private static LetterForm[] LetterForms(List<CharData> characters)
    {
        var forms = new LetterForm[characters.Count];
        Array.Fill(forms, LetterForm.Isolated);
        // The starting U joins nothing, so the index -1 is not used.
        var (last, lastType) = (-1, U);
        for (var i = 0; i < characters.Count; i++)
        {
            var type = GetArabicShapeJoiningType(characters[i].Char);
            if (type == T)
            {
                // A mark stays Isolated and does not part the letters around it.
                continue;
            }

            if (type is R or D or C && lastType is L or D or C)
            {
                forms[i] = LetterForm.Final;
                // The earlier letter gains a join on its other side. Beh, alef, beh give Initial,
                // Final, Isolated, since alef (R) does not join onwards.
                forms[last] = (forms[last], lastType) switch
                {
                    (LetterForm.Isolated, L or D) => LetterForm.Initial,
                    (LetterForm.Final, D) => LetterForm.Medial,
                    _ => forms[last],
                };
            }
            (last, lastType) = (i, type);
        }
        return forms;
    }

    private static (char Isolated, char Final)? LamAlef(char alef) => alef switch
    {
        ARABIC_ALEF => (ARABIC_LAM_ALEF_ISOLATED, ARABIC_LAM_ALEF_FINAL),
        ARABIC_ALEF_MADDA_ABOVE => (ARABIC_LAM_ALEF_MADDA_ABOVE_ISOLATED, ARABIC_LAM_ALEF_MADDA_ABOVE_FINAL),
        ARABIC_ALEF_HAMZA_ABOVE => (ARABIC_LAM_ALEF_HAMZA_ABOVE_ISOLATED, ARABIC_LAM_ALEF_HAMZA_ABOVE_FINAL),
        ARABIC_ALEF_HAMZA_BELOW => (ARABIC_LAM_ALEF_HAMZA_BELOW_ISOLATED, ARABIC_LAM_ALEF_HAMZA_BELOW_FINAL),
        _ => null,
    };
}
