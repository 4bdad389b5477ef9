namespace Zelvo.LevelGen;

/// <summary>A board of <paramref name="Columns"/> x <paramref name="Rows"/> whose open cells are exactly its solution path.</summary>
public sealed record Level(int Columns, int Rows, IReadOnlyList<int> Path)
{
    public int CellCount => Columns * Rows;

    public int WallCount => CellCount - Path.Count;

    public int Start => Path[0];

    /// <summary>The file text: one line of comma-separated integers ending in a line break.</summary>
    public string Format() => $"{Columns},{Rows},{string.Join(',', Path)}\n";
}
