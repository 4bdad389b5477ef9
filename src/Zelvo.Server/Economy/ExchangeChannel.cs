/*
 * Describes one withdrawal channel with its texts and the amounts it offers, whose points the
 * loader requires to be positive.
 */
using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

/// <summary>A withdrawal channel: 1 WeChat, 2 PayPal, 3 EMS, 4 Octopus, 6 coin exchange.</summary>
public sealed class ExchangeChannel
{
    public const int CoinExchangeId = 6;

    public int Id { get; set; }
    public int CardId { get; set; }
    public LocalText Title { get; set; } = LocalText.Empty;
    public LocalText Detitle { get; set; } = LocalText.Empty;
    public LocalText Describe { get; set; } = LocalText.Empty;
    public string DetitleEn { get; set; } = string.Empty;
    public string DescribeEn { get; set; } = string.Empty;
    public string Lang { get; set; } = string.Empty;
    public string Currencys { get; set; } = string.Empty;
    public List<ChannelItem> Items { get; set; } = [];

    /// <summary>
    /// Goes by Id, not CardId; the loader demands unique values of CardId alone, so channels may
    /// share an Id.
    /// </summary>
    public bool IsCoinExchange => Id == CoinExchangeId;
}
