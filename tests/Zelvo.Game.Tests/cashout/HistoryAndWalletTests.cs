/*
 * Checks what the player sees of past withdrawals, ledger records and redeemed invitation codes.
 * Each test starts its own CashoutScene, seeds rows by SQL where it needs them, opens the window
 * by taps and compares the row components with the seeded values. Window components are fetched
 * once and kept across closing and reopening, so the tests also show which state is reset and
 * which survives.
 */
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Home;
using Zelvo.Game.Theme;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Cashout;

/// <summary>The wallet's tabs and records, code redemption, and the history overlay, against the real server.</summary>
public sealed class HistoryAndWalletTests
{
    /// <summary>
    /// The row goes straight into the table, so no request is made and the balance is not charged.
    /// Every row has the same timestamps, which leaves the order of insertion to tell newer from
    /// older.
    /// </summary>
    private static void AddWithdrawal(CashoutScene s, int status, string note) =>
        s.Play.ExecuteSql("INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at) " +
            "VALUES ($uid, 2, 102, 'pp-1', 'PayPal', 1000, '$1', 'a@b.c', $status, $note, 1700000000, 1700000000)", ("$status", status), ("$note", note));

    private static ExchangeHistoryCase[] HistoryRows(CashoutScene s) =>
        [.. s.Find("Canvas/ExchangeHistory/Panel/List/Parent").Transform.Children.Select(c => c.GameObject.GetComponent<ExchangeHistoryCase>()!)];

    /// <summary>
    /// Waits for the overlay's own active flag, not for OpenWindow as OpenAt does. It must start
    /// from Main with the overlay closed, or the wait would end at once.
    /// </summary>
    private static void OpenHistory(CashoutScene s)
    {
        s.Tap("Canvas/Main/ButtonGroup/ExchangeHistoryButton");
        Assert.True(s.Play.Pump(() => s.Find("Canvas/ExchangeHistory").ActiveSelf), "no history: " + s.Toast);
        s.Play.Headless.Step(2);
    }

    [Fact]
    public async Task The_history_shows_each_status_with_its_text_and_picture_and_only_a_failed_note_is_red()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        // The server lists the newest first.
        AddWithdrawal(s, 2, "wrong account");
        AddWithdrawal(s, 1, "");
        AddWithdrawal(s, 0, "");
        OpenHistory(s);
        var rows = HistoryRows(s);
        // Inserted as 2, 1, 0 and listed newest first, the rows read 0, 1, 2: under review,
        // redeemed, failed. The failed one is therefore rows[2].
        Assert.Equal(["Under review", "Redeemed", "Redemption failed"], rows.Select(r => r.exchangeStatus!.Value));
        Assert.Equal(["spr1", "spr2", "spr3"], rows.Select(r => r.StatusImage!.Sprite!.Name));
        Assert.Equal([false, false, true], rows.Select(r => r.description!.Color == ExchangeHistoryCase.FailedNote));
        Assert.Equal(("PayPal", "$1", "wrong account"), (rows[2].ExchangeWayText!.Value, rows[2].NumText!.Value, rows[2].description!.Value));
        Assert.False(s.Find("Canvas/ExchangeHistory/Panel/NoData").ActiveSelf);

        // Reopened after the failed one became the newest: the reused red row gets its plain note back.
        s.Tap("Canvas/ExchangeHistory/Panel/CloseButton");
        // The overlay has to be gone before it is opened again; otherwise OpenHistory would accept
        // the old list as the new one.
        Assert.True(s.Play.Pump(() => !s.Find("Canvas/ExchangeHistory").ActiveSelf));
        // Only the status changes and the note "wrong account" stays, so the colour has to follow
        // the status and not the presence of a note.
        s.Play.ExecuteSql("UPDATE withdrawals SET status = 1 WHERE uid = $uid AND status = 2");
        OpenHistory(s);
        rows = HistoryRows(s);
        // Still three rows and not six: reopening replaces the list instead of adding to it.
        Assert.Equal(3, rows.Length);
        Assert.All(rows, r => Assert.NotEqual(ExchangeHistoryCase.FailedNote, r.description!.Color));
    }

    [Fact]
    public async Task An_empty_history_shows_only_the_notice_and_a_player_without_Facebook_gets_the_log_in_prompt()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        OpenHistory(s);
        Assert.True(s.Find("Canvas/ExchangeHistory/Panel/NoData").ActiveSelf);
        Assert.Empty(HistoryRows(s));

        using var guest = await CashoutScene.StartAsync(linked: false);

        // Two scenes are alive here, so the guest's host must be the current one before its
        // buttons are tapped.
        guest.MakeCurrent();
        guest.Tap("Canvas/Main/ButtonGroup/ExchangeHistoryButton");
        // A fixed number of steps, because the history staying closed is not an event that Pump
        // could wait for.
        guest.Play.Headless.Step(3);
        Assert.True(guest.Find("Canvas/Login").ActiveSelf);
        Assert.False(guest.Find("Canvas/ExchangeHistory").ActiveSelf);
    }

    [Fact]
    public async Task The_wallet_lists_the_records_as_sent_and_hides_the_withdraw_button_when_cash_out_is_closed()
    {
        using var s = await CashoutScene.StartAsync(economy: e => e["exchangeOpen"] = false);
        s.MakeCurrent();
        s.Play.ExecuteSql("INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES ($uid, 50, 'Invitation code', '+50 gold bars', 1, 1700000000)");
        s.OpenWallet();
        var wallet = s.Window<Wallet>(WindowName.Wallet);
        Assert.False(wallet.OpenWithdrawButton!.ActiveSelf);
        Assert.True(wallet.Info!.ActiveSelf);
        Assert.False(wallet.Get!.ActiveSelf);
        Assert.Equal(Palette.TabText, wallet.InfoText!.Color);
        Assert.Equal(Palette.TabOtherText, wallet.GetText!.Color);
        var row = Assert.Single(wallet.Parent!.Children).GameObject.GetComponent<FundingRecordsCase>()!;
        // The number comes from the ledger's amount, while the remark appears word for word as
        // stored, not rebuilt from the amount.
        Assert.Equal(("50", "+50 gold bars"), (row.rewardNumtext!.Value, row.remarkText!.Value));
        // Compared with the text the client received, so the check does not depend on how the
        // timestamp 1700000000 is formatted.
        Assert.Equal(s.Play.Data.FundingRecords![0].time, row.timetext!.Value);
        Assert.False(wallet.NoData!.ActiveSelf);
    }

    [Fact]
    public async Task A_redeemed_code_raises_the_header_bars_and_leaves_the_wallet_figure_until_it_refills()
    {
        // Starting from zero bars, the 50 seen later in the header can only come from the
        // redemption.
        using var s = await CashoutScene.StartAsync(bars: 0);
        s.MakeCurrent();
        // A friend with a code of his own.
        s.Play.ExecuteSql("INSERT INTO players (invite_code, heart_num, heart_refill_at, coin, balance, game_node, created_at) VALUES ('FRIEND42', 5, 0, 0, 0, 1, 0)");
        const string code = "FRIEND42";
        s.OpenWallet();
        var wallet = s.Window<Wallet>(WindowName.Wallet);
        Assert.True(wallet.OpenWithdrawButton!.ActiveSelf);
        s.Tap("Canvas/Wallet/Tabs/Tab1");
        Assert.True(wallet.Get!.ActiveSelf);
        Assert.Equal(Palette.TabText, wallet.GetText!.Color);
        Assert.Equal(1, wallet.Tabs!.Selected);
        // The selected tab is the one whose target graphic is enabled, so the two buttons must
        // always show opposite states.
        Assert.True(wallet.GetButton!.TargetGraphic!.Enabled);
        Assert.False(wallet.InfoBuoon!.TargetGraphic!.Enabled);
        wallet.UserInput!.Value = code;
        s.Tap("Canvas/Wallet/Get/Card/RedeemButton");
        Assert.True(s.Play.Pump(() => PlayerFund.Existing!.GoldBricks!.Value == "50"), "header: " + PlayerFund.Existing!.GoldBricks!.Value + " " + s.Toast);
        Assert.Equal("0", wallet.userBullion!.Value);

        // A second redemption is refused with the server's message and changes nothing.
        s.Tap("Canvas/Wallet/Get/Card/RedeemButton");
        // The field still holds the code, so this press sends it again. Waiting for the refusal
        // first matters: only then does a header of 50, and not 100, show that nothing was added.
        Assert.True(s.Play.Pump(() => s.Toast == "You have already redeemed an invitation code."));
        Assert.Equal("50", PlayerFund.Existing.GoldBricks.Value);

        // Left and opened again: the Info tab, marked as the selected one, and the code kept in its field.
        s.OpenAt("Canvas/Wallet/BackButton", WindowName.Account);
        // Reopening reaches the same Wallet component, which is why the variable stays valid and
        // the typed code can survive while the tab goes back to the first.
        s.OpenAt("Canvas/Account/WalletButton/Button", WindowName.Wallet);
        Assert.True(wallet.Info!.ActiveSelf);
        Assert.Equal(0, wallet.Tabs.Selected);
        Assert.True(wallet.InfoBuoon.TargetGraphic.Enabled);
        Assert.Equal(code, wallet.UserInput.Value);
    }
}
