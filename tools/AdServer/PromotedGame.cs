/*
 * Holds the fixed list of advertised games, from which the queues, pages, creative paths and
 * pictures take their names and colours.
 */
using SkiaSharp;

namespace Crumple.AdServer;

/// <summary>An invented game for the local server to advertise.</summary>
public sealed record PromotedGame(string Name, string Slug, SKColor Sky, SKColor Ground, SKColor Hero)
{
    /// <summary>
    /// Colour channels are multiples of 0x33, the palette step in GifWriter, so GIFs keep them
    /// exact.
    /// </summary>
    public static IReadOnlyList<PromotedGame> All { get; } =
    [
        new("Wobble Wharf", "wobblewharf", Sky: 0xFF66CCFF, Ground: 0xFF0066CC, Hero: 0xFFFF6633),
        new("Moon Mower", "moonmower", Sky: 0xFF333399, Ground: 0xFF9999CC, Hero: 0xFF99FF33),
        new("Pip's Pond", "pipspond", Sky: 0xFFFFCC66, Ground: 0xFF339966, Hero: 0xFFFF6699),
        new("Gear Goose", "geargoose", Sky: 0xFFFF9999, Ground: 0xFF993366, Hero: 0xFFFFFF66),
    ];

    /// <summary>
    /// Serves as a dictionary key and goes unescaped into links, so slugs must be unique and plain.
    /// </summary>
    public string Package => $"example.{Slug}";
}
