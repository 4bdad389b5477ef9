/*
 * Opens the windows the way a player does, by tapping buttons found by their canvas path in a
 * CashoutScene, and compares the texts shown with the player data behind them. Copying, sharing
 * and opening links are checked on the headless backend, which records the clipboard text and the
 * opened addresses. Since the windows are reached by path, renaming or moving an object in the
 * canvas breaks these tests.
 */
using Zelvo.Game.App;
using Zelvo.Game.Profile;
using Zelvo.Game.Tests.Cashout;

namespace Zelvo.Game.Tests.Profile;

/// <summary>The account, invitation and contact windows against the real server, with the desktop plug-in and system layer.</summary>
public sealed class AccountTests
{
    [Fact]
    public async Task The_account_shows_the_player_and_copies_the_labelled_code_the_invitation_copies_the_bare_code_and_shares_its_text()
    {
        using var s = await CashoutScene.StartAsync(bars: 1234);
        s.OpenAccount();
        var user = s.Play.Data.userInfo!;
        var account = s.Window<Account>(WindowName.Account);
        Assert.Equal("ID:" + user.uid, account.id!.Value);
        Assert.Equal(("1234", user.coin.ToString(System.Globalization.CultureInfo.InvariantCulture)), (account.GoldBricks!.Value, account.GoldCoins!.Value));
        s.Tap("Canvas/Account/Profile/CopyButton");
        Assert.Equal("邀請码:" + user.inviteCode, s.Play.Headless.Backend.Clipboard);

        s.Tap("Canvas/Account/InviteButton/Button");
        // The invitation lies over the account and does not become the open window, so the wait
        // looks at the object itself and OpenWindow still says Account.
        Assert.True(s.Play.Pump(() => s.Find("Canvas/Invite").ActiveSelf));
        Assert.Equal(WindowName.Account, s.Play.OpenWindow);
        var invite = s.Window<Invite>(WindowName.Invite);
        Assert.Equal((user.inviteCode, "0", "0"), (invite.InviteCode!.Value, invite.inviteNumber!.Value, invite.inviteReward!.Value));
        s.Tap("Canvas/Invite/Panel/CopyButton");
        Assert.Equal(user.inviteCode, s.Play.Headless.Backend.Clipboard);
        s.Tap("Canvas/Invite/Panel/ShareButton");
        // Sharing puts the whole share text on the clipboard, with the bare code inside it.
        Assert.Contains(user.inviteCode!, s.Play.Headless.Backend.Clipboard);
        Assert.Equal(s.Play.Data.InviteInfo!.shareContent, s.Play.Headless.Backend.Clipboard);

        // No share text: the share button does nothing.
        s.Play.Data.InviteInfo.shareContent = null;
        // A marker value shows that the tap left the clipboard alone; the old share text would not
        // reveal a second copy.
        s.Play.Headless.Backend.Clipboard = "kept";
        s.Tap("Canvas/Invite/Panel/ShareButton");
        Assert.Equal("kept", s.Play.Headless.Backend.Clipboard);

        s.Tap("Canvas/Invite/Panel/CloseButton");
        Assert.False(s.Find("Canvas/Invite").ActiveSelf);
        Assert.True(s.Find("Canvas/Account").ActiveSelf);
    }

    [Fact]
    public async Task The_contact_list_shows_each_way_once_when_opened_twice_and_opens_only_web_addresses()
    {
        using var s = await CashoutScene.StartAsync();
        s.OpenAccount();
        // Opened, left and opened again, because rows added on each opening without removing the
        // old ones would give six instead of three.
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        s.OpenAt("Canvas/ContactUs/BackButton", WindowName.Account);
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        var rows = s.Find("Canvas/ContactUs/List/Parent").Transform.Children.Select(c => c.GameObject.GetComponent<ContactWayCase>()!).ToArray();
        Assert.Equal(["E-mail", "Facebook", "Website"], rows.Select(r => r.text!.Value));

        // The same list is read again after the privacy tap, so it has to keep growing as
        // addresses are opened.
        var opened = s.Play.Headless.Backend.OpenedUrls;
        foreach (var row in rows) s.Play.TapUi(row.Button!);
        // Three rows are tapped but only two addresses open: the e-mail row opens nothing.
        Assert.Equal(["https://www.facebook.com/zelvo.example", "https://zelvo.example"], opened);

        var privacy = s.Window<ContactUsPanel>(WindowName.ContactUs);
        Assert.Equal("Privacy Policy", privacy.privacyPolicyName!.Value);
        s.Tap("Canvas/ContactUs/privacyPolicyName");
        // The policy page is on the local test server; only the start and end of the address are
        // compared, which leaves the port open.
        Assert.EndsWith("/privacy", opened[^1]);
        Assert.StartsWith("http://127.0.0.1", opened[^1]);
    }

    [Fact]
    public async Task The_account_guide_shows_once_and_the_wallet_button_hides_it()
    {
        using var s = await CashoutScene.StartAsync();
        // Switched on by hand here, as the board of level 2 does in play, before the account is
        // opened.
        s.Find("Canvas/Guide").SetActive(true);
        s.OpenAccount();
        var account = s.Window<Account>(WindowName.Account);
        Assert.True(account.AccountGuide!.ActiveSelf);
        // The request is cleared once the account has taken it, so a later opening does not show
        // the guide again.
        Assert.False(WindowManager.instance!.ShowAccountGuide);
        s.OpenAt("Canvas/Account/WalletButton/Button", WindowName.Wallet);
        Assert.False(account.AccountGuide.ActiveSelf);
    }
}
