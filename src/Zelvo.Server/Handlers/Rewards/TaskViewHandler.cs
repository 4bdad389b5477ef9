/*
 * Lists the configured tasks with the player's state for today, all taken from one read of the
 * daily counters, where a missing counter counts as 0. Finished and received follow the same
 * comparisons as TaskRewardHandler, so the two must change together or the list would offer claims
 * that are refused.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>Today's tasks with progress counted from today's play.</summary>
public sealed class TaskViewHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_DAILYTASK;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var tasks = new List<DailyTaskView>();
        var daily = await session.GetDailiesAsync(player.Uid, context.Today);
        foreach (var task in context.Services.Economy.DailyTasks)
        {
            var progress = daily.GetValueOrDefault(task.Counter);
            // The progress shown is capped at TaskCount: 7 counted towards a task of 5 shows 5 and
            // finished 1, while 2 shows 2 and finished 0.
            tasks.Add(new DailyTaskView
            {
                taskId = task.TaskId,
                taskTitle = context.Text(task.TaskTitle),
                jumpType = task.JumpType,
                rewardIcon = context.Url($"/pictures/reward/{task.Reward.Kind}.png"),
                taskType = task.Counter,
                rewardNum = task.Reward.Amount,
                finished = progress >= task.TaskCount ? 1 : 0,
                received = daily.GetValueOrDefault(DailyCounters.TaskReceived(task.TaskId)) > 0 ? 1 : 0,
                taskCount = task.TaskCount,
                taskNum = Math.Min(progress, task.TaskCount),
            });
        }

        return Answer.Ok(new { dailyTaskList = tasks });
    }
}
