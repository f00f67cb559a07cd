namespace Crumple.Sdk;

/// <summary>Switches are texts. Most must be exactly "TRUE"; a few have always been read without regard to case.</summary>
internal static class Flags
{
    private const string On = "TRUE";

    public static bool IsOn(string text) => text == On;

    public static bool IsOnInAnyCase(string? text) => On.Equals(text, StringComparison.OrdinalIgnoreCase);
}
