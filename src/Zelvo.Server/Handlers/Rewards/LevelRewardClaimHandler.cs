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
public sealed class LevelRewardClaimHandler : PlayerHandler, IOneStatementHandler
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
        return Opened(context);
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var rules = context.Services.Economy.Levels;
        var bullion = new Reward { Kind = RewardKinds.Bullion, Amount = rules.BoxBullion };
        return OneStatementClaims.RunAsync(context, token, store, Opened(context),
            key => new BoxOpenClaim(key, OneStatementClaims.Grants([bullion], rules.BoxRewardName, context), level, LevelMath.IsBoxLevel(level, rules)),
            cancellationToken);
    }

    private static Answer Opened(RequestContext context)
    {
        var bullion = context.Services.Economy.Levels.BoxBullion;
        return Answer.Ok(new { bullion }, RewardGranter.Describe(new Reward { Kind = RewardKinds.Bullion, Amount = bullion }, context));
    }
}
