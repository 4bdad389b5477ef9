namespace Zelvo.Server.Storage;

/// <summary>
/// A withdrawal of <paramref name="Point"/> gold bars by a player whose login state is <paramref name="LinkedState"/>
/// (else refused with <paramref name="ThenRefuse"/> when the request itself is refused, a <see cref="OneStatementStatus"/>, 0 for none),
/// stored as <paramref name="Withdrawal"/> says (its status follows <paramref name="CoinExchange"/>: paid at once with
/// <paramref name="Coins"/> coins, else under review); the answer's holes for the withdrawal's number and the balance left.
/// </summary>
public sealed record ExchangeClaim(
    ClaimKey Key, RewardGrants Grants, int LinkedState, int ThenRefuse, int Point, int Coins, bool CoinExchange, WithdrawalRecord Withdrawal,
    string DebitReason, string DebitRemark, string HoleId, string HoleBalance) : OneStatementClaim(Key, Grants);
