namespace Zelvo.Game.Puzzle;

/// <summary>One host's puzzle state behind <see cref="GameManager"/>'s names: game, pack, level, game state and progress.</summary>
public sealed class PuzzleState
{
    public string CurrentGameName = "Zelvo";
    public PackType CurrentPackType = PackType.Beginner;
    public int CurrentLevel;
    public Dictionary<string, DataSaveModule>? DataSaveDict;
    public GameState GameState = GameState.SELECT_GAME;
}
