using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>The reward of a finished task, once a day.</summary>
public sealed class TaskRewardHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETDAILYTASKREWARD;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override Answer Handle(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var taskId = context.Param.RequiredInt("taskId");
        var task = context.Services.Economy.DailyTasks.FirstOrDefault(t => t.TaskId == taskId)
            ?? throw new RefusalException(context.Say(ServerMessages.NoSuchTask));
        if (session.GetDaily(player.Uid, context.Today, task.Counter) < task.TaskCount)
        {
            throw new RefusalException(context.Say(ServerMessages.TaskNotFinished));
        }

        var receivedKey = DailyCounters.TaskReceived(taskId);
        if (session.GetDaily(player.Uid, context.Today, receivedKey) > 0)
        {
            throw new RefusalException(context.Say(ServerMessages.TaskAlreadyCollected));
        }

        RewardGranter.Grant(player, task.Reward, context.Services.Economy.Message(ServerMessages.LedgerTask), context, session);
        session.AddDaily(player.Uid, context.Today, receivedKey, 1);
        session.UpdatePlayer(player);
        return Answer.Ok(new { taskId }, RewardGranter.Describe(task.Reward, context));
    }
}
