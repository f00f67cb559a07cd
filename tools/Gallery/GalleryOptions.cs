/*
 * Turns the arguments into a record by recursion from the right: Parse takes the last option or
 * name off, parses what stands before it and lays its own part over the result. The recursion ends
 * at a single argument, the folder, which therefore has to come first. For "out crush --low" it
 * takes off --low, then crush, then reads out. A part that fails makes the whole null, and of an
 * option given twice the later one wins.
 */
using System.Globalization;

namespace Crumple.Gallery;

/// <summary>The gallery's command line.</summary>
internal sealed record GalleryOptions(string Folder, string[] Filters)
{
    public const string Sounds = "sounds";

    public const string Usage = """
        Usage: scripts/gallery DIR [NAME...] [--size WIDTHxHEIGHT] [--language NAME] [--low] [--time]

        Renders every shot whose name contains a NAME, or all of them, into DIR, with a contact sheet for each set.
        Without a NAME, or with the one name "sounds", the sound clips are written to DIR/sounds as WAV files.

          --size WIDTHxHEIGHT  in place of each shot's own size
          --language NAME      the game's screens in this language, such as German
          --low                in low quality
          --time               also print the median time to draw each picture
        """;

    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Kept as it was typed; Parse does not check that there is such a language.
    /// </summary>
    public string? Language { get; init; }

    public int QualityLevel { get; init; } = Quality.High;

    public bool Timed { get; init; }

    /// <returns>Null if the arguments make no sense.</returns>
    public static GalleryOptions? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [var folder] when !folder.StartsWith('-') => new(folder, []),
        [.. var before, var last] when last is "--low" or "--time" && Parse(before) is { } options =>
            last == "--low" ? options with { QualityLevel = Quality.Low } : options with { Timed = true },
        [.. var before, "--language", var language] => Parse(before) is { } options ? options with { Language = language } : null,
        [.. var before, "--size", var text] =>
            ParseSize(text) is { } size && Parse(before) is { } options ? options with { Size = size } : null,
        [.. var before, var name] when !name.StartsWith('-') && Parse(before) is { } options =>
            options with { Filters = [.. options.Filters, name] },
        _ => null,
    };

    /// <summary>
    /// One matching filter is enough, in any case of letters: "german" picks "ads-video-German" and
    /// "script-German" alike.
    /// </summary>
    public bool Includes(Shot shot) =>
        Filters.Length == 0 || Filters.Any(filter => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Reads "800x600" as (800, 600). "800", "800x600x2" and "0x600" give null, and so does
    /// "800X600", since only a small x splits.
    /// </summary>
    private static (int, int)? ParseSize(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, CultureInfo.InvariantCulture, out var width) && width > 0
        && int.TryParse(down, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : null;
}
