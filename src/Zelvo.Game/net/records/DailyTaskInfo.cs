namespace Zelvo.Game.Net;

/// <summary>One daily task; <c>jumpType</c> 1 lucky wheel, 2 main screen, 3 store.</summary>
public sealed class DailyTaskInfo
{
    public int taskId;

    public string? taskTitle;

    public int jumpType;

    public string? rewardIcon;

    public string? taskType;

    public int rewardNum;

    public int finished;

    public int received;

    public int taskCount;

    public int taskNum;
}
