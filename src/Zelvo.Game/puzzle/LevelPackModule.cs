namespace Zelvo.Game.Puzzle;

/// <summary>A pack of a game type and its number of levels.</summary>
public sealed class LevelPackModule
{
    public PackType packType;
    public int LevelsCount;
}
