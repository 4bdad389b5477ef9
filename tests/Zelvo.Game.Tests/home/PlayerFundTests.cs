/*
 * Checks the header that sits above the home: balances, chest badge, notch offset, login button
 * and wheel button. Open fills the player data first and then loads the scene, so the header's
 * first state comes from that data. Later changes reach it by a refresh, a callback or a window
 * change, and the tests trigger these one at a time. The scripted server matters only for the
 * wheel, whose data is requested on the tap.
 */
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

public sealed class PlayerFundTests : IDisposable
{
    private const string Pills = "Canvas/PlayerFund/Bar/Pills/";
    private readonly ScriptedResponder _server = new();
    private HomeScene? _scene;

    public void Dispose()
    {
        _scene?.Dispose();
        _server.Dispose();
    }

    private HomeScene Open(Action<UserData> fill) => _scene = new HomeScene(_server.BaseUrl, fill);

    [Fact]
    public void The_header_shows_the_three_balances_and_follows_a_refresh()
    {
        var s = Open(d => d.userInfo = HomeScene.Player(lightning: 17));
        Assert.Equal("17", s.TextOf(Pills + "LifePill/Number"));
        Assert.Equal("120", s.TextOf(Pills + "GoldBarPill/Number"));
        Assert.Equal("3400", s.TextOf(Pills + "CoinPill/Number"));

        s.Info.coin = 3500;
        // Writing to the record does not touch the labels. The old 3400 stays until
        // RefreshPlayerInformation copies the balances again.
        Assert.Equal("3400", s.TextOf(Pills + "CoinPill/Number"));
        s.Fund.RefreshPlayerInformation();
        Assert.Equal("3500", s.TextOf(Pills + "CoinPill/Number"));
    }

    /// <summary>
    /// Three entries are present in every case, so the code alone decides: only 1 shows the badge,
    /// with the number of entries as its text.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, "")]
    [InlineData(1, 3, true, "3")]
    [InlineData(0, 3, false, "")]
    public void The_chest_badge_counts_rewards_only_when_they_are_available(int code, int entries, bool shown, string count)
    {
        var s = Open(d =>
        {
            d.userInfo = HomeScene.Player();
            d.GameLevelRewadCode = code;
            d.LevelRewards = [.. Enumerable.Range(1, entries).Select(i => new LevelRewards { gameLevle = i * 10 })];
        });
        Assert.Equal(shown, s.Fund.LewardNumImage!.ActiveSelf);
        // The text is compared only for a visible badge; with a hidden one it does not matter.
        if (shown) Assert.Equal(count, s.Fund.LewardNum!.Value);
    }

    /// <summary>
    /// The offset is the notch height turned negative, so 88 gives -88.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(88, -88f)]
    public void The_notch_moves_the_header_down_once(int notch, float y)
    {
        var s = Open(d =>
        {
            d.userInfo = HomeScene.Player();
            d.LiuHaiHeight = notch;
        });
        var header = s.Find("Canvas/PlayerFund");
        Assert.Equal(y, header.Transform.LocalPosition.Y);

        // Switching the header off and on runs its enabling code again. If the offset were added
        // each time, a notch of 88 would end at -176.
        header.SetActive(false);
        header.SetActive(true);
        Assert.Equal(y, header.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_login_button_shows_only_to_players_not_logged_in(int loginState, bool shown)
    {
        var s = Open(d =>
        {
            d.userInfo = HomeScene.Player();
            d.userInfo.loginState = loginState;
        });
        Assert.Equal(shown, s.Fund.FaceBookButton!.ActiveSelf);
        // The second check goes through the hierarchy, so it also requires the parent HomeOnly
        // group to be active on the main screen.
        Assert.Equal(shown, s.Find("Canvas/PlayerFund/HomeOnly/FaceBookButton").ActiveInHierarchy);
    }

    [Fact]
    public void A_finished_facebook_login_hides_the_login_button_through_the_header()
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        Assert.True(s.Fund.FaceBookButton!.ActiveSelf);
        // The static ShowLogIn delegate is invoked directly with false, as at the end of a login,
        // so the test needs no Facebook session.
        FBManager.ShowLogIn!(false);
        Assert.False(s.Fund.FaceBookButton.ActiveSelf);
    }

    [Fact]
    public void The_wheel_button_asks_the_server_then_opens_the_wheel_and_hides_its_own_face()
    {
        // The counts in this reply make up the button text checked below: luckyCount 3 and
        // luckyRoundDiskCount 10 read "(3/10)".
        _server.Script = _ => ScriptedReply.Json("{\"code\":1,\"msg\":\"ok\",\"data\":{\"luckRoundInfo\":{\"truntable\":[],\"luckyCount\":3,\"luckyRoundDiskCount\":10}}}");
        var s = Open(d => d.userInfo = HomeScene.Player());
        s.Tap("Canvas/PlayerFund/TurntableButton/Face");
        Assert.True(s.Net.Pump(() => s.OpenWindow == WindowName.Turntable && s.Shown("Canvas/Turntable")));

        Assert.Single(_server.Requests);
        Assert.False(s.Net.HintShown);
        Assert.Equal("(3/10)", s.TextOf("Canvas/Turntable/Content/Panel/StartButton/Look/Face/ButtonText"));
        // The face was the tap target, and it is hidden now that the wheel window is open.
        Assert.False(s.Find("Canvas/PlayerFund/TurntableButton/Face").ActiveSelf);
    }

    [Fact]
    public void The_home_only_buttons_leave_with_the_main_screen()
    {
        var s = Open(d => d.userInfo = HomeScene.Player());
        Assert.True(s.Shown("Canvas/PlayerFund/HomeOnly/TreasureChestButton"));
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        s.Headless.RunFor(0.5);
        // Shown looks at the whole hierarchy, so hiding the HomeOnly group is enough to hide the
        // chest. The wheel button has its place outside that group and remains.
        Assert.False(s.Shown("Canvas/PlayerFund/HomeOnly/TreasureChestButton"));
        Assert.True(s.Shown("Canvas/PlayerFund/TurntableButton"));
    }
}
