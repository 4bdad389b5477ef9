using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Profile;

/// <summary>
/// The account window: who the player is, the gold bars and coins, and the way on to the wallet, the invitation
/// window and the contact window, each opened once the server has answered the request that fills it.
/// </summary>
public sealed class Account : Behaviour
{
    public Text? tpName;
    public Text? id;
    public Text? inviteCode;
    public Text? GoldBricks;
    public Text? GoldCoins;
    public Image? Icon;
    public GameObject? AccountGuide;

    /// <summary>The log-in button of the profile card, shown while the account is not linked to Facebook.</summary>
    public GameObject? LoginButton;

    // The record the window shows: a new one (after a log-in, from here or any other prompt) fills it again.
    private UserInfo? _shown;
    private string? _shownIcon;

    // One waiting routine per button: a new press replaces the old wait, so one answer opens one window.
    private Routine? _wallet;
    private Routine? _invite;
    private Routine? _contact;

    protected override void OnEnable()
    {
        _shownIcon = null;
        Fill();
        if (WindowManager.instance is { ShowAccountGuide: true } wm)
        {
            wm.ShowAccountGuide = false;
            AccountGuide?.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (!ReferenceEquals(_shown, UserData.Instance.userInfo)) Fill();
    }

    private void Fill()
    {
        var user = UserData.Instance.userInfo;
        _shown = user;
        // The header shows the same record as this window.
        PlayerRecord.Show();
        Set(tpName, CashoutTexts.Format(CashoutTexts.Nickname, user?.tpName ?? ""));
        Set(id, "ID:" + (user?.uid ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(inviteCode, CashoutTexts.Format(CashoutTexts.InviteCodeLabel, user?.inviteCode ?? ""));
        Set(GoldBricks, (user?.balance ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(GoldCoins, (user?.coin ?? 0).ToString(CultureInfo.InvariantCulture));
        LoginButton?.SetActive(user?.loginState != 1);
        if (Icon is not null && user?.tpIcon is { Length: > 0 } icon && icon != _shownIcon)
        {
            _shownIcon = icon;
            StartRoutine(HintCanvas.Instance.GetUrlImage(icon, Icon, false));
        }
    }

    /// <summary>The profile card's log-in: the Facebook flow of the header; its new record fills this window.</summary>
    public void LogIn()
    {
        Click();
        FBManager.Instance.FacebookLogin();
    }

    public void OpenWallet()
    {
        Click();
        if (AccountGuide is { ActiveSelf: true } guide) guide.SetActive(false);
        RestartRoutine(ref _wallet, Wallet());
    }

    public void OpenInvite()
    {
        Click();
        RestartRoutine(ref _invite, Invite());
    }

    public void OpenContactUs()
    {
        Click();
        RestartRoutine(ref _contact, Contact());
    }

    public void CopyInvitationCodeToClipboard() => Clipboard.Copy(GameObject.Host, inviteCode?.Value ?? "");

    public void BackToMain() => WindowManager.instance?.BackToMain();

    private static IEnumerator<Wait> Wallet()
    {
        var center = CommunicationCenter.Instance;
        center.GetWalletInfo();
        yield return Wait.Until(() => center.WalletState == CommunicateState.Passed);
        center.GetFundingRecordsInfo();
        yield return Wait.Until(() => center.FundingRecordsState == CommunicateState.Passed);
        WindowManager.OpenWindow(WindowName.Wallet);
    }

    private static IEnumerator<Wait> Invite()
    {
        var center = CommunicationCenter.Instance;
        center.GetInviteInfo();
        yield return Wait.Until(() => center.InviteInfoState == CommunicateState.Passed);
        WindowManager.instance?.OpenObj(WindowName.Invite);
    }

    private static IEnumerator<Wait> Contact()
    {
        var center = CommunicationCenter.Instance;
        center.GetContactUsInfo();
        yield return Wait.Until(() => center.ContactUsState == CommunicateState.Passed);
        WindowManager.OpenWindow(WindowName.ContactUs);
    }


    private static void Click() => AudioManager.instance?.PlaySound(AudioClipType.Button);

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
