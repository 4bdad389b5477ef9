using System.Security.Cryptography;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>One spin: the server draws the prize by weight, within the daily spin limit.</summary>
public sealed class WheelSpinHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_STARTTURNTABLE;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var wheel = context.Services.Economy.Wheel;
        if (await session.GetDailyAsync(player.Uid, context.Today, DailyCounters.WheelSpins) >= wheel.DailySpins)
        {
            throw new RefusalException(context.Say(ServerMessages.NoSpinsLeft));
        }

        var prize = Draw(wheel.Prizes);
        await RewardGranter.GrantAsync(player, prize.Reward, context.Services.Economy.Message(ServerMessages.LedgerWheel), context, session);
        await session.AddDailyAsync(player.Uid, context.Today, DailyCounters.WheelSpins, 1);
        await session.UpdatePlayerAsync(player);
        return Won(context, prize);
    }

    // The prize is drawn before the statement, whether or not a spin is left: a refused spin grants nothing.
    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var wheel = context.Services.Economy.Wheel;
        var prize = Draw(wheel.Prizes);
        return OneStatementClaims.RunAsync(context, token, store, Won(context, prize),
            key => new WheelSpinClaim(key, OneStatementClaims.Grants([prize.Reward], context.Services.Economy.Message(ServerMessages.LedgerWheel), context),
                DailyCounters.WheelSpins, wheel.DailySpins),
            cancellationToken);
    }

    private static Answer Won(RequestContext context, WheelPrize prize) =>
        Answer.Ok(new { item = WheelPrizeView.From(prize, context) }, RewardGranter.Describe(prize.Reward, context));

    /// <summary>
    /// Each prize's chance is its weight over the sum of weights. With weights 5, 3 and 2 the
    /// ticket is 0 to 9; a 6 passes the first prize, drops to 1 and lands on the second. The sum
    /// must be above 0, or GetInt32 throws.
    /// </summary>
    internal static WheelPrize Draw(IReadOnlyList<WheelPrize> prizes)
    {
        var ticket = RandomNumberGenerator.GetInt32(prizes.Sum(p => p.Weight));
        foreach (var prize in prizes)
        {
            if (ticket < prize.Weight)
            {
                return prize;
            }

            ticket -= prize.Weight;
        }

        // With no negative weights the loop has already returned, since the ticket is below their
        // sum.
        return prizes[^1];
    }
}
