/*
 * Walks through the account window and the windows reached from it, checking shown texts,
 * clipboard contents and the addresses handed to the desktop's opener. Each test starts a
 * CashoutScene, opens the account and moves on by tapping scene paths, so renaming an object in
 * the scene breaks them. The headless backend stands in for the desktop: it records opened
 * addresses, holds the clipboard and can be told to fail. Language, guide flag and link state have
 * to be set before the account opens, because the tests read what the window shows on opening.
 */
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Profile;
using Zelvo.Game.Tests.Cashout;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Profile;

/// <summary>The account, invitation and contact windows against the real server, with the desktop plug-in and system layer.</summary>
public sealed class AccountTests
{
    [Fact]
    public async Task The_account_shows_the_player_and_copies_the_labelled_code_the_invitation_copies_the_bare_code_and_shares_its_text()
    {
        using var s = await CashoutScene.StartAsync(bars: 1234);
        s.MakeCurrent();
        s.OpenAccount();
        var user = s.Play.Data.userInfo!;
        var account = s.Window<Account>(WindowName.Account);
        Assert.Equal("ID:" + user.uid, account.id!.Value);
        Assert.Equal(("1234", user.coin.ToString(System.Globalization.CultureInfo.InvariantCulture)), (account.GoldBricks!.Value, account.GoldCoins!.Value));
        Assert.False(account.LoginButton!.ActiveSelf);
        s.Tap("Canvas/Account/Profile/CopyButton");
        // The account copies the code with its label, while the invitation window below copies the
        // code alone.
        Assert.Equal("Invitation code: " + user.inviteCode, s.Play.Headless.Backend.Clipboard);
        Assert.Equal("Copied to the clipboard", s.Toast);

        s.Tap("Canvas/Account/InviteButton/Button");
        Assert.True(s.Play.Pump(() => s.Find("Canvas/Invite").ActiveSelf));
        // The invitation lies over the account without becoming the open window, which is why
        // closing it later leaves the account active.
        Assert.Equal(WindowName.Account, s.Play.OpenWindow);
        var invite = s.Window<Invite>(WindowName.Invite);
        Assert.Equal((user.inviteCode, "0", "0"), (invite.InviteCode!.Value, invite.inviteNumber!.Value, invite.inviteReward!.Value));
        // Both copies raise the same toast text, so time passes in between to let the first toast
        // go before the second is checked.
        s.Play.Headless.RunFor(2.5);
        s.Tap("Canvas/Invite/Panel/CopyButton");
        Assert.Equal(user.inviteCode, s.Play.Headless.Backend.Clipboard);
        Assert.Equal("Copied to the clipboard", s.Toast);
        s.Tap("Canvas/Invite/Panel/ShareButton");
        Assert.Contains(user.inviteCode!, s.Play.Headless.Backend.Clipboard);
        // Sharing on the desktop puts the server's share text on the clipboard unchanged. The
        // check before it shows that this text carries the player's code.
        Assert.Equal(s.Play.Data.InviteInfo!.shareContent, s.Play.Headless.Backend.Clipboard);

        // No share text: the share button does nothing.
        s.Play.Data.InviteInfo.shareContent = null;
        // A marker value: if the share button wrote anything, even an empty text, the marker would
        // be gone.
        s.Play.Headless.Backend.Clipboard = "kept";
        s.Tap("Canvas/Invite/Panel/ShareButton");
        Assert.Equal("kept", s.Play.Headless.Backend.Clipboard);

        s.Tap("Canvas/Invite/Panel/CloseButton");
        Assert.False(s.Find("Canvas/Invite").ActiveSelf);
        Assert.True(s.Find("Canvas/Account").ActiveSelf);
        // Copying and sharing are ordinary events, logged below Error.
        Assert.True(s.Play.Logged("复制") && s.Play.Logged("shareText"));
        Assert.Empty(s.Play.Log.Errors);
    }

    [Fact]
    public async Task The_contact_list_shows_each_way_once_when_opened_twice_and_hands_web_and_mail_addresses_to_the_opener()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenAccount();
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        // Going back and opening the list again would double the rows if the earlier ones were not
        // cleared or reused. The exact comparison with three names catches that.
        s.OpenAt("Canvas/ContactUs/BackButton", WindowName.Account);
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        var rows = s.Find("Canvas/ContactUs/List/Parent").Transform.Children.Select(c => c.GameObject.GetComponent<ContactWayCase>()!).ToArray();
        Assert.Equal(["E-mail", "Facebook", "Website"], rows.Select(r => r.text!.Value));

        var opened = s.Play.Headless.Backend.OpenedUrls;
        foreach (var row in rows) s.Play.TapUi(row.Button!);
        // The mail row reaches the opener with a mailto: prefix, and the web rows go as they are.
        Assert.Equal(["mailto:support@zelvo.example", "https://www.facebook.com/zelvo.example", "https://zelvo.example"], opened);
        Assert.Null(s.Toast);

        var privacy = s.Window<ContactUsPanel>(WindowName.ContactUs);
        Assert.Equal("Privacy Policy", privacy.privacyPolicyName!.Value);
        s.Tap("Canvas/ContactUs/privacyPolicyName");
        // The policy address is the last one in the recorded list, after the three rows. It is
        // served by the test's own local server, so only the start and the end are compared.
        Assert.EndsWith("/privacy", opened[^1]);
        Assert.StartsWith("http://127.0.0.1", opened[^1]);
    }

    /// <summary>
    /// Missing and FailsLater cover a failure known at once and one reported after the call has
    /// returned. Both must end with the same clipboard and toast.
    /// </summary>
    [Theory]
    [InlineData(OpenerOutcome.Missing)]
    [InlineData(OpenerOutcome.FailsLater)]
    public async Task A_link_the_desktop_cannot_open_puts_its_address_on_the_clipboard_and_says_so(OpenerOutcome opener)
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenAccount();
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        var rows = s.Find("Canvas/ContactUs/List/Parent").Transform.Children.Select(c => c.GameObject.GetComponent<ContactWayCase>()!).ToArray();
        // Set on the backend after the window is open and before the first tap, so only the link
        // taps meet the failing opener.
        s.Play.Headless.Backend.Opener = opener;

        s.Play.TapUi(rows[0].Button!);
        // A later verdict comes from the opener's thread and is shown on the next frame.
        s.Play.Headless.Step();
        // The clipboard gets the plain mail address, without the mailto: prefix used for opening,
        // so the player can paste it into a mail program.
        Assert.Equal("support@zelvo.example", s.Play.Headless.Backend.Clipboard);
        Assert.Equal("This link could not be opened. support@zelvo.example is on the clipboard.", s.Toast);

        s.Play.TapUi(rows[2].Button!);
        s.Play.Headless.Step();
        Assert.Equal("https://zelvo.example", s.Play.Headless.Backend.Clipboard);
        Assert.Equal("This link could not be opened. https://zelvo.example is on the clipboard.", s.Toast);
    }

    [Fact]
    public async Task An_address_the_opener_refuses_is_never_run_but_still_reaches_the_clipboard()
    {
        // Replaces the address of the first contact in the server's data, which is why the test
        // taps the first row.
        using var s = await CashoutScene.StartAsync(economy: e => e["contact"]![0]!["url"] = "file:///etc/passwd");
        s.MakeCurrent();
        s.OpenAccount();
        s.OpenAt("Canvas/Account/ContactButton/Button", WindowName.ContactUs);
        var first = s.Find("Canvas/ContactUs/List/Parent").Transform.Children[0].GameObject.GetComponent<ContactWayCase>()!;
        s.Play.TapUi(first.Button!);
        // The empty list shows that the address was turned down before it got to the backend. The
        // clipboard then holds it unaltered.
        Assert.Empty(s.Play.Headless.Backend.OpenedUrls);
        Assert.Equal("file:///etc/passwd", s.Play.Headless.Backend.Clipboard);
        Assert.NotNull(s.Toast);
    }

    /// <summary>
    /// The expected labels include their punctuation and spacing: the English ones end in a space,
    /// the Chinese ones do not. The test appends the player's values directly to them.
    /// </summary>
    [Theory]
    [InlineData("English", "Nickname: ", "Invitation code: ", "Limited places; the payment takes longer")]
    [InlineData("Chinese", "昵稱:", "邀請码:", "名额有限,到账时间较长")]
    public async Task The_account_labels_and_the_EMS_note_come_in_the_players_language(string language, string nickname, string code, string emsNote)
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        LocalizationManager.LoadLanguage(language);
        s.OpenAccount();
        var user = s.Play.Data.userInfo!;
        var account = s.Window<Account>(WindowName.Account);
        Assert.Equal((nickname + user.tpName, code + user.inviteCode), (account.tpName!.Value, account.inviteCode!.Value));

        s.OpenAt("Canvas/Account/WalletButton/Button", WindowName.Wallet);
        s.OpenAt("Canvas/Wallet/Info/OpenWithdrawButton", WindowName.Withdraw);
        // Single also requires exactly one EMS row; none or two would throw.
        Assert.Equal(emsNote, s.WayRows.Single(r => r.Title!.Value == "EMS").Note!.Value);
    }

    [Fact]
    public async Task A_log_in_started_from_the_account_fills_it_with_the_linked_player()
    {
        // Starts with an unlinked player, so the log-in button is visible and the nickname is only
        // its label.
        using var s = await CashoutScene.StartAsync(linked: false);
        s.MakeCurrent();
        s.OpenAccount();
        var account = s.Window<Account>(WindowName.Account);
        Assert.True(account.LoginButton!.ActiveSelf);
        Assert.Equal("Nickname: ", account.tpName!.Value);

        s.Tap("Canvas/Account/Profile/LoginButton");
        var dialog = DesktopFacebook.Instance.Dialog;
        Assert.True(s.Play.Pump(() => dialog.IsShowing));
        // The tap gives the field the focus before text is typed, and the step lets the frame take
        // in the typed text before the sign-in tap.
        s.Play.TapUi(dialog.NameField.GameObject);
        s.Play.Headless.Backend.Type("Mia");
        s.Play.Headless.Step();
        s.Play.TapUi(dialog.SignInButton.GameObject);

        // The log-in completes over several frames, so the label is polled. The second argument is
        // the message on failure and shows the text the label really had.
        Assert.True(s.Play.Pump(() => account.tpName.Value == "Nickname: Mia"), account.tpName.Value);
        Assert.False(account.LoginButton.ActiveSelf);
        Assert.Equal(WindowName.Account, s.Play.OpenWindow);
        Assert.Equal("ID:" + s.Play.Data.userInfo!.uid, account.id!.Value);
    }

    [Fact]
    public async Task The_account_guide_shows_once_and_the_wallet_button_hides_it()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        // The guide object is switched on before the account opens; opening then shows the
        // account's own guide and clears the request flag.
        s.Find("Canvas/Guide").SetActive(true);
        s.OpenAccount();
        var account = s.Window<Account>(WindowName.Account);
        Assert.True(account.AccountGuide!.ActiveSelf);
        Assert.False(WindowManager.instance!.ShowAccountGuide);
        s.OpenAt("Canvas/Account/WalletButton/Button", WindowName.Wallet);
        Assert.False(account.AccountGuide.ActiveSelf);
    }
}
