using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>
/// Opens one reward box: either a box kept in the chest, or the box of the box level just won and not yet reported
/// (the reward box opens before the level end is sent). Each box opens once.
/// </summary>
public sealed class LevelRewardClaimHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETLEVELREWARD;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var rules = context.Services.Economy.Levels;
        var box = await session.FindBoxAsync(player.Uid, level);
        if (box == true)
        {
            throw new RefusalException(context.Say(ServerMessages.BoxAlreadyOpened));
        }

        var openedAtWin = box is null && LevelMath.IsBoxLevel(level, rules) && level == player.GameNode && player.StartedLevel == level;
        if (box is null && !openedAtWin)
        {
            throw new RefusalException(context.Say(ServerMessages.NoBoxForLevel));
        }

        await session.SaveBoxAsync(player.Uid, level, claimed: true);
        await RewardGranter.CreditBullionAsync(player, rules.BoxBullion, rules.BoxRewardName, context, session);
        await session.UpdatePlayerAsync(player);
        return Answer.Ok(new { bullion = rules.BoxBullion }, RewardGranter.Describe(new Reward { Kind = RewardKinds.Bullion, Amount = rules.BoxBullion }, context));
    }
}
