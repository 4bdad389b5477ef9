using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>Buys goods with coins or gold bars, or counts one watched video towards video goods (each video grants the goods).</summary>
public sealed class ShopRewardHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_BUYSTOREGOODS;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var good = Find(context);
        var videosKey = DailyCounters.GoodsVideos(good.Id);
        var videos = await session.GetDailyAsync(player.Uid, context.Today, videosKey);
        switch (good.PriceType)
        {
            case StoreGood.ByVideo:
                if (videos >= good.DailyVideos)
                {
                    throw new RefusalException(context.Say(ServerMessages.StoreVideosUsed));
                }

                videos++;
                await session.AddDailyAsync(player.Uid, context.Today, videosKey, 1);
                await session.AddDailyAsync(player.Uid, context.Today, DailyCounters.StoreVideos, 1);
                break;
            case StoreGood.ByCoins:
                if (player.Coin < good.Price)
                {
                    throw new RefusalException(context.Say(ServerMessages.NotEnoughCoins));
                }

                player.Coin -= good.Price;
                break;
            default:
                if (player.Balance < good.Price)
                {
                    throw new RefusalException(context.Say(ServerMessages.NotEnoughBullion));
                }

                player.Balance -= good.Price;
                await session.AddLedgerAsync(player.Uid, -good.Price, context.Services.Economy.Message(ServerMessages.LedgerStore).ToStored(), good.RewardName.ToStored(), LedgerEntry.Debit, context.Now);
                break;
        }

        await RewardGranter.GrantAsync(player, good.Reward, context.Services.Economy.Message(ServerMessages.LedgerStore), context, session);
        await session.UpdatePlayerAsync(player);
        return Bought(context, good, videos);
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var good = Find(context);
        var ledger = context.Services.Economy.Message(ServerMessages.LedgerStore);
        return OneStatementClaims.RunAsync(context, token, store, Bought(context, good, OneStatementClaims.Hole(1)),
            key => new BuyGoodsClaim(key, OneStatementClaims.Grants([good.Reward], ledger, context), good.PriceType, good.Price, good.DailyVideos,
                DailyCounters.GoodsVideos(good.Id), DailyCounters.StoreVideos, ledger.ToStored(), good.RewardName.ToStored(), OneStatementClaims.HoleText(1)),
            cancellationToken);
    }

    private static StoreGood Find(RequestContext context)
    {
        var type = context.Param.RequiredInt("type");
        var goodsId = context.Param.RequiredInt("goodsId");
        return context.Services.Economy.Store.FirstOrDefault(g => g.Id == goodsId && g.Type == type)
            ?? throw new RefusalException(context.Say(ServerMessages.GoodsNotInStore));
    }

    private static Answer Bought(RequestContext context, StoreGood good, int videos) =>
        Answer.Ok(new { zelvoShopInfo = StoreGoodsView.From(good, videos, context.Language) }, RewardGranter.Describe(good.Reward, context));
}
