using System.Globalization;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Cashout;

/// <summary>
/// One withdrawal channel: the amounts the channel offers with their price in gold bars, the account to pay to and
/// the confirm button. The members differ in their way id, their account fields and what they do after a withdrawal.
/// </summary>
public abstract class ChannelScreen : Behaviour
{
    public const float ToastSeconds = 2f;

    public Text? describeText;
    public Text? priceText;
    public Text? pointText;
    public Text? priceText2;
    public Text? pointText2;
    public Text? GoldBricks;
    public InputField? userinput;
    public int cardId;
    public string? cardItems;
    public List<cardItems>? Car;

    /// <summary>The confirm button: locked while its withdrawal is on its way, so one press sends one withdrawal.</summary>
    public Button? ConfirmButton;

    /// <summary>The marks of the two amount choices; the chosen one shows.</summary>
    public GameObject?[] ChoiceMarks = [null, null];

    private Routine? _sending;

    /// <summary>The exchange way's <c>id</c> this screen serves.</summary>
    public abstract int WayId { get; }

    /// <summary>Whether a withdrawal is on its way (the confirm button is locked).</summary>
    public bool IsSending => _sending is not null;

    protected override void OnEnable()
    {
        // A send cut short by leaving the screen ended with it.
        _sending = null;
        SetConfirmLocked(false);
        userinput?.SetValueWithoutNotify("");
        SetNumber(GoldBricks, UserData.Instance.userInfo?.balance ?? 0);
        ExchangeWays? found = null;
        foreach (var way in UserData.Instance.ExchangeWays ?? [])
        {
            if (way.id == WayId) found = way;
        }
        if (found is not null) Fill(found);
        Chosen();
    }

    /// <summary>Fills the screen from its exchange way (the last one of its id).</summary>
    protected virtual void Fill(ExchangeWays way)
    {
        ArgumentNullException.ThrowIfNull(way);
        var items = way.cardItems ?? [];
        if (items.Count > 0) SetAmount(priceText, pointText, items[0]);
        if (items.Count > 1) SetAmount(priceText2, pointText2, items[1]);
        if (describeText is not null) describeText.Value = way.describe ?? "";
        cardId = way.cardId;
        Car = items;
    }

    /// <summary>What becomes chosen as the screen opens: the first amount.</summary>
    protected virtual void Chosen() => ChangeCardItems(0);

    public void ChangeCardItems(int num)
    {
        if (num is not (0 or 1) || Car is null || num >= Car.Count) return;
        cardItems = Car[num].id;
        for (var i = 0; i < ChoiceMarks.Length; i++) ChoiceMarks[i]?.SetActive(i == num);
    }

    /// <summary>The confirm button: sends what the fields hold, or asks for the missing details.</summary>
    public virtual void Exchange()
    {
        if (IsSending) return;
        var account = userinput?.Value ?? "";
        if (account.Length != 0) SendExchangeInfo(account);
        else ShowMissing();
    }

    protected static void ShowMissing() =>
        HintCanvas.Instance.ShowHint(CashoutTexts.Get(CashoutTexts.EmptyFields), ToastSeconds);

    public void SendExchangeInfo(string receiveAccounts)
    {
        if (IsSending) return;
        SetConfirmLocked(true);
        _sending = StartRoutine(Send(receiveAccounts));
    }

    private IEnumerator<Wait> Send(string receiveAccounts)
    {
        var center = CommunicationCenter.Instance;
        center.SendExchange(CommunicationCenter.uuid(), receiveAccounts, cardId, cardItems ?? "");
        // A refusal (its message already shown) frees the button for a corrected try.
        yield return Wait.Until(() => center.ExchangeState != CommunicateState.Communicating);
        if (center.ExchangeState == CommunicateState.Passed)
        {
            yield return PlayerRecord.Reload();
            var balance = UserData.Instance.userInfo?.balance ?? 0;
            SetNumber(GoldBricks, balance);
            AfterExchange(balance);
        }
        _sending = null;
        SetConfirmLocked(false);
    }

    /// <summary>Runs after a passed withdrawal and the user-info reload.</summary>
    protected virtual void AfterExchange(int balance)
    {
    }

    public void BackToWithdraw() => WindowManager.OpenWindow(WindowName.Withdraw);

    protected ILogger Log => GameObject.Host.Logger;

    protected static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetAmount(Text? price, Text? point, cardItems item)
    {
        if (price is not null) price.Value = item.price ?? "";
        if (point is not null) point.Value = item.point.ToString(CultureInfo.InvariantCulture);
    }

    private void SetConfirmLocked(bool locked)
    {
        if (ConfirmButton is not null) ConfirmButton.Interactable = !locked;
    }
}
