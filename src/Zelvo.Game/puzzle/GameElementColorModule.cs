using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Puzzle;

/// <summary>The colour of one element type in a colour mode.</summary>
public sealed class GameElementColorModule
{
    public GameElementColorType type;
    public Color color = Color.White;
}
