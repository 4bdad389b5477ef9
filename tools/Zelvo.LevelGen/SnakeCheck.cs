/*
 * Tries up to eight sweeps, four corners by rows and by columns, and stops at the first that
 * works. Sweep yields cell indices lazily, and IsPath tests them against the open cells, which are
 * those on the level's path.
 */
namespace Zelvo.LevelGen;

/// <summary>
/// Finds levels a player solves without thinking: sweeping the board row by row or column by column
/// (turning back at each edge, stepping over walls) from the start already covers every open cell.
/// </summary>
public static class SnakeCheck
{
    public static bool IsSolvedBySnake(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var open = new bool[level.CellCount];
        foreach (var cell in level.Path)
        {
            open[cell] = true;
        }

        for (var corner = 0; corner < 4; corner++)
        {
            foreach (var byRows in (ReadOnlySpan<bool>)[true, false])
            {
                if (IsPath(level, open, Sweep(level.Columns, level.Rows, corner, byRows)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static IEnumerable<int> Sweep(int columns, int rows, int corner, bool byRows)
    {
        var (lines, along) = byRows ? (rows, columns) : (columns, rows);
        // Bit 0 of corner picks the right edge and bit 1 the bottom, so both modes start from the
        // same corner.
        var flipLines = byRows ? corner >= 2 : corner % 2 == 1;
        var flipAlong = byRows ? corner % 2 == 1 : corner >= 2;
        for (var line = 0; line < lines; line++)
        {
            var l = flipLines ? lines - 1 - line : line;
            for (var step = 0; step < along; step++)
            {
                // Odd lines run backwards: 3 columns by 2 rows, from corner 0 by rows, gives 0, 1,
                // 2, 5, 4, 3.
                var a = flipAlong ^ (line % 2 == 1) ? along - 1 - step : step;
                yield return byRows ? a + (l * columns) : l + (a * columns);
            }
        }
    }

    private static bool IsPath(Level level, bool[] open, IEnumerable<int> sweep)
    {
        var previous = -1;
        foreach (var cell in sweep)
        {
            if (!open[cell])
            {
                continue;
            }

            // The first open cell must be the start. Skipped walls leave previous unchanged, so a
            // gap fails unless the open cells around it are neighbours.
            if (previous < 0 ? cell != level.Start : !Grid.AreNeighbours(level.Columns, previous, cell))
            {
                return false;
            }

            previous = cell;
        }

        return true;
    }
}
