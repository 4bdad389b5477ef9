/*
 * Carries one withdrawable amount within ExchangeWayView.cardItems. Values can be set only while
 * the object is created; unset texts stay empty and unset numbers 0.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One withdrawable amount ("cardItems").</summary>
public sealed class CardItemView
{
    public string id { get; init; } = string.Empty;
    public int point { get; init; }
    public string price { get; init; } = string.Empty;
    public string description { get; init; } = string.Empty;
    public int itemSwitch { get; init; }
    public string createTime { get; init; } = string.Empty;
    public int newUserNum { get; init; }
    public int oldUserNum { get; init; }
}
