/*
 * Lists the store's goods in their configured order, each with the number of videos this player
 * has watched for it today. The day's counters are read in one call before the loop, and a good
 * without a counter shows 0.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.Rewards;

public sealed class ShopViewHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_STOREGOODS;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var goods = new List<StoreGoodsView>();
        var daily = await session.GetDailiesAsync(player.Uid, context.Today);
        foreach (var g in context.Services.Economy.Store)
        {
            goods.Add(StoreGoodsView.From(g, daily.GetValueOrDefault(DailyCounters.GoodsVideos(g.Id)), context.Language));
        }

        return Answer.Ok(new { shopVideoInfo = goods });
    }
}
