using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Server.Requests;

/// <summary>Tokens are random and stored only as SHA-256 hashes; a leaked database gives no usable token.</summary>
public static class TokenHasher
{
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public static bool Matches(byte[] presentedHash, byte[] storedHash) =>
        storedHash.Length == presentedHash.Length && CryptographicOperations.FixedTimeEquals(presentedHash, storedHash);
}
