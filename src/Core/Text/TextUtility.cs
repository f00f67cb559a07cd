/*
 * Changes the case of displayed text and detects right-to-left characters in it. ToCase picks the
 * conversion by format and leaves sentences and titles to their own methods. The direction check
 * walks the text by code point and compares each with a fixed table of ranges, so it depends on no
 * culture. The class keeps no state.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vessant.Utility;

/// <summary>Letter case and writing direction of displayed text. Without a culture, the current one is used.</summary>
public static class TextUtility
{
    /// <summary>
    /// Title case lowers the text first because TextInfo.ToTitleCase leaves words written wholly in
    /// capitals as they are. A format outside the listed ones throws.
    /// </summary>
    public static string ToCase(string item, TextCaseFormat format, CultureInfo? culture = null) => format switch
    {
        TextCaseFormat.Raw => item,
        TextCaseFormat.UpperCase => item.ToUpper(culture ?? CultureInfo.CurrentCulture),
        TextCaseFormat.LowerCase => item.ToLower(culture ?? CultureInfo.CurrentCulture),
        TextCaseFormat.SentenceCase => ToSentenceCase(item, ".", culture),
        TextCaseFormat.TitleCase => ToTitleCase(item, culture),
        _ => throw new ArgumentOutOfRangeException(nameof(format), "Unsupported TextCaseFormat"),
    };

    /// <summary>
    /// Lets a caller give the culture second, with the full stop as delimiter.
    /// </summary>
    [return: NotNullIfNotNull(nameof(item))]
    public static string? ToSentenceCase(string? item, CultureInfo culture) => ToSentenceCase(item, ".", culture);

    /// <summary>
    /// Splits at the delimiter, capitalises each piece and joins them again, so the delimiters
    /// survive. With the default one, " HELLO. wORLD" is trimmed and split into "HELLO" and "
    /// wORLD", and comes back as "Hello. World". Null gives null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(item))]
    public static string? ToSentenceCase(string? item, string delimiter = ".", CultureInfo? culture = null)
    {
        var letters = (culture ?? CultureInfo.CurrentCulture).TextInfo;
        return item is null ? null : string.Join(delimiter, item.Trim().Split(delimiter).Select(Capitalise));

        string Capitalise(string sentence)
        {
            // The index of the first character that is not white space: 1 for " wORLD", so the
            // leading space is kept and the W is raised. It equals the length when the piece is
            // empty or blank, and such a piece becomes empty, which also keeps the index below in
            // range.
            var first = sentence.Length - sentence.AsSpan().TrimStart().Length;
            return first == sentence.Length
                ? ""
                : sentence[..first] + letters.ToUpper(sentence[first]) + letters.ToLower(sentence[(first + 1)..]);
        }
    }

    /// <summary>The culture only lowers the text; its words are capitalised by the current culture's rules.</summary>
    public static string ToTitleCase(string item, CultureInfo? culture = null) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(item.ToLower(culture ?? CultureInfo.CurrentCulture));

    /// <summary>
    /// Stops at the first right-to-left character, so what follows it is not examined. Null or
    /// empty text gives false.
    /// </summary>
    public static bool IsAnyCharacterRightToLeft(string? text)
    {
        try
        {
            // A surrogate pair is one code point and takes two steps; stepping by one would land
            // on its second half, which ConvertToUtf32 rejects. For null text the comparison with
            // a null length is false, and the loop does not run.
            for (var position = 0; position < text?.Length; position += char.IsSurrogatePair(text, position) ? 2 : 1)
            {
                if (IsCharacterRAndAlCat(text, position))
                {
                    return true;
                }
            }
        }
        catch (ArgumentException error)
        {
            // Reached when a surrogate has no partner. Text cannot be null here, since null never
            // enters the loop. The dump lists the UTF-16 units in hexadecimal, "A" as 41, because
            // a broken unit may not be readable in the message. Should Exceptions.Throw return,
            // the result is false.
            var dump = string.Join(' ', text!.Select(unit => ((int)unit).ToString("X", CultureInfo.InvariantCulture)));
            Exceptions.Throw(new FormatException(
                $"Exception in Right-To-Left text validation.\nOriginal string:\n{text}\nHex string dump:\n{dump}\n" +
                $"Inner exception:\n{error.Message}"));
        }

        return false;
    }

    /// <summary>
    /// The position must be that of a whole character or of the first half of a pair; otherwise
    /// ConvertToUtf32 throws. Hebrew alef, 0x05D0, gives true, while a Latin letter or a European
    /// digit gives false.
    /// </summary>
    public static bool IsCharacterRAndAlCat(string? text, int positionInText) =>
        !string.IsNullOrEmpty(text) && IsRightToLeft(char.ConvertToUtf32(text, positionInText));

    [Obsolete("This method doesn't do what it says. Use ToCase() instead.")]
    public static string GetNonWrappedVisualStringFromBdiString(
        string text, bool rightToLeft, TextCaseFormat caseFormat, CultureInfo? cultureInfo = null) =>
        ToCase(text, caseFormat, cultureInfo);

    /// <summary>The bidirectional classes R and AL.</summary>
    private static bool IsRightToLeft(int codePoint) => codePoint
        is 0x05BE or 0x05C0 or 0x05C3 or 0x05C6 or (>= 0x05D0 and <= 0x05EA) or (>= 0x05F0 and <= 0x05F4) or 0x0608 or 0x060B
        or 0x060D or 0x061B or (>= 0x061E and <= 0x064A) or (>= 0x066D and <= 0x066F) or (>= 0x0671 and <= 0x06D5)
        or (>= 0x06E5 and <= 0x06E6) or (>= 0x06EE and <= 0x06EF) or (>= 0x06FA and <= 0x070D) or 0x0710
        or (>= 0x0712 and <= 0x072F) or (>= 0x074D and <= 0x07A5) or 0x07B1 or (>= 0x07C0 and <= 0x07EA)
        or (>= 0x07F4 and <= 0x07F5) or 0x07FA or (>= 0x0800 and <= 0x0815) or 0x081A or 0x0824 or 0x0828
        or (>= 0x0830 and <= 0x083E) or (>= 0x0840 and <= 0x0858) or 0x085E or 0x200F or 0xFB1D or (>= 0xFB1F and <= 0xFB28)
        or (>= 0xFB2A and <= 0xFB36) or (>= 0xFB38 and <= 0xFB3C) or 0xFB3E or (>= 0xFB40 and <= 0xFB41)
        or (>= 0xFB43 and <= 0xFB44) or (>= 0xFB46 and <= 0xFBC1) or (>= 0xFBD3 and <= 0xFD3D) or (>= 0xFD50 and <= 0xFD8F)
        or (>= 0xFD92 and <= 0xFDC7) or (>= 0xFDF0 and <= 0xFDFC) or (>= 0xFE70 and <= 0xFE74) or (>= 0xFE76 and <= 0xFEFC)
        or (>= 0x10800 and <= 0x10805) or 0x10808 or (>= 0x1080A and <= 0x10835) or (>= 0x10837 and <= 0x10838) or 0x1083C
        or (>= 0x1083F and <= 0x10855) or (>= 0x10857 and <= 0x1085F) or (>= 0x10900 and <= 0x1091B)
        or (>= 0x10920 and <= 0x10939) or 0x1093F or 0x10A00 or (>= 0x10A10 and <= 0x10A13) or (>= 0x10A15 and <= 0x10A17)
        or (>= 0x10A19 and <= 0x10A33) or (>= 0x10A40 and <= 0x10A47) or (>= 0x10A50 and <= 0x10A58)
        or (>= 0x10A60 and <= 0x10A7F) or (>= 0x10B00 and <= 0x10B35) or (>= 0x10B40 and <= 0x10B55)
        or (>= 0x10B58 and <= 0x10B72) or (>= 0x10B78 and <= 0x10B7F);
}
