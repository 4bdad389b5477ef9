/*
 * Keys by which `GameColorManager.GetColor` finds a colour in the current mode.
 */
namespace Zelvo.Game.Puzzle;

public enum GameElementColorType
{
    BACKGROUND = 0,
    BEGINNER_COLOR = 1,
    MEDIUM_COLOR = 2,
    EXPERT_COLOR = 3,
    MASTER_COLOR = 4,
    GP_CELL = 5,
}
