namespace Zelvo.Server.Storage;

/// <summary>One hint on the level in play: by video (<paramref name="Type"/> 1, a few per level) or for coins; the answer's holes for the hints used and the coins left.</summary>
public sealed record GameTipsClaim(ClaimKey Key, RewardGrants Grants, int Type, int VideoHints, int CoinPrice, string HoleVideo, string HoleCoin)
    : OneStatementClaim(Key, Grants);
