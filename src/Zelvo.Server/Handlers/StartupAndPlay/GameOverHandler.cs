using System.Text;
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
public sealed class GameOverHandler : PlayerHandler, IOneStatementHandler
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

    // The answer of a win depends on the request and the economy only (no level is started after it), so it is made
    // first and stored with the grant by the same statement.
    public async ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var level = context.Param.RequiredInt("gamelevel");
        var isDouble = context.Param.RequiredBool("isDouble");
        var economy = context.Services.Economy;
        var coins = economy.Levels.CoinsPerLevel * (isDouble ? 2 : 1);
        var answer = Answer.Ok(LevelMath.InfoFor(new PlayerRecord(), economy, level + 1, coins));
        var body = RequestPipeline.Serialize(answer);
        var outcome = await store.EndLevelAsync(new LevelEnd(token, Path, context.Uuid ?? throw new InvalidOperationException("A level end is a claim."),
            level, coins, LevelMath.IsBoxLevel(level, economy.Levels), context.Today, DailyCounters.LevelsWon, Encoding.UTF8.GetString(body)), cancellationToken);
        return outcome.Status switch
        {
            OneStatementStatus.Done => (body, answer),
            OneStatementStatus.Stored => (Encoding.UTF8.GetBytes(outcome.StoredAnswer ?? string.Empty), null),
            OneStatementStatus.Unauthorized => throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized),
            OneStatementStatus.LevelNotStarted => throw new RefusalException(context.Say(ServerMessages.LevelNotStarted)),
            _ => throw new InvalidOperationException("Unknown level end outcome " + outcome.Status),
        };
    }
}
