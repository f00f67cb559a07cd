namespace Vessant.Data.Config;

/// <summary>Stands in for the digest that a build writes into the program, so that stored patches belong to a build.</summary>
internal static class ConfigHash
{
    public const string HashValue = "0123456789abcdef0123456789abcdef";
}
