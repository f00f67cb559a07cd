using Crumple.Engine.Text;

namespace Crumple.Content.Art;

/// <summary>The game's typefaces.</summary>
public static class Fonts
{
    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Display { get; } = Single("Baloo2-ExtraBold");

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Single("Baloo2-SemiBold");

    /// <summary>Covers every shipped language; it is the engine's default font.</summary>
    public static Font Fallback { get; } = new(nameof(Fallback),
        File("Baloo2-ExtraBold"), File("Nunito-Black"), File("NotoSansArabic-Bold"), File("Rubik-Bold"),
        File("NotoSansSC-ExtraBold"), File("NotoSansJP-ExtraBold"), File("NotoSansKR-ExtraBold"));

    private static Font Single(string name) => new(name, File(name));

    private static Func<Stream> File(string name) => () =>
        typeof(Fonts).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf") ?? throw new FileNotFoundException(name);
}
