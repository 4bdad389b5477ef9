namespace Zelvo.LevelGen;

/// <summary>
/// Makes levels from a seed: a backbite-mixed Hamiltonian path over the board, with walls trimmed off
/// the path's ends between mixing rounds so they land all over the board, kept only when winding enough.
/// </summary>
public static class LevelGenerator
{
    public const ulong DefaultSeed = 0x5A454C564FUL;
    private const int MaxAttempts = 10_000;

    // Boards a teaching level chooses its nearest difficulty from.
    private const int TargetCandidates = 400;

    /// <summary>Levels 1 to <paramref name="count"/>; a repeat of an earlier level is drawn again.</summary>
    public static IReadOnlyList<Level> GenerateSet(int count, ulong seed = DefaultSeed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var levels = new List<Level>(count);
        for (var n = 1; n <= count; n++)
        {
            var level = Generate(n, seed, level => !seen.Contains(level.Format()));
            seen.Add(level.Format());
            levels.Add(level);
        }

        return levels;
    }

    /// <param name="accept">Whether a board may be taken (the set's check against its earlier levels); asked of every candidate, so it must not remember.</param>
    public static Level Generate(int levelNumber, ulong seed = DefaultSeed, Func<Level, bool>? accept = null)
    {
        var band = LevelSchedule.BandFor(levelNumber);
        var walls = band.WallsFor(levelNumber);
        var rng = SplitMix64.ForStream(seed, levelNumber);
        Level? nearest = null;
        var nearestGap = double.MaxValue;
        var candidates = 0;
        for (var attempt = 0; attempt < MaxAttempts && candidates < TargetCandidates; attempt++)
        {
            var level = TryBuild(band, walls, rng);
            if (level is null || !IsWinding(band, level))
            {
                continue;
            }

            if (!(accept?.Invoke(level) ?? true))
            {
                continue;
            }

            if (band.TargetDifficulty is not { } target)
            {
                return level;
            }

            candidates++;
            var gap = Math.Abs(LevelDifficulty.Of(level).Bits - target);
            if (gap < nearestGap)
            {
                (nearest, nearestGap) = (level, gap);
            }
        }

        if (nearest is not null)
        {
            return nearest;
        }

        throw new InvalidOperationException(
            $"level {levelNumber}: no {band.Columns} x {band.Rows} board with {walls} walls met the shape rules in {MaxAttempts} attempts");
    }

    private static Level? TryBuild(LevelBand band, int walls, SplitMix64 rng)
    {
        var cells = band.Cells;
        var path = BackbitePath.Snake(band.Columns, band.Rows);
        path.Mix(rng, 40 * cells);
        for (var w = 0; w < walls; w++)
        {
            var atHead = rng.NextBool();
            if (!path.TryTrim(atHead) && !path.TryTrim(!atHead))
            {
                return null;
            }

            path.Mix(rng, 4 * cells);
        }

        var order = path.ToArray();
        if (rng.NextBool())
        {
            Array.Reverse(order);
        }

        return new Level(band.Columns, band.Rows, order);
    }

    private static bool IsWinding(LevelBand band, Level level)
    {
        var shape = PathShape.Of(level.Path);
        return shape.TurnRatio >= band.MinTurnRatio
            && shape.LongestRun <= band.MaxStraightRun
            && !(band.RejectSnakeSolvable && SnakeCheck.IsSolvedBySnake(level))
            && !(band.SpreadWalls && WallsCrowd(level));
    }

    private static bool WallsCrowd(Level level)
    {
        var open = new bool[level.CellCount];
        foreach (var cell in level.Path)
        {
            open[cell] = true;
        }

        for (var cell = 0; cell < open.Length; cell++)
        {
            var (column, row) = (cell % level.Columns, cell / level.Columns);
            if (!open[cell] && (column == 0 || column == level.Columns - 1) && (row == 0 || row == level.Rows - 1))
            {
                // A blocked corner only trims the board; it teaches nothing.
                return true;
            }

            for (var d = 0; d < 4 && !open[cell]; d++)
            {
                var n = Grid.Neighbour(level.Columns, level.Rows, cell, d);
                if (n >= 0 && !open[n])
                {
                    return true;
                }
            }
        }

        return false;
    }
}
