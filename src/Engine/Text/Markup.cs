using System.Globalization;

namespace Crumple.Engine.Text;

/// <summary>The state that the tags b, i, color (#RRGGBB or #RRGGBBAA) and size switch.</summary>
internal readonly record struct Markup(FontStyle Style, Color? Color = null, float Scale = 1)
{
    /// <summary>The state after a tag given without its brackets, or null if it is no tag of ours and so plain text.</summary>
    public Markup? After(ReadOnlySpan<char> tag, float fontSize) => tag switch
    {
        "b" => this with { Style = Style | FontStyle.Bold },
        "/b" => this with { Style = Style & ~FontStyle.Bold },
        "i" => this with { Style = Style | FontStyle.Italic },
        "/i" => this with { Style = Style & ~FontStyle.Italic },
        "/color" => this with { Color = null },
        "/size" => this with { Scale = 1 },
        _ when tag.StartsWith("color=") && ReadColor(tag[6..].Trim('"')) is { } color => this with { Color = color },
        _ when tag.StartsWith("size=") && ushort.TryParse(tag[5..], CultureInfo.InvariantCulture, out var size) =>
            this with { Scale = size / fontSize },
        _ => null,
    };

    private static Color? ReadColor(ReadOnlySpan<char> text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
        {
            return null;
        }

        if (digits.Length == 6)
        {
            bits = bits << 8 | 0xFF;
        }

        return new Color((bits >> 24) / 255f, (byte)(bits >> 16) / 255f, (byte)(bits >> 8) / 255f, (byte)bits / 255f);
    }
}
