/*
 * Follows a withdrawal from the list of ways to the stored row. Each test starts its own
 * CashoutScene with a chosen balance, opens a channel screen, fills its fields and presses the
 * confirm button, then compares the screen with the withdrawals table. The client checks the typed
 * details before sending and the server decides on the balance, so tests look for a toast and,
 * where it matters, for the number of stored rows. After a send they wait for IsSending to clear,
 * since the row can exist before the client has handled the answer.
 */
using System.Text.Json.Nodes;
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Cashout;

/// <summary>The withdrawal list and its channel screens against the real server.</summary>
public sealed class WithdrawTests
{
    // Only PayPal, EMS and the coin exchange.
    private static void ThreeWays(JsonNode economy)
    {
        var channels = economy["channels"]!.AsArray();
        // Loops over a copy, because removing from the array while enumerating it would throw.
        foreach (var channel in channels.ToArray())
        {
            if (channel!["id"]!.GetValue<int>() is not (2 or 3 or 6)) channels.Remove(channel);
        }
    }

    [Fact]
    public async Task Ways_2_3_and_6_give_three_rows_the_EMS_row_with_its_note_and_picture_the_coin_row_with_the_gold_picture()
    {
        using var s = await CashoutScene.StartAsync(economy: ThreeWays);
        s.MakeCurrent();
        s.OpenWithdraw();
        var rows = s.WayRows;
        Assert.Equal(["PayPal", "EMS", "Coins"], rows.Select(r => r.Title!.Value));
        Assert.Equal("60000", s.Window<Withdraw>(WindowName.Withdraw).GoldBricksText!.Value);

        var ems = s.Row("EMS");
        Assert.True(ems.Note!.GameObject.ActiveSelf);
        Assert.Equal("Limited places; the payment takes longer", ems.Note.Value);
        Assert.Equal("EMS", ems.Plate!.Sprite!.Name);

        var coins = s.Row("Coins");
        Assert.False(coins.Note!.GameObject.ActiveSelf);
        Assert.Equal("Gold", coins.Plate!.Sprite!.Name);

        var paypal = s.Row("PayPal");
        Assert.True(paypal.Note!.GameObject.ActiveSelf);
        // PayPal's note object stays active with an empty text, unlike the coin row's, which is
        // hidden: an empty note and a hidden note are two separate states.
        Assert.Equal("", paypal.Note.Value);
        Assert.NotEqual("EMS", paypal.Plate!.Sprite?.Name);
    }

    [Fact]
    public async Task Without_a_Facebook_link_every_row_shows_the_log_in_prompt_and_opens_no_channel()
    {
        using var s = await CashoutScene.StartAsync(linked: false);
        s.MakeCurrent();
        s.OpenWithdraw();
        foreach (var row in s.WayRows)
        {
            // The prompt raised by the previous row is hidden first, or the next row would pass on
            // what was left over.
            s.Find("Canvas/Login").SetActive(false);
            s.Play.TapUi(row.GameObject);
            s.Play.Headless.Step(3);
            Assert.True(s.Find("Canvas/Login").ActiveSelf, row.Title!.Value);
            Assert.Equal(WindowName.Withdraw, s.Play.OpenWindow);
            // The EMS row normally raises this notice, so the login check has to come before it.
            Assert.False(s.Find("Canvas/Withdraw/Hint").ActiveSelf);
        }
        Assert.True(s.Play.Logged("未登录"));
        // An ordinary event, not an error: operators filter on Error.
        Assert.Empty(s.Play.Log.Errors);
    }

    [Fact]
    public async Task The_EMS_notice_leads_to_EMS_or_PayPal_and_EMS_needs_name_phone_and_address_sent_joined_by_a_hash()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenWithdraw();
        s.Play.TapUi(s.Row("EMS").GameObject);
        // The EMS row raises a notice with two choices instead of opening its screen, which is why
        // OpenChannel cannot be used for it.
        Assert.True(s.Play.Pump(() => s.Find("Canvas/Withdraw/Hint").ActiveSelf));
        s.Tap("Canvas/Withdraw/Hint/Panel/PaypalButton");
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.PayPal));
        s.Tap("Canvas/PayPal/BackButton");
        // Both conditions are awaited so that the list's row is tapped only once the PayPal page
        // is gone.
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.Withdraw && !s.Find("Canvas/PayPal").ActiveSelf));

        s.Play.TapUi(s.Row("EMS").GameObject);
        Assert.True(s.Play.Pump(() => s.Find("Canvas/Withdraw/Hint").ActiveSelf));
        s.Tap("Canvas/Withdraw/Hint/Panel/EMSButton");
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.EMS));
        var ems = s.Window<EMS>(WindowName.EMS);

        ems.userinput!.Value = "Ann Lee";
        s.Tap("Canvas/EMS/ConfirmButton");
        // With only a name, and next with a name and an address, a field is still empty, so both
        // presses give the same message. The phone number's shape is judged once all three are
        // filled.
        Assert.Equal("Please fill in all the redemption details", s.Toast);
        ems.userinput2!.Value = "1 Harbour Road";
        s.Tap("Canvas/EMS/ConfirmButton");
        Assert.Equal("Please fill in all the redemption details", s.Toast);
        ems.phoneInput!.Value = "call me";
        s.Tap("Canvas/EMS/ConfirmButton");
        Assert.Equal("Please enter a phone number with its area code (digits only, + allowed)", s.Toast);
        // None of the three refused presses may have left a row behind.
        Assert.Equal(0, s.Withdrawals);

        ems.phoneInput.Value = " +852 2345-6789 ";
        s.Tap("Canvas/EMS/ConfirmButton");
        Assert.True(s.Play.Pump(() => s.Withdrawals == 1 && !ems.IsSending), "no withdrawal: " + s.Toast);
        // The parts are joined as name, phone, address, whatever order they were typed in. Spaces
        // around the phone number are cut off, while its inner space and hyphen are kept.
        Assert.Equal("Ann Lee#+852 2345-6789#1 Harbour Road", s.LastWithdrawal("receive_accounts"));
        Assert.Equal("ems-10", s.LastWithdrawal("item_id"));
        // The amount costs 10000 bars, so 60000 becomes 50000 both on this screen and in the
        // header.
        Assert.Equal("50000", ems.GoldBricks!.Value);
        Assert.Equal("50000", Zelvo.Game.Home.PlayerFund.Existing!.GoldBricks!.Value);
    }

    [Fact]
    public async Task The_second_amount_sends_its_own_id_and_reopening_the_screen_chooses_the_first_again()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenWithdraw();
        s.OpenChannel("PayPal", WindowName.PayPal);
        var paypal = s.Window<Paypal>(WindowName.PayPal);
        Assert.Equal(("$1", "1000", "$5", "5000"), (paypal.priceText!.Value, paypal.pointText!.Value, paypal.priceText2!.Value, paypal.pointText2!.Value));
        // The first amount is already chosen when the screen opens, without any tap.
        Assert.Equal("pp-1", paypal.cardItems);

        s.Tap("Canvas/PayPal/Amount1");
        // Choosing an amount changes the id that will be sent and moves the mark, so exactly one
        // of the two marks shows.
        Assert.Equal("pp-5", paypal.cardItems);
        Assert.True(paypal.ChoiceMarks[1]!.ActiveSelf);
        Assert.False(paypal.ChoiceMarks[0]!.ActiveSelf);
        paypal.userinput!.Value = "ann@example.com";
        s.Tap("Canvas/PayPal/ConfirmButton");
        Assert.True(s.Play.Pump(() => s.Withdrawals == 1 && !paypal.IsSending));
        Assert.Equal(("pp-5", "ann@example.com"), (s.LastWithdrawal("item_id"), s.LastWithdrawal("receive_accounts")));
        // Opening a channel ("登陆了", the channel's name) and withdrawing are ordinary events.
        Assert.True(s.Play.Logged("登陆了"));
        Assert.Empty(s.Play.Log.Errors);
        // 60000 less the 5000 of the second amount; the first would have left 59000.
        Assert.Equal("55000", paypal.GoldBricks!.Value);

        s.Tap("Canvas/PayPal/BackButton");
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.Withdraw));
        s.OpenChannel("PayPal", WindowName.PayPal);
        // The same component is shown again, so opening it has to reset the choice and clear the
        // typed account.
        Assert.Equal(("pp-1", ""), (paypal.cardItems, paypal.userinput.Value));
    }

    [Fact]
    public async Task PayPal_sends_nothing_until_the_account_has_the_shape_of_an_e_mail_address()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenWithdraw();
        s.OpenChannel("PayPal", WindowName.PayPal);
        var paypal = s.Window<Paypal>(WindowName.PayPal);
        // The samples fail in different ways: no domain, no dot in the domain, two at signs, and a
        // display name around a valid address.
        foreach (var typed in new[] { "ann", "ann@example", "ann@@example.com", "Ann <ann@example.com>" })
        {
            paypal.userinput!.Value = typed;
            s.Tap("Canvas/PayPal/ConfirmButton");
            Assert.Equal("Please enter a valid PayPal e-mail address, such as name@example.com", s.Toast);
        }
        Assert.Equal(0, s.Withdrawals);

        // Surrounding spaces are no error: they are cut off before the check, and the stored
        // account has none.
        paypal.userinput!.Value = "  ann.lee@example.com ";
        s.Tap("Canvas/PayPal/ConfirmButton");
        Assert.True(s.Play.Pump(() => s.Withdrawals == 1 && !paypal.IsSending));
        Assert.Equal("ann.lee@example.com", s.LastWithdrawal("receive_accounts"));
    }

    [Fact]
    public async Task The_confirm_button_is_locked_while_its_withdrawal_is_on_its_way_and_freed_by_a_refusal()
    {
        // 1500 bars pay for one amount of 1000 and leave 500, so the second withdrawal is bound to
        // be refused by the server.
        using var s = await CashoutScene.StartAsync(bars: 1500);
        s.MakeCurrent();
        s.OpenWithdraw();
        s.OpenChannel("PayPal", WindowName.PayPal);
        var paypal = s.Window<Paypal>(WindowName.PayPal);
        paypal.userinput!.Value = "ann@example.com";

        // Two presses in a row: the second one finds the button locked.
        s.Play.Headless.TapUi(s.Find("Canvas/PayPal/ConfirmButton"));
        // Read before any Pump, while the request is still under way.
        Assert.True(paypal.IsSending);
        Assert.False(paypal.ConfirmButton!.Interactable);
        // Calling the method directly goes past the locked button, so the window itself must also
        // ignore a second request. The count of 1 below covers this call and the second tap.
        paypal.Exchange();
        s.Play.Headless.TapUi(s.Find("Canvas/PayPal/ConfirmButton"));
        Assert.True(s.Play.Pump(() => !paypal.IsSending));
        Assert.Equal(1, s.Withdrawals);
        Assert.True(paypal.ConfirmButton.Interactable);
        Assert.Equal("500", paypal.GoldBricks!.Value);

        // Not enough bars left: the server refuses, its message shows, and the button is free again.
        s.Tap("Canvas/PayPal/ConfirmButton");
        // IsSending would be false after a success as well; the NotPassed state tells the refusal
        // apart.
        Assert.True(s.Play.Pump(() => !paypal.IsSending && s.Play.Center.ExchangeState == CommunicateState.NotPassed));
        Assert.Equal("Not enough gold bars for this amount.", s.Toast);
        Assert.True(paypal.ConfirmButton.Interactable);
        Assert.Equal(1, s.Withdrawals);
    }

    [Fact]
    public async Task The_coin_exchange_sends_no_account_and_shows_the_new_bars_on_the_channel_withdrawal_and_wallet_screens()
    {
        using var s = await CashoutScene.StartAsync(bars: 1000);
        s.MakeCurrent();
        s.OpenWithdraw();
        s.OpenChannel("Coins", WindowName.CoinsExchange);
        var coins = s.Window<CoinsExchange>(WindowName.CoinsExchange);
        // The first offer gives 500 coins for 100 bars, hence 900 left of 1000 below.
        Assert.Equal(("500 coins", "100", "coin-500"), (coins.priceText!.Value, coins.pointText!.Value, coins.cardItems));
        s.Tap("Canvas/CoinsExchange/ConfirmButton");
        Assert.True(s.Play.Pump(() => s.Withdrawals == 1 && !coins.IsSending));
        Assert.Equal("", s.LastWithdrawal("receive_accounts"));
        Assert.Equal("900", coins.GoldBricks!.Value);
        // These two windows were opened on the way here and are not the current one, yet their
        // figures must follow. A redeemed code, by contrast, leaves the wallet's figure as it was.
        Assert.Equal("900", s.Window<Withdraw>(WindowName.Withdraw).GoldBricksText!.Value);
        Assert.Equal("900", s.Window<Wallet>(WindowName.Wallet).userBullion!.Value);
    }

    [Fact]
    public async Task The_WeChat_upload_button_opens_the_servers_upload_page_in_the_browser()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.OpenWithdraw();
        s.OpenChannel("WeChat", WindowName.WeChat);
        s.Tap("Canvas/WeChat/PaymentCode/UploadButton");
        // The headless backend records the address instead of starting a browser; Single also
        // requires that one tap opens one page.
        var opened = Assert.Single(s.Play.Headless.Backend.OpenedUrls);
        // Only the part up to the ticket is compared, since its value is not known to the test.
        Assert.StartsWith(global::Zelvo.Game.Net.NetworkCommunication.DOMAIN_NAME + "/wechat/upload?ticket=", opened);
        // The check above only compares with DOMAIN_NAME; this one makes sure that the name itself
        // points to the local machine.
        Assert.StartsWith("http://127.0.0.1", opened);
    }
}
