/*
 * Hashes a text's UTF-8 bytes to lower-case hex; verifying hashes again and ignores case, and a
 * null hash does not match.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>Fingerprints of texts.</summary>
public static class HashUtility
{
    public static string GetMD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool VerifyMD5Hash(string text, string? hash) => GetMD5Hash(text).Equals(hash, StringComparison.OrdinalIgnoreCase);
}
