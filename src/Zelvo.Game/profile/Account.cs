using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;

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

    // One waiting routine per button: a new press replaces the old wait, so one answer opens one window.
    private Routine? _wallet;
    private Routine? _invite;
    private Routine? _contact;

    protected override void OnEnable()
    {
        var user = UserData.Instance.userInfo;
        // The header shows the same record as this window.
        PlayerFund.Existing?.RefreshPlayerInformation();
        Set(tpName, "昵稱:" + user?.tpName);
        Set(id, "ID:" + (user?.uid ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(inviteCode, "邀請码:" + user?.inviteCode);
        Set(GoldBricks, (user?.balance ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(GoldCoins, (user?.coin ?? 0).ToString(CultureInfo.InvariantCulture));
        if (Icon is not null && user?.tpIcon is { Length: > 0 } icon) StartRoutine(HintCanvas.Instance.GetUrlImage(icon, Icon, false));
        if (WindowManager.instance is { ShowAccountGuide: true } wm)
        {
            wm.ShowAccountGuide = false;
            AccountGuide?.SetActive(true);
        }
    }

    public void OpenWallet()
    {
        Click();
        if (AccountGuide is { ActiveSelf: true } guide) guide.SetActive(false);
        Restart(ref _wallet, Wallet());
    }

    public void OpenInvite()
    {
        Click();
        Restart(ref _invite, Invite());
    }

    public void OpenContactUs()
    {
        Click();
        Restart(ref _contact, Contact());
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

    private void Restart(ref Routine? slot, IEnumerator<Wait> steps)
    {
        StopRoutine(slot);
        slot = StartRoutine(steps);
    }

    private static void Click() => AudioManager.instance?.PlaySound(AudioClipType.Button);

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
