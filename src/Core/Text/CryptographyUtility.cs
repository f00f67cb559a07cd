/*
 * Turns text or bytes into a 32-character MD5 digest, the text overload passing its encoded bytes
 * to the other.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vessant.Utility;

/// <summary>Digests as lower-case hexadecimal text.</summary>
public static class CryptographyUtility
{
    /// <summary>
    /// UTF-8 is fixed here because another encoding would change the digests of non-ASCII text.
    /// </summary>
    public static string MD5(string input) => MD5(Encoding.UTF8.GetBytes(input));

    [SuppressMessage("Security", "CA5351", Justification = "The digest tells texts apart; it protects nothing.")]
    public static string MD5(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(data));
}
