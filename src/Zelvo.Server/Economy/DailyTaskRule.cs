using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class DailyTaskRule
{
    public int TaskId { get; set; }
    public LocalText TaskTitle { get; set; } = LocalText.Empty;

    /// <summary>Where the task's "go" button leads: 1 wheel, 2 main screen, 3 store.</summary>
    public int JumpType { get; set; }

    /// <summary>The daily counter that measures progress: see <see cref="DailyCounters"/>.</summary>
    public string Counter { get; set; } = DailyCounters.LevelsWon;
    public int TaskCount { get; set; } = 1;
    public Reward Reward { get; set; } = new();
}
