namespace Zelvo.Game.Puzzle;

/// <summary>The stored progress of one game type: the levels passed in each pack.</summary>
public sealed class DataSaveModule
{
    public List<int> beginner = [];
    public List<int> medium = [];
    public List<int> expert = [];
    public List<int> master = [];

    /// <summary>The list of a pack, or null for a value outside the four packs.</summary>
    public List<int>? ListOf(PackType pack) => pack switch
    {
        PackType.Beginner => beginner,
        PackType.Medium => medium,
        PackType.Expert => expert,
        PackType.Master => master,
        _ => null,
    };
}
