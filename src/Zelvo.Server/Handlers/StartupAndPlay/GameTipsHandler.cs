/*
 * Grants one hint for the level in play, paid with a watched video or with coins. The hint itself
 * isn't in the answer, only the new video count, the limit, the coin price and the coins left.
 * Both ways change the player record and share the one save at the end.
 */
using Zelvo.Protocol;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>Grants one hint on the level in play: type 1 after a video (a few per level), type 2 for coins.</summary>
public sealed class GameTipsHandler : PlayerHandler
{
    public const int ByVideo = 1;
    public const int ByCoins = 2;

    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_GAMETIPS;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var type = context.Param.RequiredInt("type");
        var hints = context.Services.Economy.Hints;
        if (type is not (ByVideo or ByCoins))
        {
            throw RefusalException.BadRequest("\"type\" must be 1 (video) or 2 (coins).");
        }

        // GameOverHandler sets StartedLevel to 0 after a win, so hints stay closed until
        // GameStartHandler has started the next level.
        if (player.StartedLevel == 0 || player.StartedLevel != player.GameNode)
        {
            throw new RefusalException(context.Say(ServerMessages.StartLevelFirst));
        }

        if (type == ByVideo)
        {
            // With 3 video hints per level, counts 0 to 2 pass and 3 is refused; GameStartHandler
            // and GameOverHandler set the count back to 0.
            if (player.VideoUnlock >= hints.VideoHintsPerLevel)
            {
                throw new RefusalException(context.Say(ServerMessages.NoVideoHintsLeft));
            }

            player.VideoUnlock++;
        }
        else
        {
            // Coins equal to the price are enough and leave 0. This way has no limit per level.
            if (player.Coin < hints.CoinPrice)
            {
                throw new RefusalException(context.Say(ServerMessages.NotEnoughCoins));
            }

            player.Coin -= hints.CoinPrice;
        }

        await session.UpdatePlayerAsync(player);
        return Answer.Ok(new
        {
            videoUnlock = player.VideoUnlock,
            videoUnlockCount = hints.VideoHintsPerLevel,
            unlockCoin = hints.CoinPrice,
            coin = player.Coin,
        });
    }
}
