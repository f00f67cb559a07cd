using Crumple.Engine.Text;

namespace Crumple.Content.Art;

/// <summary>The game's typefaces. Each covers every shipped language; a file is opened when its script is first drawn.</summary>
public static class Fonts
{
    private const string Japanese = "NotoSansJP-ExtraBold";
    private const string Chinese = "NotoSansSC-ExtraBold";

    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Display { get; } = Stack(nameof(Display), "Baloo2-ExtraBold", Japanese, Chinese);

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Stack(nameof(Body), "Baloo2-SemiBold", Japanese, Chinese);

    /// <summary>
    /// The engine's default font. Japanese and Chinese draw many shared characters differently, so the configuration
    /// rules the two fonts above out for Chinese, which sends it to this one.
    /// </summary>
    public static Font Fallback { get; } = Stack(nameof(Fallback), "Baloo2-ExtraBold", Chinese, Japanese);

    private static Font Stack(string name, string latin, string firstHan, string secondHan) => new(name,
        File(latin), File("Nunito-Black"), File("NotoSansArabic-Bold"), File("Rubik-Bold"),
        File(firstHan), File(secondHan), File("NotoSansKR-ExtraBold"));

    private static Func<Stream> File(string name) => () =>
        typeof(Fonts).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf") ?? throw new FileNotFoundException(name);
}
