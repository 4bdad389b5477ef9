using Zelvo.Game.Net;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The coin exchange (way 6): one amount, no account. After an exchange the gold bars of the withdrawal window and
/// the wallet under it show the new balance too.
/// </summary>
public sealed class CoinsExchange : ChannelScreen
{
    public override int WayId => 6;

    protected override void Fill(ExchangeWays way)
    {
        base.Fill(way);
        cardItems = Car is { Count: > 0 } items ? items[0].id : null;
    }

    // The first amount was taken as the screen filled; there is no choice to make.
    protected override void Chosen()
    {
    }

    public override void Exchange() => SendExchangeInfo("");

    protected override void AfterExchange(int balance)
    {
        var scenes = GameObject.Host.Scenes;
        SetNumber(scenes.Find("Canvas/Withdraw")?.GetComponent<Withdraw>()?.GoldBricksText, balance);
        SetNumber(scenes.Find("Canvas/Wallet")?.GetComponent<Wallet>()?.userBullion, balance);
    }
}
