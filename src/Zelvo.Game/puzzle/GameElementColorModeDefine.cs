namespace Zelvo.Game.Puzzle;

/// <summary>One colour mode: a name and the colours of the element types.</summary>
public sealed class GameElementColorModeDefine
{
    public string colorModeName = "";
    public List<GameElementColorModule> listColorModule = [];
}
