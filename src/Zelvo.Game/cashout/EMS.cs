using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The EMS channel (way 3): two fields, both needed, sent as the first text, "#", the second. Only the first field is
/// cleared when the screen opens. Its own notice points players to PayPal.
/// </summary>
public sealed class EMS : ChannelScreen
{
    public InputField? userinput2;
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
        var first = userinput?.Value ?? "";
        var second = userinput2?.Value ?? "";
        if (first.Length != 0 && second.Length != 0) SendExchangeInfo(first + "#" + second);
        else ShowMissing();
    }
}
