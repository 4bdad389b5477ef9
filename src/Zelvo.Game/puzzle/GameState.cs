/*
 * Values of `GameManager.gameState`; the hint key works only in `PLAYING`.
 */
namespace Zelvo.Game.Puzzle;

public enum GameState
{
    SELECT_GAME = 0,
    SELECT_PACK = 1,
    PLAYING = 2,
    WIN = 3,
    PAUSING = 4,
}
