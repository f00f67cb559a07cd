using System.Text.RegularExpressions;

namespace Vessant;

/// <summary>Keeps tokens out of the log.</summary>
internal static partial class Tokens
{
    public const string Mask = "***";

    /// <summary>The value of a JSON member or a query parameter whose name says that it is a credential.</summary>
    [GeneratedRegex(
        """(?<=(token|token_string|signed_request)(\\*"\s*:\s*\\*"|=))[^"&\s]+?(?=\\*"|&|\s|$)""", RegexOptions.IgnoreCase)]
    private static partial Regex NamedToken { get; }

    public static string MaskIn(string? text) => NamedToken.Replace(text ?? "", Mask);
}
