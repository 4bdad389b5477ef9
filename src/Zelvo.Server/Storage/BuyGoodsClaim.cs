namespace Zelvo.Server.Storage;

/// <summary>
/// Store goods paid by a video (<paramref name="PriceType"/> 1, counted on the goods' and the store's day counters),
/// coins (2) or gold bars (3, debited with the ledger texts given); the answer's hole for the videos watched today.
/// </summary>
public sealed record BuyGoodsClaim(
    ClaimKey Key, RewardGrants Grants, int PriceType, int Price, int DailyVideos, string VideosCounter, string StoreVideos,
    string DebitReason, string DebitRemark, string HoleVideos) : OneStatementClaim(Key, Grants);
