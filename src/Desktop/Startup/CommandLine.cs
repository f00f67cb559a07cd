/*
 * Reads the arguments from the last to the first: Parse matches the option at the end, parses
 * everything before it by calling itself, and changes that result. An empty list ends the
 * recursion with the defaults. Faulty arguments throw a StartupException marked as misuse, which
 * the program turns into its own exit code.
 */
namespace Crumple.Desktop.Startup;

/// <summary>What the program was asked to do.</summary>
/// <param name="DataFolder">Where to keep progress, settings and the log.</param>
/// <param name="Answer">A text to print instead of playing.</param>
internal sealed record CommandLine(string DataFolder, string? Answer = null)
{
    /// <summary>Shows one frame without the game, and ends.</summary>
    public bool EmptyWindow { get; init; }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; otherwise it would come
    /// back empty and leave a relative path.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.ProductName);

    private static string Help => $"""
        Usage: crumple [--data-dir DIR]

        Hold the left mouse button to drive the press. Escape goes back.

          --data-dir DIR  keep progress, settings and the log in DIR
                          instead of {DefaultDataFolder}
          --empty-window  only check that a window can be shown
          --version       print the version
          --help          print this help
        """;

    /// <summary>
    /// The last option is applied last, so it wins: "--data-dir a --data-dir b" gives b. The
    /// folder's case comes before the other options, so "--data-dir --help" names a folder called
    /// "--help". The unknown case has to stay last, since it matches any argument.
    /// </summary>
    public static CommandLine Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new(DefaultDataFolder),
        [.. var before, "--data-dir", { Length: > 0 } folder] => Parse(before) with { DataFolder = folder },
        [.., "--data-dir"] or [.., "--data-dir", ""] => throw Misuse("--data-dir needs a folder"),
        [.. var before, "--empty-window"] => Parse(before) with { EmptyWindow = true },
        [.. var before, "--help" or "-h"] => Parse(before) with { Answer = Help },
        [.. var before, "--version"] => Parse(before) with { Answer = $"{Application.ProductName} {Application.Version}" },
        [.., var unknown] => throw Misuse($"unknown argument '{unknown}'"),
    };

    private static StartupException Misuse(string fault) => new($"{fault}; see crumple --help.") { IsMisuse = true };
}
