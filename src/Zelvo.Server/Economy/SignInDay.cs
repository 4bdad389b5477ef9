namespace Zelvo.Server.Economy;

public sealed class SignInDay
{
    public int Day { get; set; }

    /// <summary>One reward, or two on the seventh day; the calendar shows their amounts joined by "#".</summary>
    public List<Reward> Rewards { get; set; } = [];
}
