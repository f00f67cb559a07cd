/*
 * Measures label text and searches for the line breaks that allow the largest scale.
 * GetLogicalTextStructure cuts a text into measured words, CalculateBounds and ResizeScale tell
 * how far it must shrink to fit, WrapText tries narrower lines, and BuildText joins the words into
 * a string again. All of it works in logical order, and the caller reorders the built text for
 * display. An instance holds for one font and font size, because the width of a space is measured
 * once at the start.
 */
using System.Text;
using System.Text.RegularExpressions;
using Crumple.Engine.Text;
using static Vessant.Localization.LocalizedLabelController;

namespace Vessant.Localization;

/// <summary>Measures a text in a label's font and finds the line breaks that let it be shown largest.</summary>
internal sealed partial class LabelLayout(ILocalizedLabel label, Font font, float realLineHeight)
{
    private const int SearchStep = 6;
    /// <summary>
    /// These end a word and stay part of it; the exclusive ones below separate words and are
    /// dropped.
    /// </summary>
    private const string inclusiveWordSplitChars = "\uFF0C\u3002\u3001";
    private const string exclusiveWordSplitChars = " \n\r\f";

    private static readonly string[] linesSplitStrings = ["\r\n", "\n", "\r"];

    private readonly int spaceWidth = font.Measure(' ', SizeToMeasure(label, font)).Advance;

    [GeneratedRegex("""(<\/?\w+>)|(<\w+=("?#\w+"?|\d+)>)""")]
    private static partial Regex RichTextRegex { get; }

    public static string BuildText(Paragraph paragraph)
    {
        // Each line is reordered as a paragraph of its own, so each needs to be told the direction.
        var rightToLeft = paragraph.words is [var first, ..] && TextUtility.IsCharacterRAndAlCat(first.rawLogicalString, 0);
        var text = new StringBuilder();
        var atLineStart = true;
        foreach (var word in paragraph.words)
        {
            if (word.isNewLine)
            {
                text.Append('\n').Append(BidiChars.RLM, rightToLeft ? 1 : 0);
            }
            else
            {
                text.Append(' ', word.appendSpace && !atLineStart ? 1 : 0).Append(word.rawLogicalString);
            }

            atLineStart = word.isNewLine;
        }

        return text.ToString();
    }

    public Paragraph GetLogicalTextStructure(string text)
    {
        var paragraph = new Paragraph();
        foreach (var line in text.Split(linesSplitStrings, StringSplitOptions.None))
        {
            if (paragraph.lines++ > 0)
            {
                paragraph.words.Add(Word.NewLine);
            }

            // Starts one space short so that only gaps between words count: words of 30 and 50
            // with a space of 10 give -10 + 40 + 60 = 90.
            var length = -spaceWidth;
            foreach (var word in WordsOf(line))
            {
                paragraph.words.Add(word);
                paragraph.longestWordLength = Math.Max(paragraph.longestWordLength, word.advance);
                length += spaceWidth + word.advance;
            }

            paragraph.longestLineLength = Math.Max(paragraph.longestLineLength, length);
        }

        return paragraph;
    }

    /// <summary>The paragraph's width and height on the label, at scale 1.</summary>
    public Vector2 CalculateBounds(Paragraph paragraph)
    {
        int longest = 0, length = 0;
        foreach (var word in paragraph.words)
        {
            if (word.isNewLine)
            {
                length = 0;
            }
            else if (word.isNonWhitespace)
            {
                length += word.advance + (length > 0 ? spaceWidth : 0);
            }

            longest = Math.Max(longest, length);
        }

        // A dynamic font is measured at the label's size, so only its line height is scaled.
        // Widths in any other font are scaled too: at font size 20 and label size 40, a line of
        // 150 becomes 300.
        var factor = (float)label.FontSize / font.Size;
        var lines = paragraph.lines * label.LineSpacing;
        return label.FontPixelScale * (font.IsDynamic
            ? new Vector2(longest, realLineHeight * factor * lines)
            : new Vector2(longest, font.LineHeight * lines) * factor);
    }

    public float ResizeScale(Paragraph paragraph)
    {
        if (paragraph.lines == 0)
        {
            return 0;
        }

        var bounds = CalculateBounds(paragraph);
        return Math.Min(Fit(bounds.X, label.MaximumWidth), Fit(bounds.Y, label.MaximumHeight));

        // A size of 300 in a room of 240 gives 0.8, and what already fits stays at 1. A size of
        // zero is answered without dividing.
        static float Fit(float size, float room) => size > 0 ? Math.Min(room / size, 1) : 1;
    }

    /// <summary>Narrows the lines step by step for as long as that may still let the text be shown larger.</summary>
    public (Paragraph Paragraph, float Scale) WrapText(Paragraph unwrapped, int maxWrapLines)
    {
        var (best, bestScale) = (unwrapped, ResizeScale(unwrapped));
        // Two buffers take turns: after a gain, best keeps the one just filled, and the next
        // attempt overwrites the other.
        var (wrapped, spare) = (new Paragraph(), new Paragraph());
        // A narrower width can add a line and lower the scale before a later one raises it, so
        // some failures are allowed. A longest word of 60 allows 11, and the twelfth without a
        // gain ends the search.
        var allowedFailures = unwrapped.longestWordLength / SearchStep + 1;
        var failures = 0;
        var target = unwrapped.longestLineLength - SearchStep;
        // The target stays above the longest word, so GetWrappedText never has to break before the
        // first word of a line.
        while (bestScale < 1 && failures <= allowedFailures && target > unwrapped.longestWordLength + SearchStep)
        {
            GetWrappedText(unwrapped, target, wrapped);
            if (maxWrapLines > 0 && wrapped.lines > maxWrapLines)
            {
                // Narrower targets cannot bring the count down again.
                break;
            }

            var scale = ResizeScale(wrapped);
            // Widths between the longest line and the target would break the same way, so they are
            // skipped: a target of 200 that yields 170 is followed by 164.
            target = Math.Min(wrapped.longestLineLength, target) - SearchStep;
            if (scale < bestScale)
            {
                failures++;
            }
            else if (scale > bestScale)
            {
                (best, bestScale, failures) = (wrapped, scale, 0);
                (wrapped, spare) = (spare, wrapped);
            }
        }

        return (best, bestScale);
    }

    private static int SizeToMeasure(ILocalizedLabel label, Font font) => font.IsDynamic ? label.FontSize : 0;

    private void GetWrappedText(Paragraph source, int target, Paragraph wrapped)
    {
        wrapped.words.Clear();
        wrapped.lines = source.words.Count > 0 ? 1 : 0;
        wrapped.longestLineLength = 0;
        int length = 0, pendingSpace = 0;
        foreach (var word in source.words)
        {
            // With words of 40 and 50, a space of 10 and a target of 95, the second word needs 100
            // and moves to the next line.
            if (word.isNewLine || (word.isNonWhitespace && length + pendingSpace + word.advance > target))
            {
                wrapped.words.Add(Word.NewLine);
                wrapped.lines++;
                length = pendingSpace = 0;
            }

            if (word.isNonWhitespace)
            {
                wrapped.words.Add(word);
                length += pendingSpace + word.advance;
                pendingSpace = word.appendSpace ? spaceWidth : 0;
                wrapped.longestLineLength = Math.Max(wrapped.longestLineLength, length);
            }
        }
    }

    private IEnumerable<Word> WordsOf(string line)
    {
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (inclusiveWordSplitChars.Contains(line[i]))
            {
                var followsSpace = start > 0 && exclusiveWordSplitChars.Contains(line[start - 1]);
                yield return Measure(line[start..(i + 1)], appendSpace: followsSpace);
                start = i + 1;
            }
            else if (exclusiveWordSplitChars.Contains(line[i]))
            {
                // Leading and repeated separators produce no word, so runs of spaces shrink to
                // one.
                if (i > start)
                {
                    yield return Measure(line[start..i], appendSpace: true);
                }

                start = i + 1;
            }
        }

        if (start < line.Length)
        {
            yield return Measure(line[start..], appendSpace: true);
        }
    }

    private Word Measure(string text, bool appendSpace)
    {
        var word = new Word { rawLogicalString = text, appendSpace = appendSpace };
        word.isNonWhitespace = !string.IsNullOrWhiteSpace(text);
        if (!word.isNonWhitespace)
        {
            return word;
        }

        // Rich-text tags are left out of the measurement because they are not drawn. The rest is
        // measured in display form, the form in which it is shown.
        var drawn = NBidi.ToDisplayOrderIfNeeded(label.SupportRichText ? RichTextRegex.Replace(text, "") : text);
        foreach (var rune in drawn.EnumerateRunes())
        {
            var glyph = font.Measure(rune.Value, SizeToMeasure(label, font));
            word.advance += glyph.Advance;
            word.maxHeight = Math.Max(word.maxHeight, glyph.Height);
        }

        return word;
    }
}
