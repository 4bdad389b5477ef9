namespace Zelvo.Game.Puzzle;

/// <summary>The packs of a preloaded level catalogue.</summary>
public sealed class PackInfoModule
{
    public List<LevelPackModule> Packs = [];
}
