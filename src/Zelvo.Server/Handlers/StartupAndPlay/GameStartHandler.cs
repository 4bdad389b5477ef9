/*
 * Starts the player's current level: checks that it is the one due, charges lightning for it and
 * records it in StartedLevel. GameOverHandler and GameTipsHandler both demand that mark before
 * they accept a win or give a hint. The answer joins the level's figures with the player's view
 * after the charge.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>Pays the lightning for the current level. Only a paid start lets the level's win count.</summary>
public sealed class GameStartHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_GAMESTART;

    public override EndpointKind Kind => EndpointKind.Write;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var economy = context.Services.Economy;
        // The last level itself can be played: with a MaxLevel of 500, GameNode 500 passes, and
        // 501, reached by winning it, is refused.
        if (player.GameNode > economy.Levels.MaxLevel)
        {
            throw new RefusalException(context.Say(ServerMessages.FinishedEveryLevel));
        }

        if (level != player.GameNode)
        {
            throw new RefusalException(context.Say(ServerMessages.NotCurrentLevel));
        }

        // The refill comes before the check so that lightning regained by now counts towards the
        // cost.
        LightningMeter.Refill(player, economy.Lightning, context.Now);
        if (player.HeartNum < economy.Lightning.CostPerLevel)
        {
            throw new RefusalException(context.Say(ServerMessages.NotEnoughLightning));
        }

        LightningMeter.Spend(player, economy.Lightning, economy.Lightning.CostPerLevel, context.Now);
        // Starting the same level again is allowed; it costs lightning again and gives back the
        // full number of video hints.
        player.StartedLevel = level;
        player.VideoUnlock = 0;
        await session.UpdatePlayerAsync(player);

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
