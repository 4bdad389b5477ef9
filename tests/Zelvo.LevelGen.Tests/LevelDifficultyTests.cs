using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public class LevelDifficultyTests
{
    [Theory]
    // A corridor: never a choice.
    [InlineData(new[] { 3, 1, 0, 1, 2 }, 0.0, 0)]
    // A 2 x 2 from a corner: one choice of two, then forced.
    [InlineData(new[] { 2, 2, 0, 1, 3, 2 }, 1.0, 1)]
    // A 3 x 3 from the centre: four ways out, then two around the ring; past that, every other move would strand a corner.
    [InlineData(new[] { 3, 3, 4, 1, 0, 3, 6, 7, 8, 5, 2 }, 3.0, 2)]
    public void Only_moves_that_leave_the_board_solvable_count_as_choices(int[] file, double bits, int forks)
    {
        var level = new Level(file[0], file[1], file[2..]);
        Assert.Equal(new LevelDifficulty(bits, forks), LevelDifficulty.Of(level));
    }

    [Fact]
    public void A_larger_open_board_asks_more_than_a_smaller_one()
    {
        var small = LevelDifficulty.Of(LevelGenerator.Generate(1));
        var large = LevelDifficulty.Of(LevelGenerator.Generate(600));
        Assert.True(large.Bits > 4 * small.Bits, $"{small} vs {large}");
    }
}
