namespace Zelvo.LevelGen;

/// <summary>
/// A run of consecutive levels on one board size. Walls grow from <paramref name="MinWalls"/> to
/// <paramref name="MaxWalls"/> across the band; the shape rules get stricter in later bands. A band with a
/// <paramref name="TargetDifficulty"/> (the teaching levels) takes, of many boards that meet its rules, the one whose
/// <see cref="LevelDifficulty"/> bits come nearest to it; with <paramref name="SpreadWalls"/> no two blocked cells touch
/// and none sits in a corner, so that each one stands out as an obstacle of its own rather than a trimmed board.
/// </summary>
public sealed record LevelBand(
    int FirstLevel,
    int LastLevel,
    int Columns,
    int Rows,
    int MinWalls,
    int MaxWalls,
    double MinTurnRatio,
    int MaxStraightRun,
    bool RejectSnakeSolvable,
    double? TargetDifficulty = null,
    bool SpreadWalls = false)
{
    public int Cells => Columns * Rows;

    public bool Contains(int level) => level >= FirstLevel && level <= LastLevel;

    public int WallsFor(int level)
    {
        if (LastLevel == FirstLevel)
        {
            return MinWalls;
        }

        var at = Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel;
        return MinWalls + ((MaxWalls - MinWalls) * at / (LastLevel - FirstLevel));
    }
}
