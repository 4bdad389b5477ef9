namespace Zelvo.Game.Puzzle;

/// <summary>How one host's board reads the player record; the game scene wires them, a test gives its own.</summary>
public sealed class BoardSeams
{
    public Func<int> LevelSource = static () => 1;

    public Func<int> LevelRewardSource = static () => 1;

    public Func<int> BullionSource = static () => 0;

    public Action<string>? RewardBoxRefresh;
}
