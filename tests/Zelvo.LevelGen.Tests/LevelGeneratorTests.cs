/*
 * Checks the generated level set as a whole: that it is repeatable, valid, shaped as LevelSchedule
 * says, and rising in difficulty. The tests share one set made with the default seed, and generate
 * others only to compare seeds or shorter runs. Level numbers start at 1 while the list starts at
 * 0, so level n is Set[n - 1]. Two helpers at the end work out walls and open cells per line from
 * a level's path.
 */
using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public class LevelGeneratorTests
{
    /// <summary>
    /// Static, so the costly generation runs once for the class, although xUnit makes a new
    /// instance per test. Tests only read it.
    /// </summary>
    private static readonly IReadOnlyList<Level> Set = LevelGenerator.GenerateSet(LevelSchedule.ShippedCount);

    [Fact]
    public void Same_seed_gives_the_same_levels_and_another_seed_differs()
    {
        // A set of 60 must equal the first 60 of the full set, so the requested count may not
        // influence the levels themselves.
        var again = LevelGenerator.GenerateSet(60).Select(l => l.Format());
        var other = LevelGenerator.GenerateSet(60, seed: 12345).Select(l => l.Format());

        Assert.Equal(Set.Take(60).Select(l => l.Format()), again);
        Assert.NotEqual(again, other);
    }

    [Fact]
    public void One_level_rebuilds_alone_as_in_the_set()
    {
        // Generate takes the level number, so 600 matches index 599. A level must therefore not
        // depend on the ones generated before it.
        Assert.Equal(Set[599].Format(), LevelGenerator.Generate(600).Format());
    }

    [Theory]
    [InlineData(LevelGenerator.DefaultSeed)]
    [InlineData(0UL)]
    [InlineData(7UL)]
    [InlineData(ulong.MaxValue)]
    public void Every_level_passes_the_checker_and_keeps_to_its_band(ulong seed)
    {
        // The default seed reuses the shared set instead of generating it a second time.
        var levels = seed == LevelGenerator.DefaultSeed ? Set : LevelGenerator.GenerateSet(LevelSchedule.ShippedCount, seed);

        for (var n = 1; n <= levels.Count; n++)
        {
            var level = levels[n - 1];
            var band = LevelSchedule.BandFor(n);
            Assert.Empty(LevelChecker.Check(level.Format()));
            Assert.Equal((band.Columns, band.Rows, band.WallsFor(n)), (level.Columns, level.Rows, level.WallCount));
            Assert.All(OpenPerLine(level), open => Assert.True(open > 0, $"level {n} leaves an outer row or column empty"));
        }

        // Equal texts would collapse under Distinct, so a lower count means that two levels in the
        // set are identical.
        Assert.Equal(levels.Count, levels.Select(l => l.Format()).Distinct().Count());
    }

    [Fact]
    public void The_first_ten_levels_teach_a_board_or_a_wall_at_a_time_on_a_rising_curve()
    {
        var first = Set.Take(10).ToList();
        var shapes = first.Select(l => (l.Columns, l.Rows, l.WallCount)).ToList();

        Assert.Equal((3, 3, 0), shapes[0]);
        Assert.True(shapes[1].WallCount > 0, "the second level meets no blocked cell");
        // No run of the same board: each level brings something, and at most one more blocked cell.
        Assert.All(shapes.Zip(shapes.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // Only a rise is limited. Going from one wall to none on a bigger board gives -1 and
        // passes.
        Assert.All(shapes.Zip(shapes.Skip(1)), p => Assert.True(p.Second.WallCount - p.First.WallCount <= 1, $"{p.First} to {p.Second}"));
        Assert.All(first.Zip(first.Skip(1)), p => Assert.True(p.Second.CellCount >= p.First.CellCount));
        // The tenth level already has the size of the eleventh, which the last assertion of this
        // test fixes at 4 x 4, or 16 cells.
        Assert.Equal(Set[10].CellCount, first[^1].CellCount);
        Assert.All(first, l => Assert.False(WallsTouchOrSitInACorner(l), l.Format()));

        // A level that brings something new may be a little easier; the curve still climbs to its last level.
        var bits = first.Select(l => LevelDifficulty.Of(l).Bits).ToList();
        // A drop of up to 2 bits is allowed between neighbours: 5 followed by 3 passes, 5 followed
        // by 2.9 does not.
        Assert.All(bits.Zip(bits.Skip(1)), p => Assert.True(p.Second >= p.First - 2, string.Join(", ", bits)));
        Assert.Equal(bits.Max(), bits[^1]);
        Assert.True(bits[^1] >= bits[0] + 3, string.Join(", ", bits));
        Assert.All(Set.Skip(10).Take(20), l => Assert.Equal((4, 4, 0), (l.Columns, l.Rows, l.WallCount)));
    }

    [Fact]
    public void The_printed_curve_has_one_line_per_level_with_its_measure()
    {
        using var output = new StringWriter();
        GenerateCommand.PrintCurve(Set.Take(12).ToList(), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // One heading and twelve levels make 13 lines, so index 2 below is level 2.
        Assert.Equal(13, lines.Length);
        Assert.StartsWith("level", lines[0]);
        var second = lines[2].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The 8 agrees with a 3 x 3 board less its one wall.
        Assert.Equal(["2", "3x3", "1", "8"], second[..4]);
        Assert.Equal(LevelDifficulty.Of(Set[1]).Bits.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), second[^1]);
    }

    [Fact]
    public void Past_the_teaching_levels_boards_grow_and_walls_never_fall_on_one_size_and_boards_stay_portrait_sized()
    {
        // Starts by comparing level 10 with level 11.
        for (var i = 10; i < Set.Count; i++)
        {
            var (before, after) = (Set[i - 1], Set[i]);
            Assert.True(after.CellCount >= before.CellCount, $"level {i + 1} is smaller than level {i}");
            // Walls are compared only between boards of equal size; a larger board may start again
            // with fewer.
            if (after.CellCount == before.CellCount)
            {
                Assert.True(after.WallCount >= before.WallCount, $"level {i + 1} has fewer walls than level {i}");
            }
        }

        Assert.All(Set, l => Assert.True(l.Columns <= l.Rows && l.Columns <= 8 && l.Rows <= 11));
        // On the largest board, 8 x 11 or 88 cells, 0.7 gives 61.6, so the path must cover at
        // least 62.
        Assert.All(Set, l => Assert.True(l.Path.Count >= 0.7 * l.CellCount));
        Assert.Equal((8, 11), (Set[^1].Columns, Set[^1].Rows));
    }

    [Fact]
    public void Levels_past_the_small_boards_are_winding_and_not_solved_by_a_sweep()
    {
        // Skips to level 31, just after the twenty open 4 x 4 boards of levels 11 to 30.
        foreach (var level in Set.Skip(30))
        {
            var shape = PathShape.Of(level.Path);
            Assert.False(SnakeCheck.IsSolvedBySnake(level), level.Format());
            Assert.True(shape.TurnRatio >= 0.45 && shape.LongestRun <= 5, level.Format());
        }
    }

    [Fact]
    public void Bands_tile_the_shipped_levels_in_order()
    {
        var bands = LevelSchedule.Bands;

        Assert.Equal(1, bands[0].FirstLevel);
        Assert.Equal(LevelSchedule.ShippedCount, bands[^1].LastLevel);
        // Each band begins right after the previous one ends, which rules out gaps and overlaps.
        // Together with the two end checks, every shipped level has exactly one band.
        Assert.All(bands.Zip(bands.Skip(1)), p => Assert.Equal(p.First.LastLevel + 1, p.Second.FirstLevel));
        Assert.All(bands, b => Assert.True(b.MaxWalls <= 0.3 * b.Cells));
        Assert.Same(bands[^1], LevelSchedule.BandFor(10_000));
    }

    /// <summary>
    /// Walls are taken to be the cells missing from the path, which holds because a solution visits
    /// every open cell. On a 4 x 4 board the corners are 0, 3, 12 and 15.
    /// </summary>
    private static bool WallsTouchOrSitInACorner(Level level)
    {
        var walls = Enumerable.Range(0, level.CellCount).Except(level.Path).ToHashSet();
        var corners = new[] { 0, level.Columns - 1, level.CellCount - level.Columns, level.CellCount - 1 };
        return walls.Overlaps(corners) || walls.Any(w => walls.Any(v => Grid.AreNeighbours(level.Columns, w, v)));
    }

    /// <summary>
    /// Cells are numbered row by row: with 3 columns, cell 5 is row 1, column 2. The result lists
    /// every row's count, then every column's, and a zero marks a line made only of walls.
    /// </summary>
    private static IEnumerable<int> OpenPerLine(Level level)
    {
        var rows = new int[level.Rows];
        var columns = new int[level.Columns];
        foreach (var cell in level.Path)
        {
            rows[cell / level.Columns]++;
            columns[cell % level.Columns]++;
        }

        return rows.Concat(columns);
    }
}
