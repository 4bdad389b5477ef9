namespace Zelvo.LevelGen;

/// <summary>
/// SplitMix64 generator. Its own implementation, so a level set made from a seed stays the same
/// whatever the runtime does to System.Random.
/// </summary>
public sealed class SplitMix64
{
    private const ulong Gamma = 0x9E3779B97F4A7C15UL;
    private ulong _state;

    public SplitMix64(ulong seed) => _state = seed;

    /// <summary>An independent stream per level, so one level can be rebuilt without the ones before it.</summary>
    public static SplitMix64 ForStream(ulong seed, int stream) =>
        new(Mix(seed + Mix((ulong)(uint)stream + Gamma)));

    public ulong NextUInt64()
    {
        _state += Gamma;
        return Mix(_state);
    }

    /// <summary>Uniform integer in [0, bound), without modulo bias (Lemire's multiply and reject).</summary>
    public int NextInt(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bound);
        var b = (ulong)bound;
        var threshold = (0UL - b) % b;
        while (true)
        {
            var high = Math.BigMul(NextUInt64(), b, out var low);
            if (low >= threshold)
            {
                return (int)high;
            }
        }
    }

    public bool NextBool() => (NextUInt64() >> 63) != 0;

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
