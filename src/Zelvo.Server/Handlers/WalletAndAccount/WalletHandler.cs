/*
 * Reports the player's gold bars, in total, earned today and available now, and whether
 * withdrawals are open.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.WalletAndAccount;

public sealed class WalletHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_USERFUNDS;

    public override EndpointKind Kind => EndpointKind.Read;

    /// <summary>
    /// A withdrawal lowers Balance but leaves TotalBullion alone, so userBullion can be smaller
    /// than rewardCount.
    /// </summary>
    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new WalletView
        {
            rewardCount = player.TotalBullion,
            rewardCountToday = await session.GetDailyAsync(player.Uid, context.Today, DailyCounters.BullionEarned),
            userBullion = player.Balance,
            isExchange = context.Services.Economy.ExchangeOpen,
        });
}
