/*
 * Entries of UserData.ExchangeRecord, filled by ServerJson, whose exact name matching makes each
 * field name a JSON key.
 */
namespace Zelvo.Game.Net;

/// <summary>One past withdrawal; <c>exchangeStatus</c> 0 under review, 1 successful, 2 failed.</summary>
public sealed class ExchangeRecord
{
    public int cardId;

    public string? cardName;

    public string? cardPoint;

    public string? cardPrice;

    /// <summary>
    /// A missing key leaves 0, which reads as under review.
    /// </summary>
    public int exchangeStatus;

    public string? description;

    public string? createTime;

    public string? exchangeIcon;

    public int type;

    public int gameType;

    public string? exchangeStatusInfo;
}
