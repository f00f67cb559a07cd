/*
 * Names the direction codes, the Arabic letters and the lam-alef ligatures that the bidi code
 * tests for or writes, so that ArabicShaping and NBidi need no bare code points.
 */
namespace Vessant.Localization;

/// <summary>The characters that reordering and shaping treat specially.</summary>
public static class BidiChars
{
    public const char RLM = '\u200F';
    public const char RLE = '\u202B';
    public const char RLO = '\u202E';
    public const char LRM = '\u200E';
    public const char LRE = '\u202A';
    public const char LRO = '\u202D';
    public const char PDF = '\u202C';
    /// <summary>
    /// Stands for "none": Compose returns it when a pair has no composite, and a Paragraph given it
    /// as separator appends nothing.
    /// </summary>
    public const char NotAChar = '\uFFFF';

    public const char ARABIC_LAM = '\u0644';
    public const char ARABIC_ALEF_MADDA_ABOVE = '\u0622';
    public const char ARABIC_ALEF_HAMZA_ABOVE = '\u0623';
    public const char ARABIC_ALEF_HAMZA_BELOW = '\u0625';
    public const char ARABIC_ALEF = '\u0627';

    /// <summary>
    /// Each ligature has an isolated form and, one code point higher, a final form for a lam joined
    /// to the letter before it.
    /// </summary>
    public const char ARABIC_LAM_ALEF_MADDA_ABOVE_ISOLATED = '\uFEF5';
    public const char ARABIC_LAM_ALEF_MADDA_ABOVE_FINAL = '\uFEF6';
    public const char ARABIC_LAM_ALEF_HAMZA_ABOVE_ISOLATED = '\uFEF7';
    public const char ARABIC_LAM_ALEF_HAMZA_ABOVE_FINAL = '\uFEF8';
    public const char ARABIC_LAM_ALEF_HAMZA_BELOW_ISOLATED = '\uFEF9';
    public const char ARABIC_LAM_ALEF_HAMZA_BELOW_FINAL = '\uFEFA';
    public const char ARABIC_LAM_ALEF_ISOLATED = '\uFEFB';
    public const char ARABIC_LAM_ALEF_FINAL = '\uFEFC';
}
