/*
 * Pins the text format of AESEncryption: UTF-8 text, padded by PKCS7, encrypted with AES in ECB
 * mode and written as lowercase hex. Some tests check round trips and exact lengths, and one
 * compares the result with the platform's own AES. The rest cover bad input, where Encrypt and the
 * hex reader throw but TryDecrypt returns false.
 */
using System.Security.Cryptography;
using Zelvo.Protocol;

namespace Zelvo.Protocol.Tests;

public class AESEncryptionTests
{
    /// <summary>
    /// 16 ASCII characters give the 16 bytes of an AES-128 key.
    /// </summary>
    private const string Key = "Zelvo-Wire-Key01";

    /// <summary>
    /// Padding adds at least one byte: 15 bytes still fit one block of 16, or 32 hex digits, while
    /// 16 bytes need a second block and give 64.
    /// </summary>
    [Theory]
    [InlineData("", 32)]
    [InlineData("123456789012345", 32)]
    [InlineData("1234567890123456", 64)]
    [InlineData("{\"uid\":1}", 32)]
    public void Ciphertext_is_whole_blocks_in_lowercase_hex(string plain, int hexLength)
    {
        var hex = AESEncryption.Encrypt(Key, plain);

        Assert.Equal(hexLength, hex.Length);
        Assert.Matches("^[0-9a-f]+$", hex);
        Assert.Equal(plain, AESEncryption.Decrypt(Key, hex));
    }

    [Fact]
    public void Chinese_text_round_trips_from_its_utf8_bytes()
    {
        const string text = "{\"tpname\":\"链接超时\"}";
        var hex = AESEncryption.Encrypt(Key, text);

        Assert.Equal(32 * 2, hex.Length); // 13 ASCII bytes + 12 bytes for four CJK characters = 25 bytes, two blocks
        Assert.Equal(text, AESEncryption.Decrypt(Key, hex));
    }

    [Fact]
    public void Identical_blocks_give_identical_ciphertext_blocks()
    {
        var hex = AESEncryption.Encrypt(Key, "ABCDEFGHIJKLMNOPABCDEFGHIJKLMNOP");

        // Each block is encrypted on its own, without an initialization vector or chaining. The
        // two equal halves fill two blocks; the third holds only padding and is left out.
        Assert.Equal(hex[..32], hex[32..64]);
    }

    [Fact]
    public void Matches_a_plain_aes_ecb_implementation()
    {
        using var aes = Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes(Key);
        var expected = Convert.ToHexStringLower(aes.EncryptEcb("hello"u8, PaddingMode.PKCS7));

        Assert.Equal(expected, AESEncryption.Encrypt(Key, "hello"));
    }

    [Fact]
    public void Hex_reading_ignores_spaces_and_letter_case()
    {
        // Spaces are dropped before digits are paired, so they may stand anywhere between bytes.
        Assert.Equal(AESEncryption.HexStringToByteArray("0aff10"), AESEncryption.HexStringToByteArray("0A Ff 10"));
        Assert.Equal(new byte[] { 0x0a, 0xff, 0x10 }, AESEncryption.HexStringToByteArray("0aff10"));
        Assert.Equal("000aff", AESEncryption.ByteArrayToHexString([0x00, 0x0a, 0xff]));
    }

    /// <summary>
    /// The first text has an odd number of digits; the second has an even number, but z is not a
    /// hex digit.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("zz")]
    public void Bad_hex_throws_format_exception(string text)
    {
        Assert.Throws<FormatException>(() => AESEncryption.HexStringToByteArray(text));
    }

    [Fact]
    public void Key_of_wrong_length_is_rejected()
    {
        // The key is not padded or hashed to fit: 5 bytes is no AES key size, so the cipher itself
        // throws.
        Assert.ThrowsAny<CryptographicException>(() => AESEncryption.Encrypt("short", "x"));
    }

    /// <summary>
    /// The 32-character case ends in a non-hex letter. The 34-digit case is valid hex but makes 17
    /// bytes, which is not a whole number of blocks.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("0123456789abcdef0123456789abcdeX")]
    [InlineData("0123456789abcdef0123456789abcdef01")]
    public void TryDecrypt_refuses_malformed_text(string hex)
    {
        Assert.False(AESEncryption.TryDecrypt(Key, hex, out _));
    }

    [Fact]
    public void TryDecrypt_refuses_a_foreign_key_and_accepts_the_right_one()
    {
        var hex = AESEncryption.Encrypt(Key, "{\"uid\":42,\"name\":\"x\"}");

        var right = AESEncryption.TryDecrypt(Key, hex, out var plain);
        Assert.True(right);
        Assert.Equal("{\"uid\":42,\"name\":\"x\"}", plain);

        // A wrong key nearly always breaks the padding; when it does not, the text is garbage, never the original.
        if (AESEncryption.TryDecrypt("0000000000000000", hex, out var other))
        {
            Assert.NotEqual(plain, other);
        }
    }

    [Fact]
    public void Works_from_many_threads_with_different_keys()
    {
        // Neighbouring iterations use different keys, so a key or cipher object shared between
        // calls would show up as a failed round trip.
        Parallel.For(0, 200, i =>
        {
            var key = i % 2 == 0 ? Key : "another-key-1234";
            var text = $"message {i}";
            Assert.Equal(text, AESEncryption.Decrypt(key, AESEncryption.Encrypt(key, text)));
        });
    }
}
