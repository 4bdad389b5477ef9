/*
 * Launch starts a headless game whose settings file lies in the test's temporary folder, so a
 * second Launch in one test acts as the same device starting again. Pump then steps frames until a
 * condition holds or the real-time limit passes. The tests read the outcome from scene objects,
 * captured log lines and the game's static instances, which after a second Launch are those of the
 * second host. The server is shared by the tests of the class, while the folder is new for each
 * test, so each begins as a new device.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.App;

/// <summary>The loading scene against the real server: device, notch, the server chain and the load of the game scene.</summary>
public sealed class StartGameTests : IClassFixture<RealServer>, IDisposable
{
    private readonly RealServer _server;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("zelvo-start-").FullName;
    /// <summary>
    /// Hosts stay alive until Dispose, so in a test with two launches the first is still open while
    /// the second runs.
    /// </summary>
    private readonly List<(HeadlessHost Host, ILoggerFactory Loggers)> _runs = [];

    public StartGameTests(RealServer server) => _server = server;

    private string SettingsPath => Path.Combine(_dataDir, "settings.json");

    public void Dispose()
    {
        foreach (var (host, loggers) in _runs)
        {
            host.Dispose();
            loggers.Dispose();
        }
        // The folder goes last, once the hosts and loggers are closed; an IOException while
        // deleting it does not fail the test.
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Returns after one frame, when the loading scene's objects can already be found. A custom
    /// http handler lets a test hold back the server's answers.
    /// </summary>
    private (HeadlessHost Headless, CapturedLog Log) Launch(string? language = null, int notch = 0, HttpMessageHandler? http = null)
    {
        // Only a missing file is written, so a later launch keeps what the earlier one stored;
        // with no language given, no file is written.
        if (language is not null && !File.Exists(SettingsPath)) File.WriteAllText(SettingsPath, $"{{\"Language\":\"{language}\"}}");
        var log = new CapturedLog();
        var loggers = LoggerFactory.Create(b => b.AddProvider(log).SetMinimumLevel(LogLevel.Trace));
        var headless = new HeadlessHost(540, 960, new HostOptions { SettingsPath = SettingsPath, ContentRoot = GameFixture.ContentRoot, LoggerFactory = loggers, HttpHandler = http });
        _runs.Add((headless, loggers));
        // The host must be current before GameEntry.Start, because the game's static names resolve
        // to the current host.
        headless.Host.MakeCurrent();
        GameEntry.Start(headless.Host, new GameConfig { ServerUrl = _server.BaseUrl, ProtocolKey = NetFixture.Key, NotchHeight = notch });
        headless.Step();
        return (headless, log);
    }

    // Game time moves a frame per step; the server answers in real time.
    private static bool Pump(HeadlessHost headless, Func<bool> condition, Action? everyFrame = null, double seconds = 20) =>
        headless.RunUntilReal(condition, seconds, everyFrame: everyFrame);

    private static bool InGameScene(HeadlessHost h) => h.Host.Scenes.Current.Name == GameEntry.GameScene;

    private static int UserInfoRequests(CapturedLog log) => log.Lines.Count(l => l.StartsWith("UserInfo:http", StringComparison.Ordinal));

    [Fact]
    public void A_new_player_counts_to_100_after_the_sign_in_then_loads_the_game_scene_keeping_the_shared_objects()
    {
        var (h, log) = Launch("En", notch: 64);
        var num = h.Find("Canvas/Loading/LoadingPanel/Num")!.GetComponent<Text>()!;
        var status = h.Find("Canvas/Loading/LoadingPanel/Status")!.GetComponent<Text>()!;
        var shown = new List<int>();

        // Both are taken before the scene changes, so the Same checks below show that the very
        // same objects outlived the loading scene.
        var canvas = HintCanvas.Instance;
        var center = CommunicationCenter.Instance;

        // The percentage is read in every pumped frame, which gives the full run of numbers for
        // the order check.
        Assert.True(Pump(h, () => InGameScene(h), () => shown.Add(int.Parse(num.Value, CultureInfo.InvariantCulture))), "no scene load: " + canvas.HintText);

        // The loading scene's last frame showed exactly 100 and the finished text.
        Assert.Equal("100", num.Value);
        Assert.Equal("Loading complete!", status.Value);
        // Compares the run with its sorted copy: 0, 40, 100 passes, while 0, 40, 30 fails because
        // the count went back.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(64, UserData.Instance.LiuHaiHeight);
        Assert.Contains(StartGame.NotchLogLine + "64", log.Lines);

        Assert.True(InGameScene(h));
        Assert.Null(h.Find("Canvas/Loading"));
        Assert.Same(canvas, HintCanvas.Instance);
        Assert.Same(center, CommunicationCenter.Instance);
        // A new player waits for the sign-in only; the three answers Main needs next come in beside its opening.
        Assert.NotNull(UserData.Instance.userInfo);
        Assert.NotEqual("", UserData.token);
        // Reaching the game scene is not enough for the checks that follow, as the remaining
        // answers may still be on their way; StartChainDone marks their arrival.
        Assert.True(Pump(h, () => h.Find("Canvas/Main")!.ActiveInHierarchy && center.StartChainDone), "the Main window did not open");
        Assert.NotNull(UserData.Instance.DailyTaskInfo);
        Assert.NotNull(UserData.Instance.SignInData);
    }

    [Fact]
    public void Full_lightning_skips_the_record_refresh_and_lightning_below_the_maximum_asks_once_more()
    {
        var (first, firstLog) = Launch("En");
        Assert.True(Pump(first, () => InGameScene(first)), "first run did not reach the game scene");
        var info = UserData.Instance.userInfo!;
        Assert.Equal(info.heartContainer, info.heartNum);
        // With heartNum equal to heartContainer there is nothing to refresh, so no UserInfo
        // request is logged.
        Assert.Equal(0, UserInfoRequests(firstLog));
        var uid = info.uid;

        // Spend lightning on a level start, then start the app again on the same device.
        var center = CommunicationCenter.Instance;
        // An accepted level start costs lightning, which brings heartNum below heartContainer and
        // sets up the second launch.
        center.SendGameStart(info.gameNode);
        Assert.True(Pump(first, () => center.GameStartState == CommunicateState.Passed), "level start refused");
        Assert.True(UserData.Instance.userInfo!.heartNum < UserData.Instance.userInfo!.heartContainer);

        var (second, secondLog) = Launch();
        Assert.True(Pump(second, () => InGameScene(second) && CommunicationCenter.Instance.StartChainDone), "second run did not reach the game scene");
        Assert.Equal(1, UserInfoRequests(secondLog));
        // The same uid shows that the second launch signed in as the same player, through the
        // shared settings file.
        Assert.Equal(uid, UserData.Instance.userInfo!.uid);
    }

    [Fact]
    public void A_returning_player_gets_Main_from_the_kept_record_and_the_answers_make_the_header_true()
    {
        var (first, _) = Launch("En");
        Assert.True(Pump(first, () => InGameScene(first) && CommunicationCenter.Instance.StartChainDone), "first run did not finish its start");
        var truth = UserData.Instance.userInfo!;
        // A record from the last run that the server no longer agrees with.
        var stale = new UserInfo { uid = truth.uid, heartNum = 1, heartContainer = truth.heartContainer, coin = truth.coin + 9999, balance = truth.balance + 77, gameNode = truth.gameNode + 41, expendNum = truth.expendNum };
        // Coins, balance and level are all moved away from the server's values, so each number
        // shown later tells which record it came from.
        KeptPlayerRecord.Keep(first.Host.Settings, stale, 1);
        // The second launch reads the settings from disk while the first host is still open, so
        // the kept record has to be written out now.
        first.Host.Settings.Flush();

        // Holds the answers back until Release, so whatever Main shows before then can only come
        // from the kept record.
        using var slowServer = new HeldAnswers();
        var (second, log) = Launch(http: slowServer);
        var center = CommunicationCenter.Instance;
        Assert.True(Pump(second, () => InGameScene(second) && second.Find("Canvas/Main") is { ActiveInHierarchy: true }), "Main did not open before the server answered");
        Assert.Contains(log.Lines, l => l.StartsWith("Main from the player record kept", StringComparison.Ordinal));
        var fund = PlayerFund.Existing!;
        Assert.True(UserData.Instance.userInfoIsKept);
        Assert.Equal((stale.heartNum, stale.balance, stale.coin), (Number(fund.Life!), Number(fund.GoldBricks!), Number(fund.GoldCoins!)));
        // The sign-in goes out once Main is up, and nothing else: the rest waits for its token.
        Assert.True(Pump(second, () => slowServer.Held > 0), "no sign-in was sent");
        // Ten more frames give any further request the chance to go out; the count must stay at
        // the one sign-in.
        for (var i = 0; i < 10; i++) second.Step();
        Assert.Equal(1, slowServer.Held);

        slowServer.Release();
        Assert.True(Pump(second, () => center.StartChainDone), "the start answers did not arrive");
        // One more frame lets the header take over the values that have just arrived.
        second.Step();
        var now = UserData.Instance.userInfo!;
        Assert.False(UserData.Instance.userInfoIsKept);
        Assert.Equal(truth.coin, now.coin);
        Assert.Equal((now.heartNum, now.balance, now.coin), (Number(fund.Life!), Number(fund.GoldBricks!), Number(fund.GoldCoins!)));
        // The level label must also have dropped the stale number, which was 41 too high.
        Assert.Equal(truth.gameNode.ToString(CultureInfo.InvariantCulture), second.Find("Canvas/Main")!.GetComponent<Main>()!.LevelNum!.Value);
    }

    /// <summary>
    /// Accepts a plain integer only; a label with group separators, such as 9,999, would throw.
    /// </summary>
    private static int Number(Text text) => int.Parse(text.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// "Ch" picks logos[0]; "En" and a device with no stored language both pick logos[1].
    /// </summary>
    [Theory]
    [InlineData("Ch", 0)]
    [InlineData("En", 1)]
    [InlineData(null, 1)]
    public void The_stored_language_picks_the_logo(string? language, int logo)
    {
        var (h, _) = Launch(language);

        var start = h.Find("Canvas/Loading")!.GetComponent<StartGame>()!;
        var image = h.Find("Canvas/Loading/Logo")!.GetComponent<Image>()!;
        Assert.Same(start.logos[logo], image.Sprite);
        // The image takes the sprite's own size, so logos of different proportions are not
        // stretched.
        Assert.Equal(image.Sprite!.NativeSize, image.RectTransform.Size);
    }
}
