using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Cashout;

/// <summary>The PayPal channel (way 2): the PayPal account's e-mail address, checked for its shape before it is sent.</summary>
public sealed class Paypal : ChannelScreen
{
    public override int WayId => 2;

    protected override void Fill(ExchangeWays way)
    {
        base.Fill(way);
        Log.LogGameDebug(way.detitle + 123);
    }

    public override void Exchange()
    {
        if (IsSending) return;
        var account = (userinput?.Value ?? "").Trim();
        if (account.Length == 0) ShowMissing();
        else if (!AccountShape.IsEmail(account)) HintCanvas.Instance.ShowHint(CashoutTexts.Get(CashoutTexts.PaypalEmailInvalid), ToastSeconds);
        else SendExchangeInfo(account);
    }
}
