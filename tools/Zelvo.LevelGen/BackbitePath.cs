namespace Zelvo.LevelGen;

/// <summary>
/// A Hamiltonian path over the open cells of a board, randomised by backbite moves: join an end to one of
/// its other neighbours on the path and cut the edge that would close a loop. Cells trimmed off an end
/// become walls; the rest stays a valid path at every step.
/// </summary>
public sealed class BackbitePath
{
    private readonly int _columns;
    private readonly int _rows;
    private readonly int[] _cells;
    private readonly int[] _slot;
    private readonly int[] _openInRow;
    private readonly int[] _openInColumn;
    private int _head;
    private int _tail;

    private BackbitePath(int columns, int rows)
    {
        _columns = columns;
        _rows = rows;
        _cells = new int[columns * rows];
        _slot = new int[columns * rows];
        _openInRow = new int[rows];
        _openInColumn = new int[columns];
        Array.Fill(_openInRow, columns);
        Array.Fill(_openInColumn, rows);
        _tail = _cells.Length - 1;
    }

    public int Count => _tail - _head + 1;

    /// <summary>The boustrophedon path over the whole board, the usual starting point for mixing.</summary>
    public static BackbitePath Snake(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var path = new BackbitePath(columns, rows);
        for (var i = 0; i < path._cells.Length; i++)
        {
            var row = i / columns;
            var column = row % 2 == 0 ? i % columns : columns - 1 - (i % columns);
            path._cells[i] = column + (row * columns);
            path._slot[path._cells[i]] = i;
        }

        return path;
    }

    public void Mix(SplitMix64 rng, int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            Backbite(rng.NextBool(), rng.NextInt(4));
        }
    }

    /// <summary>
    /// Turns the cell at one end into a wall, unless that would leave a row or column of the board
    /// without an open cell (the board must use its whole bounding box).
    /// </summary>
    public bool TryTrim(bool atHead)
    {
        if (Count <= 1)
        {
            return false;
        }

        var cell = atHead ? _cells[_head] : _cells[_tail];
        var (row, column) = (cell / _columns, cell % _columns);
        if (_openInRow[row] == 1 || _openInColumn[column] == 1)
        {
            return false;
        }

        _openInRow[row]--;
        _openInColumn[column]--;
        _slot[cell] = -1;
        if (atHead)
        {
            _head++;
        }
        else
        {
            _tail--;
        }

        return true;
    }

    public int[] ToArray() => _cells[_head..(_tail + 1)];

    private void Backbite(bool atHead, int direction)
    {
        var end = atHead ? _cells[_head] : _cells[_tail];
        var neighbour = Grid.Neighbour(_columns, _rows, end, direction);
        if (neighbour < 0 || _slot[neighbour] < 0)
        {
            return;
        }

        var at = _slot[neighbour];
        if (atHead && at > _head + 1)
        {
            Reverse(_head, at - 1);
        }
        else if (!atHead && at < _tail - 1)
        {
            Reverse(at + 1, _tail);
        }
    }

    private void Reverse(int from, int to)
    {
        for (; from < to; from++, to--)
        {
            (_cells[from], _cells[to]) = (_cells[to], _cells[from]);
            _slot[_cells[from]] = from;
            _slot[_cells[to]] = to;
        }
    }
}
