/*
 * Buys goods in the store against the fixture's server, with a rewarded video or with coins, and
 * checks balances, counters and locks. StoreFromCoinPlus signs in, opens the store from the plus
 * beside the coins and waits for its four rows. The tests then press a row's button, watch or
 * break off the video where one is due, and pump until the answer shows. A purchase under way
 * locks the buttons of other rows too, so several checks are about their release. Sent counts
 * requests over the whole test, so its numbers only grow.
 */
using System.Globalization;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards.Store;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;
using static Zelvo.Game.Tests.Rewards.RewardSteps;

namespace Zelvo.Game.Tests.Rewards;

public sealed class StoreTests
{
    private const string CoinPlus = "Canvas/PlayerFund/Bar/Pills/CoinPill/StoreButton";

    private static Store Window(PlayFixture f) => f.Headless.Find("Canvas/Store")!.GetComponent<Store>()!;

    /// <summary>
    /// Only active children are goods on offer, and tests pick them by position: 1 is coins for a
    /// video, 2 is lightning for coins.
    /// </summary>
    private static List<StoreGoodsCase> Rows(PlayFixture f) =>
        [.. Window(f).Parent!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<StoreGoodsCase>()!)];

    /// <summary>
    /// economy can change the rules before the server starts, for example the coins a player begins
    /// with. The caller disposes of the fixture.
    /// </summary>
    private static async Task<PlayFixture> StoreFromCoinPlus(Action<System.Text.Json.Nodes.JsonNode>? economy = null)
    {
        var f = await PlayFixture.StartAsync(economy);
        f.MakeCurrent();
        f.SignIn();
        Tap(f, CoinPlus);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Store && Rows(f).Count == 4), "the store did not open: " + f.Toast);
        f.Headless.Step(2);
        return f;
    }

    private static string Balance(PlayFixture f, string path) => f.Headless.Find(path)!.GetComponent<Text>()!.Value;

    [Fact]
    public async Task Video_goods_and_paid_goods_each_buy_once_and_write_the_new_balances_in_the_store_and_the_header()
    {
        using var f = await StoreFromCoinPlus();
        f.MakeCurrent();
        var rows = Rows(f);
        var coinsVideo = rows[1];
        var lightningForCoins = rows[2];
        Assert.True(coinsVideo.FreeImage!.ActiveSelf);
        Assert.True(coinsVideo.button2!.ActiveSelf);
        Assert.False(coinsVideo.button!.ActiveSelf);
        Assert.Equal("0/5", coinsVideo.priceText!.Value);
        // The text "0/5" is split into the times bought today and the daily limit.
        Assert.Equal((0, 5), (coinsVideo.num1, coinsVideo.num2));
        Assert.False(lightningForCoins.FreeImage!.ActiveSelf);
        Assert.True(lightningForCoins.button!.ActiveSelf);
        Assert.Equal("300", lightningForCoins.ButtonText!.Value);
        Assert.Equal("200", Balance(f, Store.GoldCoinsPath));
        Assert.Equal("0", Balance(f, Store.GoldBricksPath));

        // 100 coins for a whole video; a second press meanwhile sends nothing.
        f.TapUi(coinsVideo.button2);
        f.TapUi(coinsVideo.button2);
        WatchVideo(f);
        Assert.True(f.Pump(() => coinsVideo.priceText.Value == "1/5"), "the video goods did not pass: " + f.Toast);
        // Two presses, one video and one request: the second press fell on a locked button.
        Assert.Equal(1, Sent(f, "BuyStroeGoods:"));
        Assert.Equal(1, coinsVideo.num1);
        // The starting 200 and the 100 from the video, which is just the price of the next goods.
        Assert.Equal(300, f.Data.userInfo!.coin);
        Assert.Equal("300", Balance(f, Store.GoldCoinsPath));
        Assert.Equal("300", PlayerFund.Existing!.GoldCoins!.Value);

        // 30 lightning for the 300 coins, at once, with no video.
        f.TapUi(lightningForCoins.button);
        Assert.Null(ShowingVideo(f));
        // Waits for the label as well as the data, so the check does not run between the two
        // updates.
        Assert.True(f.Pump(() => f.Data.userInfo!.coin == 0 && Balance(f, Store.GoldCoinsPath) == "0"), "the paid goods did not pass: " + f.Toast);
        Assert.Equal(2, Sent(f, "BuyStroeGoods:"));
        // The player started with 30 lightning and bought 30; heartNum is the value the header
        // shows as Life.
        Assert.Equal(60, f.Data.userInfo!.heartNum);
        Assert.Equal("60", PlayerFund.Existing.Life!.Value);

        // Now too poor: the server's refusal frees the buttons again.
        f.TapUi(lightningForCoins.button);
        // The button is free before the press too, so the third request must be seen as well;
        // otherwise the wait could end before the refusal came.
        Assert.True(f.Pump(() => Sent(f, "BuyStroeGoods:") == 3 && lightningForCoins.button.GetComponent<Button>()!.Interactable));
        Assert.Equal("Not enough coins.", f.Toast);

        Tap(f, "Canvas/Store/Bg/CloseButton");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !Window(f).GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_video_closed_early_or_not_shown_frees_every_row_at_once_and_the_coin_paid_goods_then_buy(bool notShown)
    {
        // 500 coins cover the price of 300 at the end and leave 200.
        using var f = await StoreFromCoinPlus(rules => rules["start"]!["coin"] = 500);
        f.MakeCurrent();
        var rows = Rows(f);
        var coinsVideo = rows[1];
        var lightningForCoins = rows[2];
        var video = coinsVideo.button2!.GetComponent<Button>()!;
        var paid = lightningForCoins.button!.GetComponent<Button>()!;
        // The loaded ad is gone while the network still counts it as ready: the show fails.
        if (notShown) FacebookAds.Instance.rewardedVideoAd!.Slot.Release();

        f.TapUi(coinsVideo.button2);
        // The press on the video goods locks the paid row at once, although that row needs no
        // video.
        Assert.False(paid.Interactable);
        if (!notShown)
        {
            RewardedVideoView? shown = null;
            Assert.True(f.Pump(() => (shown = ShowingVideo(f)) is not null), "no video: " + f.Toast);
            // Lets the video run for a moment only, so that it is closed long before its end.
            f.Headless.RunFor(0.3);
            f.TapUi(shown!.CloseButton.GameObject);
        }
        // Both ways of failing must lead here: no purchase is sent, the counter stays at 0/5 and
        // no toast appears.
        Assert.True(f.Pump(() => paid.Interactable && video.Interactable, 5), "the rows stayed locked");
        Assert.Null(f.Toast);
        Assert.Null(ShowingVideo(f));
        Assert.Equal(0, Sent(f, "BuyStroeGoods:"));
        Assert.Equal("0/5", coinsVideo.priceText!.Value);

        // A real purchase shows that the row works again and does not merely look free.
        f.TapUi(lightningForCoins.button);
        Assert.True(f.Pump(() => f.Data.userInfo!.coin == 200 && Balance(f, Store.GoldCoinsPath) == "200"), "the paid goods did not pass: " + f.Toast);
        Assert.Equal(1, Sent(f, "BuyStroeGoods:"));
        Assert.Equal("200", PlayerFund.Existing!.GoldCoins!.Value);
    }

    [Fact]
    public async Task Video_goods_at_their_daily_count_show_toast_82_and_send_nothing()
    {
        using var f = await StoreFromCoinPlus();
        f.MakeCurrent();
        var row = Rows(f)[0];
        // Writes a full counter straight into the row, which brings it to its limit without five
        // purchases; the server still has its own count.
        row.SetData(new StoreGoods { id = 1, type = 1, priceType = 1, rewardType = 1, rewardName = "10 lightning", price = "5/5" });
        Assert.Equal("5/5", row.priceText!.Value);

        f.TapUi(row.button2!);
        Assert.Equal("Not enough lightning", f.Toast);
        // Gives a video or a request time to appear before the test concludes that there is none.
        f.Headless.Step(10);
        Assert.Null(ShowingVideo(f));
        Assert.Equal(0, Sent(f, "BuyStroeGoods:"));
        // A press refused by the row itself must not leave the button locked, as no answer will
        // come to free it.
        Assert.True(row.button2!.GetComponent<Button>()!.Interactable);
    }
}
