namespace Zelvo.Server.Economy;

/// <summary>A withdrawal channel: 1 WeChat, 2 PayPal, 3 EMS, 4 Octopus, 6 coin exchange.</summary>
public sealed class ExchangeChannel
{
    public const int CoinExchangeId = 6;

    public int Id { get; set; }
    public int CardId { get; set; }
    public string Title { get; set; } = string.Empty;
    public string Detitle { get; set; } = string.Empty;
    public string Describe { get; set; } = string.Empty;
    public string DetitleEn { get; set; } = string.Empty;
    public string DescribeEn { get; set; } = string.Empty;
    public string Lang { get; set; } = string.Empty;
    public string Currencys { get; set; } = string.Empty;
    public List<ChannelItem> Items { get; set; } = [];

    public bool IsCoinExchange => Id == CoinExchangeId;
}
