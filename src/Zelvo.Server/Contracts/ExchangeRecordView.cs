/*
 * Carries one past withdrawal as plain values set at creation. cardPoint is text here, while
 * CardItemView.point is an int, so a numeric amount has to be formatted before it is assigned.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One past withdrawal ("exchangeLog").</summary>
public sealed class ExchangeRecordView
{
    public int cardId { get; init; }
    public string cardName { get; init; } = string.Empty;
    public string cardPoint { get; init; } = string.Empty;
    public string cardPrice { get; init; } = string.Empty;
    public int exchangeStatus { get; init; }
    public string description { get; init; } = string.Empty;
    public string createTime { get; init; } = string.Empty;
    public string exchangeIcon { get; init; } = string.Empty;
    public int type { get; init; }
    public int gameType { get; init; }
    public string exchangeStatusInfo { get; init; } = string.Empty;
}
