namespace Zelvo.Game.Puzzle;

public enum GameElementColorType
{
    BACKGROUND = 0,
    BEGINNER_COLOR = 1,
    MEDIUM_COLOR = 2,
    EXPERT_COLOR = 3,
    MASTER_COLOR = 4,
    GP_CELL = 5,

    /// <summary>A blocked cell's flat tile.</summary>
    GP_WALL = 6,

    /// <summary>The marks on the path: start ring, head and centre line.</summary>
    GP_MARK = 7,
}
