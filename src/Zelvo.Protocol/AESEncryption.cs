using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Protocol;

/// <summary>
/// The payload cipher: AES-128, ECB, PKCS#7 over UTF-8 text, written as lowercase hexadecimal.
/// The key is a setting shared by game and server (<see cref="ServerLink.Key"/> on the game's side); nothing is built in.
/// </summary>
public static class AESEncryption
{
    // One AES object per thread and key: creating one costs far more than a block, and instances are not thread-safe.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [ThreadStatic] private static Aes? cachedAes;
    [ThreadStatic] private static string? cachedKey;

    public static string Encrypt(string key, string encryptStr)
    {
        ArgumentNullException.ThrowIfNull(encryptStr);
        var plain = Encoding.UTF8.GetBytes(encryptStr);
        return ByteArrayToHexString(AesFor(key).EncryptEcb(plain, PaddingMode.PKCS7));
    }

    public static string Decrypt(string key, string decryptStr)
    {
        var cipher = HexStringToByteArray(decryptStr);
        return Encoding.UTF8.GetString(AesFor(key).DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Deciphers without exceptions for input that arrives from outside: odd length, non-hex digits,
    /// partial blocks and bad padding all give false.
    /// </summary>
    public static bool TryDecrypt(string key, ReadOnlySpan<char> hex, out string plain) => TryDecrypt(key, hex, out plain, out _);

    /// <summary>As above; <paramref name="unreadableText"/> tells a well-enciphered payload that is not valid UTF-8.</summary>
    public static bool TryDecrypt(string key, ReadOnlySpan<char> hex, out string plain, out bool unreadableText)
    {
        plain = string.Empty;
        unreadableText = false;
        if (hex.Length == 0 || hex.Length % 32 != 0)
        {
            return false;
        }

        var byteCount = hex.Length / 2;
        var rented = System.Buffers.ArrayPool<byte>.Shared.Rent(byteCount * 2);
        try
        {
            var cipher = rented.AsSpan(0, byteCount);
            if (Convert.FromHexString(hex, cipher, out _, out var written) != System.Buffers.OperationStatus.Done || written != byteCount)
            {
                return false;
            }

            var output = rented.AsSpan(byteCount, byteCount);
            if (!AesFor(key).TryDecryptEcb(cipher, output, PaddingMode.PKCS7, out var plainLength))
            {
                return false;
            }

            try
            {
                plain = StrictUtf8.GetString(output[..plainLength]);
            }
            catch (DecoderFallbackException)
            {
                unreadableText = true;
                return false;
            }

            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public static string ByteArrayToHexString(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToHexStringLower(data);
    }

    /// <summary>Spaces are dropped; both letter cases are accepted. Odd length or a non-hex digit throws <see cref="FormatException"/>.</summary>
    public static byte[] HexStringToByteArray(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var cleaned = s.Contains(' ', StringComparison.Ordinal) ? s.Replace(" ", string.Empty, StringComparison.Ordinal) : s;
        if (cleaned.Length % 2 != 0)
        {
            throw new FormatException("Hexadecimal text has an odd number of digits.");
        }

        return Convert.FromHexString(cleaned);
    }

    private static Aes AesFor(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (cachedAes is not null && string.Equals(cachedKey, key, StringComparison.Ordinal))
        {
            return cachedAes;
        }

        var keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length != 16)
        {
            throw new CryptographicException("The cipher key must be 16 bytes of UTF-8 (AES-128).");
        }

        var aes = Aes.Create();
        aes.Key = keyBytes;
        cachedAes?.Dispose();
        cachedAes = aes;
        cachedKey = key;
        return aes;
    }
}
