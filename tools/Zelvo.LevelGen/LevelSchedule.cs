namespace Zelvo.LevelGen;

/// <summary>
/// Which board each level number gets. Boards grow towards 8 x 11, the largest that stays legible in a
/// portrait window; walls never take more than 30% of a board.
/// </summary>
public static class LevelSchedule
{
    public const int ShippedCount = 600;

    public static IReadOnlyList<LevelBand> Bands { get; } =
    [
        // The first ten teach, one new thing at a time: the stroke on an open 3 x 3, a blocked cell (the ring around
        // the centre), longer boards, a blocked cell on them, two, then the 4 x 4 of the levels after them, where the
        // blocked cells give way as the choices grow. A level that brings something new may be easier than the one
        // before; the level after it asks more. Blocked cells never touch and never sit in a corner.
        Teaching(1, 3, 3, 0, 2.0),
        Teaching(2, 3, 3, 1, 1.0),
        Teaching(3, 3, 4, 0, 3.0),
        Teaching(4, 3, 4, 1, 3.0),
        Teaching(5, 3, 5, 0, 4.0),
        Teaching(6, 3, 5, 1, 5.0),
        Teaching(7, 3, 5, 2, 3.0),
        Teaching(8, 4, 4, 2, 3.0),
        Teaching(9, 4, 4, 1, 6.0),
        Teaching(10, 4, 4, 0, 7.0),
        new(11, 30, 4, 4, 0, 0, 0, int.MaxValue, false),
        new(31, 50, 4, 5, 0, 1, 0.45, 4, true),
        new(51, 80, 5, 5, 1, 2, 0.5, 5, true),
        new(81, 120, 5, 6, 1, 3, 0.5, 5, true),
        new(121, 170, 6, 6, 2, 4, 0.55, 5, true),
        new(171, 230, 6, 7, 2, 5, 0.55, 5, true),
        new(231, 300, 7, 7, 3, 6, 0.58, 5, true),
        new(301, 370, 7, 8, 3, 7, 0.6, 5, true),
        new(371, 440, 7, 9, 4, 8, 0.6, 5, true),
        new(441, 510, 8, 9, 4, 9, 0.6, 5, true),
        new(511, 560, 8, 10, 5, 11, 0.6, 5, true),
        new(561, ShippedCount, 8, 11, 6, 14, 0.6, 5, true),
    ];

    private static LevelBand Teaching(int level, int columns, int rows, int walls, double difficulty) =>
        new(level, level, columns, rows, walls, walls, 0, int.MaxValue, false, difficulty, SpreadWalls: true);

    /// <summary>The band of a level; numbers past the shipped set stay on the last, largest band.</summary>
    public static LevelBand BandFor(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        return Bands.FirstOrDefault(b => b.Contains(level)) ?? Bands[^1];
    }
}
