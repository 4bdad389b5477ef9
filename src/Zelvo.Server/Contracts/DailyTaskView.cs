/*
 * Carries one daily task as plain values set at creation. finished and received are numbers, not
 * bools, so the code that fills them supplies an int, and 0 stands when it does not.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One daily task ("dailyTaskList").</summary>
public sealed class DailyTaskView
{
    public int taskId { get; init; }
    public string taskTitle { get; init; } = string.Empty;
    public int jumpType { get; init; }
    public string rewardIcon { get; init; } = string.Empty;
    public string taskType { get; init; } = string.Empty;
    public int rewardNum { get; init; }
    public int finished { get; init; }
    public int received { get; init; }
    public int taskCount { get; init; }
    public int taskNum { get; init; }
}
