/*
 * Covers the building blocks of level generation: the random number source, the sweep detector,
 * the path measurements and the path that is mixed and trimmed. Seeds are fixed, so each run draws
 * the same numbers and a failure can be repeated.
 */
using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public class PathToolsTests
{
    [Fact]
    public void SplitMix64_matches_the_reference_sequence()
    {
        var rng = new SplitMix64(0);

        Assert.Equal(0xE220A8397B1DCDAFUL, rng.NextUInt64());
        Assert.Equal(0x6E789E6AA1B965F4UL, rng.NextUInt64());
    }

    [Fact]
    public void NextInt_stays_in_range_and_reaches_every_value()
    {
        var rng = new SplitMix64(42);
        var seen = new int[7];
        for (var i = 0; i < 7000; i++)
        {
            seen[rng.NextInt(7)]++;
        }

        // 7000 draws over 7 values average 1000 each; the range leaves 200 either way for chance.
        Assert.All(seen, count => Assert.InRange(count, 800, 1200));
    }

    /// <summary>
    /// The start matters: a spiral inward from corner 0 counts as a sweep, while one outward from
    /// centre cell 4 does not.
    /// </summary>
    [Theory]
    [InlineData("3,2,0,1,2,5,4,3", true)]
    [InlineData("3,2,3,0,1,4,5,2", true)]
    [InlineData("3,2,2,1,0,3,4,5", true)]
    [InlineData("3,3,0,1,2,5,8,7,6,3,4", true)]
    [InlineData("3,3,4,3,0,1,2,5,8,7,6", false)]
    [InlineData("3,3,0,3,6,7,4,1,2,5,8", true)]
    [InlineData("3,3,0,1,2,5,4,3,6", true)]
    [InlineData("3,3,1,2,5,4,3,6", true)]
    [InlineData("3,3,3,0,1,2,5,4,7,8", true)]
    [InlineData("3,3,4,3,0,1,2,5,8,7", false)]
    public void SnakeCheck_spots_sweeps_from_the_start(string text, bool solvedBySweep)
    {
        LevelChecker.Parse(text, out var level);

        Assert.Equal(solvedBySweep, SnakeCheck.IsSolvedBySnake(level!));
    }

    /// <summary>
    /// The ratio is turns over inner cells. Path 0,1,2,5,4,3 turns at 2 and at 5, so 2 of 4 gives
    /// 0.5, and its longest straight run, 0,1,2, is 3 cells.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 5, 4, 3 }, 0.5, 3)]
    [InlineData(new[] { 0, 1 }, 0.0, 2)]
    [InlineData(new[] { 0, 3, 4, 1, 2, 5 }, 1.0, 2)]
    public void PathShape_counts_turns_and_runs(int[] path, double turnRatio, int longestRun)
    {
        Assert.Equal(new PathShape(turnRatio, longestRun), PathShape.Of(path));
    }

    [Fact]
    public void Trimming_never_empties_a_row_or_column()
    {
        var path = BackbitePath.Snake(3, 1);

        // In a single row each cell is the only one in its column, so a trim at either end is
        // refused and the path stays unchanged.
        Assert.False(path.TryTrim(atHead: true));
        Assert.False(path.TryTrim(atHead: false));
        Assert.Equal([0, 1, 2], path.ToArray());
    }

    [Fact]
    public void Mixing_and_trimming_keep_a_valid_path()
    {
        var rng = new SplitMix64(3);
        var path = BackbitePath.Snake(6, 7);
        for (var i = 0; i < 12; i++)
        {
            path.Mix(rng, 50);
            Assert.True(path.TryTrim(rng.NextBool()) || path.Count > 0);
            // Formatting and checking after each round catches a repeated cell or a broken step as
            // soon as it appears.
            Assert.Empty(LevelChecker.Check(new Level(6, 7, path.ToArray()).Format()));
        }
    }
}
