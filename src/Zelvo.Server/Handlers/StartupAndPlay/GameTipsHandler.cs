/*
 * Grants a hint on a started level, paid for either from the level's video allowance or with
 * coins. HandleAsync checks and changes the loaded player, then saves it.
 * HandleInOneStatementAsync checks only the type itself and sends the limits and price along in a
 * claim, with an answer prepared before the new counts are known. Granted shapes the answer for
 * both paths.
 */
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>Grants one hint on the level in play: type 1 after a video (a few per level), type 2 for coins.</summary>
public sealed class GameTipsHandler : PlayerHandler, IOneStatementHandler
{
    /// <summary>
    /// These two numbers are the values of "type" in requests and are also passed on in the claim,
    /// so changing them breaks existing callers.
    /// </summary>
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

        // StartedLevel is 0 when no level is started. A win clears it while GameNode moves on, so
        // hints need a new paid start first.
        if (player.StartedLevel == 0 || player.StartedLevel != player.GameNode)
        {
            throw new RefusalException(context.Say(ServerMessages.StartLevelFirst));
        }

        if (type == ByVideo)
        {
            // With 3 video hints per level, counts of 0, 1 and 2 pass and 3 is refused. Starting a
            // level sets the count back to 0, and so does winning it.
            if (player.VideoUnlock >= hints.VideoHintsPerLevel)
            {
                throw new RefusalException(context.Say(ServerMessages.NoVideoHintsLeft));
            }

            player.VideoUnlock++;
        }
        else
        {
            // A player holding exactly the price may buy and is left with 0 coins.
            if (player.Coin < hints.CoinPrice)
            {
                throw new RefusalException(context.Say(ServerMessages.NotEnoughCoins));
            }

            player.Coin -= hints.CoinPrice;
        }

        await session.UpdatePlayerAsync(player);
        return Granted(hints, player.VideoUnlock, player.Coin);
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var type = context.Param.RequiredInt("type");
        var hints = context.Services.Economy.Hints;
        if (type is not (ByVideo or ByCoins))
        {
            throw RefusalException.BadRequest("\"type\" must be 1 (video) or 2 (coins).");
        }

        // Hole 1 stands for the video count and hole 2 for the coins, following Granted's
        // parameters. The HoleText arguments in the claim must keep the same numbering, or the two
        // values would land in each other's fields. The grant list is empty because a hint adds no
        // reward to the wallet.
        return OneStatementClaims.RunAsync(context, token, store, Granted(hints, OneStatementClaims.Hole(1), OneStatementClaims.Hole(2)),
            key => new GameTipsClaim(key, OneStatementClaims.Grants([], LocalText.Empty, context), type, hints.VideoHintsPerLevel, hints.CoinPrice,
                OneStatementClaims.HoleText(1), OneStatementClaims.HoleText(2)),
            cancellationToken);
    }

    private static Answer Granted(HintRules hints, int videoUnlock, int coin) => Answer.Ok(new
    {
        videoUnlock,
        videoUnlockCount = hints.VideoHintsPerLevel,
        unlockCoin = hints.CoinPrice,
        coin,
    });
}
