using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>The boxes kept in the chest; a refusal code with an empty list when there are none, so the chest shows its empty state.</summary>
public sealed class LevelRewardViewHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_LEVELREWARD;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var levels = context.Services.Economy.Levels;
        var rewards = (await session.UnclaimedBoxesAsync(player.Uid))
            .Select(level => new LevelRewardView { rewardName = context.Text(levels.BoxRewardName), isvodeo = 1, gameLevle = level, rewardNum = levels.BoxBullion })
            .ToList();
        var data = new { userGameLevelReward = rewards };
        return rewards.Count > 0 ? Answer.Ok(data) : Answer.Refused(context.Say(ServerMessages.ChestEmpty), data: data);
    }
}
