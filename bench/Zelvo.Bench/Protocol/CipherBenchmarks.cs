/*
 * Times enciphering one fixed JSON text and deciphering it again, through both the returning and
 * the Try form.
 */
using BenchmarkDotNet.Attributes;
using Zelvo.Protocol;

namespace Zelvo.Bench.Protocol;

/// <summary>The payload cipher on a typical claim's JSON.</summary>
[MemoryDiagnoser]
public class CipherBenchmarks
{
    private const string Key = "Zelvo-Wire-Key01";
    private const string Json = "{\n  \"uid\": 123456,\n  \"gamelevel\": 42,\n  \"isDouble\": true,\n  \"uuid\": \"3f2c1a8e-6b7d-4e21-9a0f-5c4b3d2e1f00\"\n}";
    /// <summary>
    /// Made with the same key that both decipher benchmarks use, and outside the measured methods,
    /// so enciphering doesn't count towards their times.
    /// </summary>
    private readonly string hex = AESEncryption.Encrypt(Key, Json);

    [Benchmark]
    public string Encrypt() => AESEncryption.Encrypt(Key, Json);

    [Benchmark]
    public string Decrypt() => AESEncryption.Decrypt(Key, hex);

    [Benchmark]
    public bool TryDecrypt() => AESEncryption.TryDecrypt(Key, hex, out _);
}
