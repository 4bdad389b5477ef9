namespace Zelvo.Game.Puzzle;

/// <summary>A parsed level: the board size and the solution path (cell indices, start first).</summary>
public sealed class LevelData(int columns, int rows, int[] path)
{
    /// <summary>Boards larger than this are refused as damaged files rather than spawned cell by cell.</summary>
    public const int MaxCells = 1024;

    public int Columns { get; } = columns;

    public int Rows { get; } = rows;

    public int[] Path { get; } = path;

    /// <summary>
    /// Reads "C,R,start,path..." (fields may carry white space). Gives null and a readable reason when a field is not
    /// an integer, the size is not positive, a path index is outside the board or repeats, or two steps are not neighbours.
    /// </summary>
    public static LevelData? Parse(string text, out string error)
    {
        var fields = text.Split(',');
        if (fields.Length < 3)
        {
            error = "needs columns, rows and a start cell, found " + fields.Length + " field(s)";
            return null;
        }
        var values = new int[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i].Trim();
            if (!int.TryParse(field, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out values[i]))
            {
                error = "field " + i + " \"" + field + "\" is not a decimal integer";
                return null;
            }
        }
        int columns = values[0], rows = values[1];
        if (columns < 1 || rows < 1 || (long)columns * rows > MaxCells)
        {
            error = "board size " + columns + " x " + rows + " is outside 1 x 1 to " + MaxCells + " cells";
            return null;
        }
        var cells = columns * rows;
        var path = values[2..];
        var seen = new bool[cells];
        for (var k = 0; k < path.Length; k++)
        {
            var id = path[k];
            if (id >= cells)
            {
                error = "path index " + id + " is outside the " + columns + " x " + rows + " board";
                return null;
            }
            if (seen[id])
            {
                error = "path index " + id + " occurs twice";
                return null;
            }
            seen[id] = true;
            if (k > 0 && !Neighbours(path[k - 1], id, columns))
            {
                error = "path steps " + path[k - 1] + " and " + id + " are not orthogonal neighbours";
                return null;
            }
        }
        error = "";
        return new LevelData(columns, rows, path);
    }

    private static bool Neighbours(int a, int b, int columns)
    {
        int ra = a / columns, ca = a % columns, rb = b / columns, cb = b % columns;
        return Math.Abs(ra - rb) + Math.Abs(ca - cb) == 1;
    }
}
