namespace Zelvo.Game.Net;

/// <summary>One store offer; with <c>priceType</c> 1, <c>price</c> is "watched/needed" videos.</summary>
public sealed class StoreGoods
{
    public int id;

    public string? reward;

    public int priceType;

    public int type;

    public int rewardType;

    public string? rewardName;

    public string? price;
}
