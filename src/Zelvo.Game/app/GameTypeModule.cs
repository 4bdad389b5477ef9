using Zelvo.Engine.Rendering;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.App;

/// <summary>One game type of the authored game-type list.</summary>
public sealed class GameTypeModule
{
    public Sprite? gameLogo;
    public string gameName = "";
    public string gameNameShow = "";
    public LevelPackModule[] levelPacks = [];
}
