using Zelvo.Game.App;
using Zelvo.Game.Net;

namespace Zelvo.Game.Cashout;

/// <summary>The PayPal channel (way 2): the PayPal account as typed.</summary>
public sealed class Paypal : ChannelScreen
{
    public override int WayId => 2;

    protected override void Fill(ExchangeWays way)
    {
        base.Fill(way);
        Log.LogGameError(way.detitle + 123);
    }
}
