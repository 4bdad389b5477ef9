/*
 * Times generating the last shipped level, generating the whole shipped set, and checking that set
 * from its formatted text.
 */
using BenchmarkDotNet.Attributes;
using Zelvo.LevelGen;

namespace Zelvo.Bench.LevelGen;

[MemoryDiagnoser]
public class LevelGenerationBenchmarks
{
    /// <summary>
    /// Filled once in setup, so CheckFullSet pays for checking the texts but not for generating or
    /// formatting them.
    /// </summary>
    private string[] _texts = [];

    [GlobalSetup]
    public void Setup() => _texts = [.. LevelGenerator.GenerateSet(LevelSchedule.ShippedCount).Select(l => l.Format())];

    /// <summary>The last shipped level: the largest board with the most walls.</summary>
    [Benchmark]
    public Level LargestLevel() => LevelGenerator.Generate(LevelSchedule.ShippedCount);

    [Benchmark]
    public int FullSet() => LevelGenerator.GenerateSet(LevelSchedule.ShippedCount).Count;

    [Benchmark]
    public int CheckFullSet() => _texts.Sum(t => LevelChecker.Check(t).Count);
}
