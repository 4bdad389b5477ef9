using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>The reward of a finished task, once a day.</summary>
public sealed class TaskRewardHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETDAILYTASKREWARD;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var taskId = context.Param.RequiredInt("taskId");
        var task = context.Services.Economy.DailyTasks.FirstOrDefault(t => t.TaskId == taskId)
            ?? throw new RefusalException("There is no such task.");
        if (await session.GetDailyAsync(player.Uid, context.Today, task.Counter) < task.TaskCount)
        {
            throw new RefusalException("This task is not finished yet.");
        }

        var receivedKey = DailyCounters.TaskReceived(taskId);
        if (await session.GetDailyAsync(player.Uid, context.Today, receivedKey) > 0)
        {
            throw new RefusalException("You have already collected this task's reward today.");
        }

        await RewardGranter.GrantAsync(player, task.Reward, "Daily task", context, session);
        await session.AddDailyAsync(player.Uid, context.Today, receivedKey, 1);
        await session.UpdatePlayerAsync(player);
        return Answer.Ok(new { taskId }, RewardGranter.Describe(task.Reward));
    }
}
