namespace Vessant.Localization;

/// <summary>The one answer to a null key or text: a warning, and the empty text in its place.</summary>
internal static class MissingText
{
    public static string OrEmpty(string? value, string kind, Node? context = null)
    {
        if (value is null)
        {
            Log.Warning($"Setting null reference as a {kind}. Make sure this was intended!", priority: 0, context);
        }

        return value ?? "";
    }
}
