namespace Zelvo.Game.Net;

/// <summary>One withdrawal channel: 1 WeChat, 2 PayPal, 3 EMS, 4 Octopus, 6 coin exchange.</summary>
public sealed class ExchangeWays
{
    public int id;

    public int cardId;

    public string? icon;

    public string? detitle;

    public string? describe;

    public string? title;

    public string? lang;

    public string? detitleEn;

    public string? describeEn;

    public string? currencys;

    public List<cardItems>? cardItems;
}
