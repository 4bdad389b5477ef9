using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The EMS channel (way 3): what a parcel service needs, the full name, a phone number and the postal address, all
/// required and sent joined by "#" in that order. Only the first field is cleared when the screen opens. Its own
/// notice points players to PayPal.
/// </summary>
public sealed class EMS : ChannelScreen
{
    public InputField? userinput2;

    /// <summary>The phone the courier calls, between the name and the address.</summary>
    public InputField? phoneInput;

    public GameObject? Hint;

    public override int WayId => 3;

    public void showHint() => Hint?.SetActive(true);

    public void CloseHint() => Hint?.SetActive(false);

    public void JumpToPaypal()
    {
        Hint?.SetActive(false);
        GameObject.SetActive(false);
        WindowManager.OpenWindow(WindowName.PayPal);
    }

    public override void Exchange()
    {
        Hint?.SetActive(false);
        if (IsSending) return;
        var name = (userinput?.Value ?? "").Trim();
        var phone = (phoneInput?.Value ?? "").Trim();
        var address = (userinput2?.Value ?? "").Trim();
        if (name.Length == 0 || address.Length == 0 || (phoneInput is not null && phone.Length == 0)) ShowMissing();
        else if (phoneInput is not null && !AccountShape.IsPhone(phone)) HintCanvas.Instance.ShowHint(CashoutTexts.Get(CashoutTexts.PhoneInvalid), ToastSeconds);
        else SendExchangeInfo(phoneInput is null ? name + "#" + address : name + "#" + phone + "#" + address);
    }
}
