/*
 * Describes the prize wheel: the prizes in configured order, the spins used today and the daily
 * limit. luckyCount holds spins taken, not spins left, and comes from the counter WheelSpinHandler
 * checks and raises, so 3 with a limit of 10 leaves seven.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.Rewards;

public sealed class WheelInfoHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_TURNTABLE;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var wheel = context.Services.Economy.Wheel;
        return Answer.Ok(new
        {
            luckRoundInfo = new WheelView
            {
                truntable = wheel.Prizes.Select(p => WheelPrizeView.From(p, context)).ToList(),
                luckyCount = await session.GetDailyAsync(player.Uid, context.Today, DailyCounters.WheelSpins),
                luckyRoundDiskCount = wheel.DailySpins,
            },
        });
    }
}
