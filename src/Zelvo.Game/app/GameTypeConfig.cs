namespace Zelvo.Game.App;

/// <summary>The authored list of game types; the first is the default game.</summary>
public sealed class GameTypeConfig
{
    public List<GameTypeModule> listGames = [];

    /// <summary>The shipped configuration: the single-stroke puzzle with its Beginner pack of 600 levels.</summary>
    public static GameTypeConfig CreateDefault() => new()
    {
        listGames =
        [
            new GameTypeModule
            {
                gameName = "Zelvo",
                gameNameShow = "Zelvo",
                levelPacks = [new Puzzle.LevelPackModule { packType = Puzzle.PackType.Beginner, LevelsCount = 600 }],
            },
        ],
    };
}
