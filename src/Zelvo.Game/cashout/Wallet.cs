/*
 * Shows the player's reward figures and funding records on one tab and redeems an invitation code
 * on the other. Each time the component is enabled it sets the withdraw button's visibility and
 * opens the Info tab, which copies the figures from UserData into the labels and refills the
 * pooled rows. Redeeming and withdrawing run as routines that send a request and wait for its
 * state in CommunicationCenter to read Passed before they go on.
 */
using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The wallet: the Info tab (reward figures, gold bars and the funding records) and the Get tab (redeem a friend's
/// invitation code). The withdraw button leads on to the channels when the server offers them.
/// </summary>
public sealed class Wallet : Behaviour
{
    public const string RowKey = "InformationCase";

    public Button? InfoBuoon;
    public Button? GetButton;
    public Text? InfoText;
    public Text? GetText;
    public Text? rewardCount;
    public Text? rewardCountToday;
    public Text? userBullion;
    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;
    public GameObject? Info;
    public GameObject? Get;
    public InputField? UserInput;
    public GameObject? OpenWithdrawButton;

    /// <summary>The tab bar the two tab buttons belong to; it marks the selected one, face and labels.</summary>
    public Theme.TabBar? Tabs;

    protected override void OnEnable()
    {
        // The button shows only when wallet data exists and its isExchange is true; missing data
        // hides it.
        OpenWithdrawButton?.SetActive(UserData.Instance.WalletInfo?.isExchange == true);
        OpenInfo();
    }

    public void OpenInfo()
    {
        Tabs?.Show(0);
        Get?.SetActive(false);
        Info?.SetActive(true);
        // The labels are written only here, so changed figures appear when the Info tab is next
        // opened. Without wallet data all three read 0.
        var wallet = UserData.Instance.WalletInfo;
        SetNumber(rewardCount, wallet?.rewardCount ?? 0);
        SetNumber(rewardCountToday, wallet?.rewardCountToday ?? 0);
        SetNumber(userBullion, wallet?.userBullion ?? 0);
        RefreshTheInterface();
        GameObject.Host.Logger.LogPage("Wallet", "Info");
    }

    public void OpenGet()
    {
        Tabs?.Show(1);
        Get?.SetActive(true);
        Info?.SetActive(false);
        GameObject.Host.Logger.LogPage("Wallet", "Get");
    }

    private RowPool? _rows;

    /// <summary>
    /// Made on first use, since the prefab and the parent are set after the component is added. A
    /// null result is not kept, so the next access tries again.
    /// </summary>
    private RowPool? Rows => _rows ??= RowPool.For(RowKey, InformationCase, Parent);

    public void ClearDatas() => Rows?.Clear();

    public void RefreshTheInterface() =>
        Rows?.Refill<FundingRecordsCase, FundingRecords>(NoData, UserData.Instance.FundingRecords, static (row, record) => row.SetData(record));

    public void GetGoldBar() => StartRoutine(sendGetGoldBar());

    public IEnumerator<Wait> sendGetGoldBar()
    {
        // Each call sends the typed code with a fresh uuid. The player record is reloaded only
        // after the reward has passed.
        var center = CommunicationCenter.Instance;
        center.GetInviteReward(UserInput?.Value ?? "", CommunicationCenter.uuid());
        yield return Wait.Until(() => center.InviteRewardState == CommunicateState.Passed);
        yield return PlayerRecord.Reload();
    }

    public void OpenWithdraw()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        StartRoutine(GetExchangeWays());
    }

    public IEnumerator<Wait> GetExchangeWays()
    {
        var center = CommunicationCenter.Instance;
        center.GetExchangeWays();
        // The requests run one after the other, and the window opens last, because Withdraw reads
        // ExchangeWays and InviteInfo only once, when it is enabled.
        yield return Wait.Until(() => center.ExchangeWaysState == CommunicateState.Passed);
        center.GetInviteInfo();
        yield return Wait.Until(() => center.InviteInfoState == CommunicateState.Passed);
        WindowManager.OpenWindow(WindowName.Withdraw);
    }

    public void BackToAccount() => WindowManager.OpenWindow(WindowName.Account);

    private static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
