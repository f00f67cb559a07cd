/*
 * Turns one TextSettings into positioned letters through lists that its steps share. Update drives
 * the chain: ReadLetters strips the markup, BreakLines cuts lines and measures the block, perhaps
 * repeatedly at falling sizes, and PlaceLetters writes positions once size and spacing are
 * settled. Each step reads what the one before left in the fields, so their order matters, and the
 * results mean something only after Update.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Crumple.Engine.Text;

/// <summary>Breaks a text into lines and places its letters, unshaped and left to right, in memory that it reuses.</summary>
internal sealed class TextLayout
{
    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private TextSettings settings;
    private float spacing;

    /// <summary>
    /// A view into the list itself, so it holds only until an Update with different settings.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; private set; }

    /// <summary>The width and height of the block of lines.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The block's top left corner, from that of the box, y down.</summary>
    public Vector2 Origin => (settings.Box - Extent) * settings.Anchor.FromTopLeft();

    private float LinePitch => Size * Font.LineHeightPerSize * settings.LineSpacing;

    public TextLayout Update(in TextSettings wanted)
    {
        if (wanted == settings)
        {
            return this;
        }

        settings = wanted;
        spacing = wanted.LetterSpacing;
        ReadLetters();
        BreakLines(wanted.Size);
        // A null MinimumSize makes the comparison false, so the size stays. Otherwise each round
        // drops one unit or about 4 percent, whichever is more: 40 becomes 38, 10 becomes 9.
        while (Size > wanted.MinimumSize && (Extent.X > wanted.Box.X || Extent.Y > wanted.Box.Y))
        {
            BreakLines(MathF.Max(wanted.MinimumSize.Value, MathF.Min(Size - 1, MathF.Floor(Size * 0.96f))));
        }

        // Text that was fitted by its advances alone gives up letter spacing rather than spill out of its box.
        while (spacing > 0 && wanted.Box.X > 0 && Extent.X > wanted.Box.X)
        {
            spacing = MathF.Max(0, spacing - 0.01f);
            BreakLines(Size);
        }

        PlaceLetters();
        return this;
    }

    private void ReadLetters()
    {
        letters.Clear();
        var markup = new Markup(settings.Style);
        var rest = settings.Text.AsSpan();
        while (!rest.IsEmpty)
        {
            // An unclosed bracket or unknown tag fails here, so its '<' becomes an ordinary letter
            // and reading goes on right behind it.
            if (settings.RichText && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end
                && markup.After(rest[1..end], settings.Size) is { } changed)
            {
                markup = changed;
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            letters.Add(new(rune.Value, settings.Font.GlyphFor(rune.Value), markup));
            rest = rest[length..];
        }
    }

    private void BreakLines(float size)
    {
        Size = size;
        lines.Clear();
        float widest = 0;
        // The bound includes letters.Count so that empty text, or text ending in a newline, still
        // yields an empty last line.
        for (var start = 0; start <= letters.Count;)
        {
            var line = LineFrom(start, out start);
            lines.Add(line);
            widest = MathF.Max(widest, line.Width);
        }

        Extent = new(widest, size * Font.LineHeightPerSize + (lines.Count - 1) * LinePitch);
    }

    private Line LineFrom(int start, out int next)
    {
        float pen = 0, width = 0;
        Line? lastBreak = null;
        var end = start;
        for (; end < letters.Count && letters[end].CodePoint != '\n'; end++)
        {
            var letter = letters[end];
            pen += letter.Advance(Size, spacing);
            if (letter.CodePoint != ' ' && letter.Glyph.Advance > 0)
            {
                // Leaves out the spacing behind the last letter. Spaces never get here, so
                // trailing ones do not widen the line.
                var reach = pen - spacing * Size;

                // A word that is too long by itself is split, unless shrinking can still make it fit.
                var mayBreak = lastBreak is not null || (end > start && !(Size > settings.MinimumSize));
                if (settings.Wrap && reach > settings.Box.X && mayBreak)
                {
                    // Without a remembered break, the word is cut before the letter that did not
                    // fit. Either way the line holds at least one letter, so BreakLines advances.
                    var line = lastBreak ?? new(start, end, width);
                    next = line.End;
                    return line;
                }

                width = reach;
            }

            if (letter.AllowsBreakAfter)
            {
                lastBreak = new(start, end + 1, width);
            }
        }

        // Steps over the newline, which belongs to no line.
        next = end + 1;
        return new(start, end, width);
    }

    private void PlaceLetters()
    {
        var baseline = Origin.Y + Size * Font.BaselinePerSize;
        foreach (var line in lines)
        {
            // Each line is aligned by its own width, so centred short lines start further in.
            var pen = (settings.Box.X - line.Width) * settings.Anchor.FromTopLeft().X;
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
            {
                letter.Position = new(pen, baseline);
                pen += letter.Advance(Size, spacing);
            }

            baseline += LinePitch;
        }
    }

    private readonly record struct Line(int Start, int End, float Width);
}
