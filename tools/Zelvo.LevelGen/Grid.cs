namespace Zelvo.LevelGen;

/// <summary>Cell arithmetic for row-major boards: index = column + row x columns.</summary>
public static class Grid
{
    /// <summary>The neighbour in direction 0 right, 1 left, 2 down, 3 up, or -1 off the board.</summary>
    public static int Neighbour(int columns, int rows, int cell, int direction)
    {
        var column = cell % columns;
        var row = cell / columns;
        return direction switch
        {
            0 => column + 1 < columns ? cell + 1 : -1,
            1 => column > 0 ? cell - 1 : -1,
            2 => row + 1 < rows ? cell + columns : -1,
            3 => row > 0 ? cell - columns : -1,
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
    }

    /// <summary>Orthogonal neighbours; adjacent indices on different rows are not.</summary>
    public static bool AreNeighbours(long columns, long a, long b)
    {
        var sameRow = a / columns == b / columns;
        return (sameRow && Math.Abs(a - b) == 1) || Math.Abs(a - b) == columns;
    }
}
