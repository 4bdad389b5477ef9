/*
 * Charges lightning for the player's current level and records the level as started, the mark that
 * the hint and win handlers check before they grant anything. HandleAsync works on a loaded
 * player: it refuses, refills, spends, then saves through the session. HandleInOneStatementAsync
 * hands the level and the economy's limits to the store in one call and turns the returned status
 * into a player or a refusal. Both paths finish in Started, so their answers have the same shape.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>Pays the lightning for the current level. Only a paid start lets the level's win count.</summary>
public sealed class GameStartHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_GAMESTART;

    public override EndpointKind Kind => EndpointKind.Write;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var economy = context.Services.Economy;
        // A win sets GameNode to the won level plus one, so with a MaxLevel of 100 a player who
        // won level 100 stands at 101 and stops here. Testing this before the level comparison
        // gives such a player the "finished" message whatever level was sent.
        if (player.GameNode > economy.Levels.MaxLevel)
        {
            throw new RefusalException(context.Say(ServerMessages.FinishedEveryLevel));
        }

        if (level != player.GameNode)
        {
            throw new RefusalException(context.Say(ServerMessages.NotCurrentLevel));
        }

        // The refill has to come before the comparison, which would otherwise judge the count left
        // by the last save. A refusal below throws before UpdatePlayerAsync, so the refilled count
        // is not saved then.
        LightningMeter.Refill(player, economy.Lightning, context.Now);
        // Exactly the cost is enough: at a cost of 5, a count of 5 starts the level and 4 is
        // refused.
        if (player.HeartNum < economy.Lightning.CostPerLevel)
        {
            throw new RefusalException(context.Say(ServerMessages.NotEnoughLightning));
        }

        LightningMeter.Spend(player, economy.Lightning, economy.Lightning.CostPerLevel, context.Now);
        // A win needs StartedLevel to equal its level and resets it to 0, so one payment covers
        // one win. Starting the same level again before winning passes the checks above, pays
        // again and sets the video hint count back to 0.
        player.StartedLevel = level;
        player.VideoUnlock = 0;
        await session.UpdatePlayerAsync(player);
        return Started(context, player, level);
    }

    public async ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var economy = context.Services.Economy;
        var lightning = economy.Lightning;
        // No player is loaded on this path, so the rules travel as values and the outcome's status
        // tells which of them failed.
        var outcome = await store.StartLevelAsync(
            new LevelStart(token, level, economy.Levels.MaxLevel, lightning.Container, lightning.RecoverSeconds, lightning.CostPerLevel), cancellationToken);
        var player = outcome.Status switch
        {
            OneStatementStatus.Done => outcome.Player ?? throw new InvalidOperationException("A done level start answers its player."),
            OneStatementStatus.Unauthorized => throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized),
            OneStatementStatus.FinishedEveryLevel => throw new RefusalException(context.Say(ServerMessages.FinishedEveryLevel)),
            OneStatementStatus.NotCurrentLevel => throw new RefusalException(context.Say(ServerMessages.NotCurrentLevel)),
            OneStatementStatus.NotEnoughLightning => throw new RefusalException(context.Say(ServerMessages.NotEnoughLightning)),
            _ => throw new InvalidOperationException("Unknown level start outcome " + outcome.Status),
        };
        // The player first becomes known from the outcome, so it is put on the context before the
        // answer is built from both.
        context.Player = player;
        return (null, Started(context, player, level));
    }

    private static Answer Started(RequestContext context, PlayerRecord player, int level)
    {
        var economy = context.Services.Economy;
        // The undoubled coins are passed because doubling is chosen later, by "isDouble" when the
        // win is reported.
        var info = LevelMath.InfoFor(player, economy, level, economy.Levels.CoinsPerLevel);
        return Answer.Ok(new
        {
            info.videoUnlock,
            info.videoUnlockCount,
            info.bullion,
            info.unlockCoin,
            info.coin,
            info.levelReward,
            userInfo = UserInfoView.From(player, context),
        });
    }
}
