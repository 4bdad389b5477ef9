/*
 * Copies the stored invitation data into the window's labels on each enable and starts loading the
 * banner; the two buttons then go through Clipboard. Missing data gives an empty code and zero
 * figures. Copying takes its text from the code label, while sharing reads UserData again at the
 * press.
 */
using System.Globalization;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Profile;

/// <summary>The invitation window over the account: the player's code with copy and share, the reward and the count of friends.</summary>
public sealed class Invite : Behaviour
{
    public Image? InviteImage;
    public Text? InviteCode;
    public Text? inviteReward;
    public Text? inviteNumber;

    protected override void OnEnable()
    {
        var info = UserData.Instance.InviteInfo;
        if (InviteCode is not null) InviteCode.Value = info?.inviteCode ?? "";
        if (inviteReward is not null) inviteReward.Value = (info?.inviteReward ?? 0).ToString(CultureInfo.InvariantCulture);
        if (inviteNumber is not null) inviteNumber.Value = (info?.inviteNumber ?? 0).ToString(CultureInfo.InvariantCulture);
        // With a null or empty address no routine starts, and the banner keeps what it already
        // shows.
        if (InviteImage is not null && info?.inviteImage is { Length: > 0 } url) StartRoutine(HintCanvas.Instance.GetUrlImage(url, InviteImage, true));
    }

    public void BackToAccount() => WindowManager.instance?.CloseObj(WindowName.Invite);

    public void ShareContentBySystemDefault()
    {
        if (UserData.Instance.InviteInfo?.shareContent is not { } text) return;
        Clipboard.Share(GameObject.Host, text);
    }

    public void CopyInvitationCodeToClipboard() => Clipboard.Copy(GameObject.Host, InviteCode?.Value ?? "");
}
