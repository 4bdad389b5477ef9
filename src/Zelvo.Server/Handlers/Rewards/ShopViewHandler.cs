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

    protected override Answer Handle(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new
        {
            shopVideoInfo = context.Services.Economy.Store
                .Select(g => StoreGoodsView.From(g, session.GetDaily(player.Uid, context.Today, DailyCounters.GoodsVideos(g.Id)), context.Language))
                .ToList(),
        });
}
