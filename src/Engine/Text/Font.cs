using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Crumple.Engine.Text;

/// <summary>
/// A typeface, or several that are asked in order for each character; a file is opened when it is first asked.
/// All fonts share one line height and baseline, so that a label keeps its place when its language changes.
/// </summary>
public sealed class Font
{
    internal const float LineHeightPerSize = 1.15f;

    // Puts the middle of a capital letter at the middle of its line.
    internal const float BaselinePerSize = LineHeightPerSize / 2 + 0.315f;

    private static readonly Font Faceless = new("Default");
    private static readonly Glyph Blank = new(advance: 0.5f);
    private static readonly Glyph Space = new(advance: 0.25f);
    private static readonly Glyph Nothing = new(advance: 0);

    private readonly Lazy<SKFont>[] faces;
    private readonly ConcurrentDictionary<int, Glyph?> glyphs = new();

    public Font(string name, params Func<Stream>[] files)
    {
        Name = name;
        faces = [.. files.Select(file => new Lazy<SKFont>(() => Open(file)))];
    }

    /// <summary>The built-in font, which also draws what another font lacks. Until it is set, text is invisible.</summary>
    public static Font Default { get; set; } = Faceless;

    public string Name { get; }

    /// <summary>The font's own size: the one at which <see cref="LineHeight"/> holds.</summary>
    public int Size => 100;

    public int LineHeight => (int)MathF.Round(Size * LineHeightPerSize);

    /// <summary>Glyphs are drawn from outlines, at whatever size is asked for.</summary>
    public bool IsDynamic => true;

    public bool HasCharacter(int codePoint) => Find(codePoint) is not null;

    /// <summary>Looks up the glyphs of a text ahead of measuring it.</summary>
    public void Prepare(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Find(rune.Value);
        }
    }

    /// <summary>The measures of what is drawn for a character. Size 0 is the font's own.</summary>
    public GlyphInfo Measure(int codePoint, int size = 0)
    {
        var glyph = GlyphFor(codePoint);
        float scale = size > 0 ? size : Size;
        return new((int)MathF.Round(glyph.Advance * scale), (int)MathF.Round(glyph.Ink.Height * scale));
    }

    public override string ToString() => Name;

    internal Glyph GlyphFor(int codePoint)
    {
        if (!Rune.TryCreate(codePoint, out var rune))
        {
            return Nothing;
        }

        if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
        {
            return codePoint == '\t' ? Space : Nothing;
        }

        return Find(codePoint) ?? (Rune.IsWhiteSpace(rune) ? Space : Default.Find(codePoint) ?? Blank);
    }

    private Glyph? Find(int codePoint) => glyphs.GetOrAdd(codePoint, static (code, font) => font.Load(code), this);

    private Glyph? Load(int codePoint)
    {
        foreach (var face in faces)
        {
            lock (face)
            {
                if (face.Value.GetGlyph(codePoint) is not 0 and var id)
                {
                    return new Glyph(face.Value, id);
                }
            }
        }

        return null;
    }

    private static SKFont Open(Func<Stream> file)
    {
        using var stream = file();
        using var data = SKData.Create(stream);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The file is not a font.");
        return new SKFont(typeface, Glyph.DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    [ProcessReset]
    private static void ResetStatics() => Default = Faceless;
}
