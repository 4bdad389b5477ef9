/*
 * Drives a game client against a server that the tests in the class share. xUnit creates a new
 * instance of the class for each test, so each one gets its own game and a new random device id,
 * and with it a player untouched by the others. A test calls Start first, because the later
 * requests need the uid and token it brings, then sends a request and waits with Await until its
 * flag is Passed.
 */
using Zelvo.Game.Net;

namespace Zelvo.Game.Tests.Net;

/// <summary>The whole road against the real server: app start, the views, a level played, a claim repeated.</summary>
public sealed class RealServerTests : IClassFixture<RealServer>, IDisposable
{
    private readonly NetFixture _game;

    public RealServerTests(RealServer server)
    {
        _game = new NetFixture(server.BaseUrl);
        // The random id keeps a test from meeting a player that another test has already moved
        // forward on the shared server.
        _game.Data.AndroidDeviceInfo = "{\"androidId\":\"" + Guid.NewGuid().ToString("N") + "\",\"country\":\"US\"}";
    }

    public void Dispose() => _game.Dispose();

    private CommunicationCenter C => _game.Center;

    /// <summary>
    /// Pumps the game until the flag is Passed. On failure the message names the request and adds
    /// the hint text on screen, which often holds the server's own reason.
    /// </summary>
    private void Await(Func<CommunicateState> flag, string what) =>
        Assert.True(_game.Pump(() => flag() == CommunicateState.Passed), what + " did not pass: " + _game.Canvas.HintText);

    private void Start()
    {
        // The token is static, so one left over from an earlier test would show up here and not as
        // a confusing failure later on.
        Assert.Equal("", UserData.token);
        C.SendAppStartEventToServer();
        Await(() => C.SendAppStartEventToServerState, "app start");
    }

    [Fact]
    public void App_start_issues_a_token_and_every_view_then_passes()
    {
        Start();
        Assert.NotEqual("", UserData.token);
        Assert.True(_game.Data.userInfo!.uid > 0);
        // The token grants access to the player's account, so it must not end up in the log.
        Assert.DoesNotContain(UserData.token, _game.Log.All);

        // The requests are all sent before the first wait, so they overlap; each has its own flag,
        // and the order of the answers does not matter.
        C.GetUserInfo();
        C.GetTurnTableInfo();
        C.GetSignInInfo();
        C.GetLevelRewardInfo();
        C.GetDailyTaskInfo();
        C.GetStoreGoods();
        C.GetWalletInfo();
        C.GetFundingRecordsInfo();
        C.GetExchangeWays();
        C.GetExchangeRecord();
        C.GetInviteInfo();
        C.GetContactUsInfo();
        Await(() => C.UserInfoState, "user info");
        Await(() => C.TurnTableInfoState, "wheel");
        Await(() => C.SignInRewardState, "sign-in view");
        Await(() => C.LevelRewardState, "level rewards");
        Await(() => C.DailyTaskState, "daily tasks");
        Await(() => C.StroeGoodsState, "store");
        Await(() => C.WalletState, "wallet");
        Await(() => C.FundingRecordsState, "wallet history");
        Await(() => C.ExchangeWaysState, "channels");
        Await(() => C.ExchangeRecordState, "exchange history");
        Await(() => C.InviteInfoState, "invitations");
        Await(() => C.ContactUsState, "contact");

        var d = _game.Data;
        Assert.NotEmpty(d.luckRoundInfo!.truntable!);
        Assert.NotEmpty(d.SignInData!.signList!);
        Assert.NotEmpty(d.DailyTaskInfo!);
        Assert.NotEmpty(d.StoreGoods!);
        Assert.NotNull(d.WalletInfo);
        Assert.NotNull(d.FundingRecords);
        Assert.NotEmpty(d.ExchangeWays!);
        Assert.NotNull(d.ExchangeRecord);
        Assert.NotNull(d.InviteInfo!.inviteCode);
        Assert.NotNull(d.ContactUs);
        // With the answers in, no loading screen or retry dialog may be left over from the
        // overlapping requests.
        Assert.False(_game.LoadingShown);
        Assert.False(_game.RetryShown);
    }

    [Fact]
    public void A_level_is_paid_reported_once_for_a_repeated_uuid_and_advances_the_player()
    {
        Start();
        var level = _game.Data.userInfo!.gameNode;
        var lightning = _game.Data.userInfo.heartNum;

        C.SendGameStart(level);
        Await(() => C.GameStartState, "game start");
        // Starting a level costs hearts. The test checks that the number falls, not by how much,
        // so the price can change without breaking it.
        Assert.True(_game.Data.userInfo!.heartNum < lightning);

        // One uuid stands for one claim. It is kept in a variable because the second SendGameOver
        // must carry the same value to count as a repeat.
        var claim = CommunicationCenter.uuid();
        C.SendGameOver(level, false, claim);
        Await(() => C.GameOverState, "game over");
        C.GetUserInfo();
        Await(() => C.UserInfoState, "user info");
        var coins = _game.Data.userInfo!.coin;
        // The player moves on by exactly one level, for example from 1 to 2.
        Assert.Equal(level + 1, _game.Data.userInfo.gameNode);

        // The same claim again, as a retry after a timeout sends it: the server answers it without a second grant.
        C.SendGameOver(level, false, claim);
        Await(() => C.GameOverState, "repeated game over");
        C.GetUserInfo();
        Await(() => C.UserInfoState, "user info");
        // The balance is read from the server again after the repeat, so a second grant would show
        // as a higher number.
        Assert.Equal(coins, _game.Data.userInfo!.coin);
    }

    [Fact]
    public void A_request_refused_for_its_token_signs_in_again_and_goes_once_more_with_the_players_own_uid()
    {
        Start();
        var uid = _game.Data.userInfo!.uid;
        var token = UserData.token;
        // The uid no longer fits the token, so the server refuses the next request and the client
        // has to sign in again.
        _game.Data.userInfo.uid += 1000;
        C.GetWalletInfo();
        Await(() => C.WalletState, "wallet");
        Assert.Equal(uid, _game.Data.userInfo!.uid);
        Assert.NotEqual(token, UserData.token);
        // One app start comes from Start and the other from the renewed sign-in; the wallet
        // request likewise appears twice, once refused and once repeated. A higher count would
        // mean that the client keeps retrying.
        Assert.Equal(2, _game.Log.Lines.Count(l => l.Contains("AppStart url:", StringComparison.Ordinal)));
        Assert.Equal(2, _game.Log.Lines.Count(l => l.Contains("Wallet:http", StringComparison.Ordinal)));
        Assert.False(_game.HintShown);
        Assert.False(_game.RetryShown);
    }
}
