/*
 * Checks the client's requests from one table, in which each row holds the call, the expected path
 * and plain param, the answer data and the state expected afterwards. Two theories run over the
 * rows: one answers with code 1, the other refuses with code 0 but sends the same data. Each test
 * gets a fresh responder and a game signed in as uid 42, sets the responder's script before making
 * the call, and then pumps the game until the answer has taken effect. A new request is covered by
 * both theories as soon as it has a row.
 */
using System.Text.Json.Nodes;
using Zelvo.Game.Net;
using Zelvo.Protocol;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Game.Tests.Net;

/// <summary>Every request: its path, its "param" as the server deciphers it, and what code 1 and a refusal leave behind.</summary>
public sealed class RequestCatalogTests : IDisposable
{
    private readonly ScriptedResponder _server = new();
    private readonly NetFixture _game;

    /// <summary>
    /// The values set here reappear in the rows: uid 42 in nearly every expected param, and signDay
    /// 3 in the one for SendSignIn. Changing them means changing the rows too.
    /// </summary>
    public RequestCatalogTests()
    {
        _game = new NetFixture(_server.BaseUrl);
        _game.SignedInAs(42);
        _game.Data.SignInData = new SignInData { signDay = 3 };
        _game.Data.AndroidDeviceInfo = "{\"androidId\":\"d-1\"}";
    }

    /// <summary>
    /// The client goes first, so that it is not left talking to a responder that has already
    /// closed.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <param name="Data">The "data" of the code-1 answer.</param>
    /// <param name="Stored">Checks what code 1 stored.</param>
    /// <param name="RefusedFlag">The flag after a code-0 answer.</param>
    /// <param name="MsgOnSuccess">Whether code 1 shows "msg" too.</param>
    /// <param name="MsgOnRefusal">Whether a refusal shows "msg".</param>
    public sealed record Row(
        Action<CommunicationCenter> Call,
        string Path,
        string Param,
        string Data,
        Action<UserData> Stored,
        Func<CommunicationCenter, CommunicateState> Flag,
        CommunicateState RefusedFlag = CommunicateState.Communicating,
        bool MsgOnSuccess = false,
        bool MsgOnRefusal = true,
        Action<UserData, CommunicationCenter>? StoredOnRefusal = null);

    /// <summary>
    /// System.Text.Json skips public fields by default. Without IncludeFields, changes to fields
    /// inside the stored records would not show in the snapshot, and the refusal test would pass
    /// without noticing them.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions Snapshot = new() { IncludeFields = true };
    private static readonly System.Text.Json.JsonSerializerOptions Compact = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly CommunicateState Passed = CommunicateState.Passed;

    /// <summary>
    /// The key is both the name of the test case and the way back to its row. A row that leaves out
    /// the optional values expects a refusal to keep the flag at Communicating, show the message
    /// and store nothing, and expects success to show no message. Params are written without spaces
    /// and in the order in which the client sends the properties, since the comparison is made on
    /// text.
    /// </summary>
    public static readonly Dictionary<string, Row> Rows = new()
    {
        ["SendAppStartEventToServer"] = new(c => c.SendAppStartEventToServer(), INTERFACE_GAME_START,
            "{\"languageCode\":0}",
            "{\"isNewUser\":1,\"isViewExchange\":1,\"userInfo\":{\"uid\":77,\"token\":\"t-77\",\"gameNode\":4}}",
            d =>
            {
                // The game was signed in as 42, so 77 proves that the answer's user replaced the
                // earlier one.
                Assert.Equal(77, d.userInfo!.uid);
                Assert.Equal("t-77", UserData.token);
                Assert.Equal(1, d.isNewUser);
                Assert.Equal(1, d.isViewExchange);
            },
            c => c.SendAppStartEventToServerState),
        ["GetUserInfo"] = new(c => c.GetUserInfo(), INTERFACE_GAME_GETUSERINFO,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"userInfo\":{\"uid\":42,\"coin\":500,\"heartNum\":3}}",
            d => Assert.Equal((500, 3), (d.userInfo!.coin, d.userInfo.heartNum)),
            c => c.UserInfoState),
        ["SendGameStart"] = new(c => c.SendGameStart(12), INTERFACE_GAME_GAMESTART,
            "{\"uid\":42,\"gamelevel\":12}",
            "{\"videoUnlock\":1,\"unlockCoin\":20,\"levelReward\":3,\"userInfo\":{\"uid\":42,\"heartNum\":4}}",
            d => Assert.Equal((1, 20, 3, 4), (d.GameStartInfo!.videoUnlock, d.GameStartInfo.unlockCoin, d.GameStartInfo.levelReward, d.userInfo!.heartNum)),
            c => c.GameStartState, CommunicateState.NotPassed, MsgOnRefusal: false),
        ["GetGameTips"] = new(c => c.GetGameTips(2, "u-tip"), INTERFACE_GAME_GAMETIPS,
            "{\"uid\":42,\"type\":2,\"uuid\":\"u-tip\"}",
            "{}", _ => { }, c => c.GameTipsState),
        ["SendGameOver"] = new(c => c.SendGameOver(12, true, "u-over"), INTERFACE_GAME_GAMEOVER,
            "{\"uid\":42,\"gamelevel\":12,\"isDouble\":true,\"uuid\":\"u-over\"}",
            "{\"coin\":60,\"bullion\":5}",
            d => Assert.Equal((60, 5), (d.GameStartInfo!.coin, d.GameStartInfo.bullion)),
            c => c.GameOverState),
        ["SendFacebookLogInInfo"] = new(c => c.SendFacebookLogInInfo("fb-9", "小明", "http://x/p.png", "FB1.tok"), INTERFACE_USER_FACEBOOKLOGIN,
            "{\"userInfo\":{\"uid\":42,\"tpid\":\"fb-9\",\"tpname\":\"小明\",\"tpicon\":\"http://x/p.png\",\"tptype\":\"1\",\"tptoken\":\"FB1.tok\"},\"languageCode\":0}",
            "{\"loginUser\":{\"uid\":42,\"loginState\":1,\"tpName\":\"小明\",\"token\":\"t-fb\"}}",
            d =>
            {
                // This answer carries the user under "loginUser" and not "userInfo", yet it must
                // end up in the same userInfo record, and its token must become the current one.
                Assert.Equal((1, "小明"), (d.userInfo!.loginState, d.userInfo.tpName));
                Assert.Equal("t-fb", UserData.token);
            },
            c => c.FacebookLogInState),
        ["GetTurnTableInfo"] = new(c => c.GetTurnTableInfo(), INTERFACE_GAME_TURNTABLE,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"luckRoundInfo\":{\"luckyCount\":2,\"luckyRoundDiskCount\":5,\"truntable\":[{\"id\":1,\"rewardName\":\"a\"},{\"id\":2,\"rewardName\":\"b\"}]}}",
            d => Assert.Equal(["a", "b"], d.luckRoundInfo!.truntable!.Select(t => t.rewardName)),
            c => c.TurnTableInfoState),
        ["SendTurnTableReward"] = new(c => c.SendTurnTableReward("u-spin"), INTERFACE_GAME_STARTTURNTABLE,
            "{\"uid\":42,\"uuid\":\"u-spin\",\"languageCode\":0}",
            "{\"item\":{\"id\":4,\"rewardName\":\"50 coins\",\"image\":\"http://x/4.png\"}}",
            d => Assert.Equal(4, d.TruntableReward!.id),
            c => c.GetTurnTableRewardState),
        ["GetSignInInfo"] = new(c => c.GetSignInInfo(), INTERFACE_GAME_SIGNINREWARD,
            "{\"uid\":42}",
            "{\"sign\":true,\"signDay\":4,\"signList\":[{\"signDay\":1,\"signStatus\":2},{\"signDay\":2,\"signReward\":\"10#20\"}]}",
            (d) =>
            {
                // Here signDay goes from the 3 set in the constructor to 4. SignrewardState is a
                // second flag beside SignInRewardState, and it is read through Instance because
                // this check is handed only the UserData.
                Assert.Equal((true, 4), (d.SignInData!.sign, d.SignInData.signDay));
                Assert.Equal([1, 2], d.SignInData.signList!.Select(e => e.signDay));
                Assert.Equal(Passed, CommunicationCenter.Instance.SignrewardState);
            },
            c => c.SignInRewardState, Passed, MsgOnRefusal: false,
            StoredOnRefusal: (d, c) =>
            {
                // This request stores its data even when refused: signDay becomes 4, not the 3
                // from the constructor. SignInRewardState becomes Passed in both cases, so
                // SignrewardState is the flag that tells a refusal from a success.
                Assert.Equal(4, d.SignInData!.signDay);
                Assert.Equal(CommunicateState.NotPassed, c.SignrewardState);
            }),
        ["GetLevelRewardInfo"] = new(c => c.GetLevelRewardInfo(), INTERFACE_USER_LEVELREWARD,
            "{\"uid\":42}",
            "{\"userGameLevelReward\":[{\"gameLevle\":30,\"rewardNum\":5,\"isvodeo\":1}]}",
            d =>
            {
                // LevelRewardState ends as Passed after a refusal too, so the outcome has to be
                // read from GameLevelRewadCode: 1 after success and 2 after a refusal.
                Assert.Equal(1, d.GameLevelRewadCode);
                Assert.Equal(30, Assert.Single(d.LevelRewards!).gameLevle);
            },
            c => c.LevelRewardState, Passed, MsgOnRefusal: false,
            StoredOnRefusal: (d, _) => Assert.Equal(2, d.GameLevelRewadCode)),
        ["SendSignIn"] = new(c => c.SendSignIn("u-sign", true), INTERFACE_GAME_SIGNIN,
            "{\"uid\":42,\"signDay\":3,\"uuid\":\"u-sign\",\"isDouble\":true}",
            "{}", _ => { }, c => c.SignInState, MsgOnSuccess: true),
        ["SendGetLevelReward"] = new(c => c.SendGetLevelReward(30, "u-lvl"), INTERFACE_USER_GETLEVELREWARD,
            "{\"uid\":42,\"gamelevel\":30,\"uuid\":\"u-lvl\"}",
            "{}", _ => { }, c => c.GetLevelRewardState, Passed, MsgOnSuccess: true),
        ["GetDailyTaskInfo"] = new(c => c.GetDailyTaskInfo(), INTERFACE_USER_DAILYTASK,
            "{\"uid\":42}",
            "{\"dailyTaskList\":[{\"taskId\":3,\"taskTitle\":\"Play\",\"taskNum\":1,\"taskCount\":5},{\"taskId\":1}]}",
            d => Assert.Equal([3, 1], d.DailyTaskInfo!.Select(t => t.taskId)),
            c => c.DailyTaskState),
        ["SendGetDailyTaskReward"] = new(c => c.SendGetDailyTaskReward(3, "u-task"), INTERFACE_USER_GETDAILYTASKREWARD,
            "{\"uid\":42,\"taskId\":3,\"uuid\":\"u-task\"}",
            "{}", _ => { }, c => c.GetDailyTaskRewardState, MsgOnSuccess: true),
        ["GetStoreGoods"] = new(c => c.GetStoreGoods(), INTERFACE_USER_STOREGOODS,
            "{\"uid\":42}",
            "{\"shopVideoInfo\":[{\"id\":8,\"priceType\":1,\"price\":\"1/3\"}]}",
            d => Assert.Equal("1/3", Assert.Single(d.StoreGoods!).price),
            c => c.StroeGoodsState),
        ["SendBuyStoreGoods"] = new(c => c.SendBuyStoreGoods(2, "u-buy", 8), INTERFACE_USER_BUYSTOREGOODS,
            "{\"uid\":42,\"type\":2,\"uuid\":\"u-buy\",\"goodsId\":8}",
            "{\"zelvoShopInfo\":{\"id\":8,\"price\":\"2/3\"}}",
            d => Assert.Equal("2/3", d.zelvoShopInfo!.price),
            c => c.BuyStroeGoodsState, MsgOnSuccess: true),
        ["GetWalletInfo"] = new(c => c.GetWalletInfo(), INTERFACE_USER_USERFUNDS,
            "{\"uid\":42}",
            "{\"rewardCount\":10,\"rewardCountToday\":2,\"userBullion\":7,\"isExchange\":true}",
            d => Assert.Equal((10, 7, true), (d.WalletInfo!.rewardCount, d.WalletInfo.userBullion, d.WalletInfo.isExchange)),
            c => c.WalletState),
        ["GetFundingRecordsInfo"] = new(c => c.GetFundingRecordsInfo(), INTERFACE_USER_FUNDINGRECORDS,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"cashList\":[]}",
            d => Assert.Empty(d.FundingRecords!),
            c => c.FundingRecordsState),
        ["GetExchangeWays"] = new(c => c.GetExchangeWays(), INTERFACE_SUER_EXCHANGEWAYS,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"uploadwechat\":\"/upload/wechat\",\"allCards\":[{\"id\":2,\"cardId\":20,\"cardItems\":[{\"id\":\"i-1\",\"point\":100},{\"id\":\"i-2\",\"point\":200}]}]}",
            d =>
            {
                // One answer fills two places: the upload path goes to its own field, and the
                // cards go to ExchangeWays with their items in the order sent.
                Assert.Equal("/upload/wechat", d.uploadwechat);
                Assert.Equal(["i-1", "i-2"], Assert.Single(d.ExchangeWays!).cardItems!.Select(i => i.id));
            },
            c => c.ExchangeWaysState),
        ["SendExchange"] = new(c => c.SendExchange("u-ex", "name#mail@x.y", 20, "i-1"), INTERFACE_SUER_EXCHANGE,
            "{\"uid\":42,\"uuid\":\"u-ex\",\"receiveAccounts\":\"name#mail@x.y\",\"cardId\":20,\"itemId\":\"i-1\",\"languageCode\":0}",
            "{}", _ => { }, c => c.ExchangeState, CommunicateState.NotPassed, MsgOnSuccess: true),
        ["GetExchangeRecord"] = new(c => c.GetExchangeRecord(), INTERFACE_SUER_EXCHANGERECORD,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"exchangeLog\":[{\"cardName\":\"PayPal\",\"exchangeStatus\":2}]}",
            d => Assert.Equal(2, Assert.Single(d.ExchangeRecord!).exchangeStatus),
            c => c.ExchangeRecordState),
        ["GetInviteInfo"] = new(c => c.GetInviteInfo(), INTERFACE_SUER_INVITEINFO,
            "{\"uid\":42,\"languageCode\":0}",
            "{\"inviteInfo\":{\"inviteCode\":\"ABC\",\"inviteNumber\":3}}",
            d => Assert.Equal(("ABC", 3), (d.InviteInfo!.inviteCode, d.InviteInfo.inviteNumber)),
            c => c.InviteInfoState),
        ["GetInviteReward"] = new(c => c.GetInviteReward("XYZ", "u-inv"), INTERFACE_USER_GETGOLDBAR,
            "{\"uid\":42,\"inviteCode\":\"XYZ\",\"uuid\":\"u-inv\"}",
            "{}", _ => { }, c => c.InviteRewardState),
        ["GetContactUsInfo"] = new(c => c.GetContactUsInfo(), INTERFACE_SUER_CONTACTUS,
            "{\"languageCode\":0}",
            "{\"privacyPolicyUrl\":\"/privacy\",\"contactUs\":[{\"name\":\"Mail\",\"url\":\"mailto:a@b\"}]}",
            d => Assert.Equal(("/privacy", "Mail"), (d.ContactUs!.privacyPolicyUrl, Assert.Single(d.ContactUs.contactUs!).name)),
            c => c.ContactUsState),
    };

    // The records the server can fill, and the token, as one text.
    private static string Fields(UserData d) =>
        UserData.token + string.Join("|", typeof(UserData)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
            .Select(f => System.Text.Json.JsonSerializer.Serialize(f.GetValue(d), Snapshot)));

    /// <summary>
    /// Passes only the names to xUnit, so each row is listed as a readable test case, and the
    /// delegates in the row need not be serialised.
    /// </summary>
    public static TheoryData<string> Names => [.. Rows.Keys];

    /// <summary>
    /// Builds the common envelope around the data. Both data and msg are inserted as they are, so
    /// data must be valid JSON and msg must not contain quotes or backslashes. Answer(0, "{}",
    /// "no") gives {"code":0,"msg":"no","data":{}}.
    /// </summary>
    private static string Answer(int code, string data, string msg = "server says") =>
        $"{{\"code\":{code},\"msg\":\"{msg}\",\"data\":{data}}}";

    /// <summary>
    /// Follows a request through success: the flag goes from Communicating to Passed, the responder
    /// sees the expected request, and the row's check finds the data stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Code_1_sends_the_path_and_param_and_stores_the_data(string name)
    {
        var row = Rows[name];
        _server.Script = _ => ScriptedReply.Json(Answer(1, row.Data));
        row.Call(_game.Center);
        // Read before the game is pumped, so that the Passed awaited next must come from this
        // answer and not from an earlier state.
        Assert.Equal(CommunicateState.Communicating, row.Flag(_game.Center));
        Assert.True(_game.Pump(() => row.Flag(_game.Center) == CommunicateState.Passed), name + " did not pass");

        // Exactly one request may arrive; a repeat after a successful answer would fail here.
        var request = Assert.Single(_server.Requests);
        Assert.Equal(row.Path, request.Path);
        // The enciphered param must be the last field of the form, after any others.
        Assert.Equal(ProtocolNames.ParamField, request.Form[^1].Key);
        // Parsing and writing the JSON again removes the client's line breaks and indentation but
        // keeps the order of the properties. A changed order therefore fails the test, while
        // changed spacing does not.
        Assert.Equal(row.Param, JsonNode.Parse(request.DecipherParam(NetFixture.Key))!.ToJsonString(Compact));
        row.Stored(_game.Data);
        Assert.Equal(row.MsgOnSuccess, _game.HintShown);
    }

    /// <summary>
    /// Follows the same requests through a refusal and compares the stored data before and after,
    /// except in rows that list their own check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Refusal_leaves_the_flag_as_listed_and_stores_nothing(string name)
    {
        var row = Rows[name];
        // Must be taken before the call, as it is the state that the refusal has to leave
        // untouched.
        var before = Fields(_game.Data);
        // The refusal carries the full data of the success case, so a client that stores it
        // without looking at the code changes the snapshot and is caught.
        _server.Script = _ => ScriptedReply.Json(Answer(0, row.Data, "refused here"));
        row.Call(_game.Center);
        // The flag cannot serve as the signal here, because in most rows it stays at
        // Communicating, just as it is while the request runs. The wait looks instead for the
        // loading screen to be gone, the request to have arrived and the message to be in the log.
        Assert.True(_game.Pump(() => !_game.LoadingShown && _server.Requests.Count == 1 && _game.Log.Lines.Any(l => l.Contains("refused here"))));
        // Runs the game a little longer, so that a late change to the flag, the hint or the data
        // still happens before the checks.
        _game.PumpFor(0.05);

        Assert.Equal(row.RefusedFlag, row.Flag(_game.Center));
        Assert.Equal(row.MsgOnRefusal, _game.HintShown);
        if (row.MsgOnRefusal) Assert.Equal("refused here", _game.Canvas.HintText);
        // Rows without a check of their own must leave the token and the fields of UserData as
        // they were. GetSignInInfo and GetLevelRewardInfo do change something on refusal and bring
        // a check for it.
        if (row.StoredOnRefusal is null) Assert.Equal(before, Fields(_game.Data));
        else row.StoredOnRefusal(_game.Data, _game.Center);
    }
}
