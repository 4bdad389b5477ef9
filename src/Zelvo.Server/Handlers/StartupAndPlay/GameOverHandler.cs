using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>
/// A reported win of the level in play: coins (doubled on request), the next level, and on a box level a box in the chest
/// unless it was opened at the win.
/// </summary>
public sealed class GameOverHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var isDouble = context.Param.RequiredBool("isDouble");
        var economy = context.Services.Economy;
        if (level != player.GameNode || player.StartedLevel != level)
        {
            throw new RefusalException(context.Say(ServerMessages.LevelNotStarted));
        }

        var coins = economy.Levels.CoinsPerLevel * (isDouble ? 2 : 1);
        player.Coin = checked(player.Coin + coins);
        player.GameNode = level + 1;
        player.StartedLevel = 0;
        player.VideoUnlock = 0;
        if (LevelMath.IsBoxLevel(level, economy.Levels) && await session.FindBoxAsync(player.Uid, level) is null)
        {
            await session.SaveBoxAsync(player.Uid, level, claimed: false);
        }

        await session.AddDailyAsync(player.Uid, context.Today, DailyCounters.LevelsWon, 1);
        await session.UpdatePlayerAsync(player);
        return Answer.Ok(LevelMath.InfoFor(player, economy, player.GameNode, coins));
    }
}
