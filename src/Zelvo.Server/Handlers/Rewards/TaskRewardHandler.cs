using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>The reward of a finished task, once a day.</summary>
public sealed class TaskRewardHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETDAILYTASKREWARD;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var taskId = context.Param.RequiredInt("taskId");
        var task = context.Services.Economy.DailyTasks.FirstOrDefault(t => t.TaskId == taskId)
            ?? throw new RefusalException(context.Say(ServerMessages.NoSuchTask));
        // Progress comes from the store and not from the request: with a TaskCount of 3, a counter
        // of 2 is refused and 3 passes.
        if (await session.GetDailyAsync(player.Uid, context.Today, task.Counter) < task.TaskCount)
        {
            throw new RefusalException(context.Say(ServerMessages.TaskNotFinished));
        }

        var receivedKey = DailyCounters.TaskReceived(taskId);
        if (await session.GetDailyAsync(player.Uid, context.Today, receivedKey) > 0)
        {
            throw new RefusalException(context.Say(ServerMessages.TaskAlreadyCollected));
        }

        await RewardGranter.GrantAsync(player, task.Reward, context.Services.Economy.Message(ServerMessages.LedgerTask), context, session);
        await session.AddDailyAsync(player.Uid, context.Today, receivedKey, 1);
        await session.UpdatePlayerAsync(player);
        return Answer.Ok(new { taskId }, RewardGranter.Describe(task.Reward, context));
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var taskId = context.Param.RequiredInt("taskId");
        var task = context.Services.Economy.DailyTasks.FirstOrDefault(t => t.TaskId == taskId)
            ?? throw new RefusalException(context.Say(ServerMessages.NoSuchTask));
        return OneStatementClaims.RunAsync(context, token, store, Answer.Ok(new { taskId }, RewardGranter.Describe(task.Reward, context)),
            key => new TaskRewardClaim(key, OneStatementClaims.Grants([task.Reward], context.Services.Economy.Message(ServerMessages.LedgerTask), context),
                task.Counter, task.TaskCount, DailyCounters.TaskReceived(taskId)),
            cancellationToken);
    }
}
