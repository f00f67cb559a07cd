using Crumple.Engine.Text;

namespace Crumple.Content.Art;

/// <summary>The game's typefaces.</summary>
public static class Fonts
{
    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Display { get; } = Embedded("Baloo2-ExtraBold");

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Embedded("Baloo2-SemiBold");

    /// <summary>Covers every shipped language; it is the engine's default font.</summary>
    public static Font Fallback { get; } = Embedded(
        "Baloo2-ExtraBold", "Nunito-Black", "NotoSansArabic-Bold", "Rubik-Bold",
        "NotoSansSC-ExtraBold", "NotoSansJP-ExtraBold", "NotoSansKR-ExtraBold");

    private static Font Embedded(params string[] files) => new(files.Length == 1 ? files[0] : nameof(Fallback),
    [
        .. files.Select<string, Func<Stream>>(file => () => typeof(Fonts).Assembly.GetManifestResourceStream($"Fonts/{file}.ttf")!),
    ]);
}
