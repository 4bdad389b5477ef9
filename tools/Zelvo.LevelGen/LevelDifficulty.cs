namespace Zelvo.LevelGen;

/// <summary>
/// How much a level asks of the player, read along its solution: at each step, how many moves the head has that do
/// not at once make the board unsolvable (a cell cut off, two dead ends, the open cells split). Bits sums the base-2
/// logarithm of those counts, the guesses a player makes who sees only the obvious dead ends; forks counts the steps
/// with more than one such move.
/// </summary>
public readonly record struct LevelDifficulty(double Bits, int Forks)
{
    public static LevelDifficulty Of(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var open = new bool[level.CellCount];
        foreach (var cell in level.Path)
        {
            open[cell] = true;
        }

        var visited = new bool[level.CellCount];
        var queue = new int[level.CellCount];
        var seen = new bool[level.CellCount];
        var bits = 0.0;
        var forks = 0;
        visited[level.Start] = true;
        for (var i = 1; i < level.Path.Count; i++)
        {
            var head = level.Path[i - 1];
            var live = 0;
            for (var d = 0; d < 4; d++)
            {
                var next = Grid.Neighbour(level.Columns, level.Rows, head, d);
                if (next >= 0 && open[next] && !visited[next] && IsLive(level, open, visited, next, level.Path.Count - i, queue, seen))
                {
                    live++;
                }
            }

            if (live > 1)
            {
                bits += Math.Log2(live);
                forks++;
            }

            visited[level.Path[i]] = true;
        }

        return new(bits, forks);
    }

    // After the head moves to next: every other open cell still reachable, none left without a way in, at most one
    // dead end (the far end of the line).
    private static bool IsLive(Level level, bool[] open, bool[] visited, int next, int remaining, int[] queue, bool[] seen)
    {
        visited[next] = true;
        try
        {
            var left = remaining - 1;
            if (left == 0)
            {
                return true;
            }

            var deadEnds = 0;
            var start = -1;
            for (var cell = 0; cell < open.Length; cell++)
            {
                if (!open[cell] || visited[cell])
                {
                    continue;
                }

                start = start < 0 ? cell : start;
                var ways = 0;
                for (var d = 0; d < 4; d++)
                {
                    var n = Grid.Neighbour(level.Columns, level.Rows, cell, d);
                    ways += n >= 0 && open[n] && (!visited[n] || n == next) ? 1 : 0;
                }

                if (ways == 0)
                {
                    return false;
                }

                deadEnds += ways == 1 ? 1 : 0;
            }

            return deadEnds <= 1 && Reaches(level, open, visited, start, left, queue, seen);
        }
        finally
        {
            visited[next] = false;
        }
    }

    private static bool Reaches(Level level, bool[] open, bool[] visited, int start, int count, int[] queue, bool[] seen)
    {
        Array.Clear(seen);
        var (read, write) = (0, 0);
        queue[write++] = start;
        seen[start] = true;
        while (read < write)
        {
            var cell = queue[read++];
            for (var d = 0; d < 4; d++)
            {
                var n = Grid.Neighbour(level.Columns, level.Rows, cell, d);
                if (n >= 0 && open[n] && !visited[n] && !seen[n])
                {
                    seen[n] = true;
                    queue[write++] = n;
                }
            }
        }

        return write == count;
    }
}
