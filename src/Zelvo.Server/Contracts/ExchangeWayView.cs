/*
 * Describes one withdrawal channel and nests its amounts in cardItems, an empty list until set.
 * detitle and describe each have a second member ending in "En"; neither is copied from the other,
 * so both need filling.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One withdrawal channel ("allCards").</summary>
public sealed class ExchangeWayView
{
    public int id { get; init; }
    public int cardId { get; init; }
    public string icon { get; init; } = string.Empty;
    public string detitle { get; init; } = string.Empty;
    public string describe { get; init; } = string.Empty;
    public string title { get; init; } = string.Empty;
    public string lang { get; init; } = string.Empty;
    public string detitleEn { get; init; } = string.Empty;
    public string describeEn { get; init; } = string.Empty;
    public string currencys { get; init; } = string.Empty;
    public List<CardItemView> cardItems { get; init; } = [];
}
