using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Rewards;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

/// <summary>
/// The real game scene in English against the real server on 127.0.0.1 (temporary database, economy changed per
/// test), with simulated ads that fill at once: sign in, start the server's level, play it with the pointer.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    private readonly RealServer _server;
    private readonly string _dir;
    private readonly string _economyDir;

    private PlayFixture(RealServer server, string economyDir, int? level = null, double adFill = 1)
    {
        _server = server;
        _economyDir = economyDir;
        _dir = Directory.CreateTempSubdirectory("zelvo-play-").FullName;
        var settingsPath = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settingsPath, "{\"Language\":\"En\"}");
        Headless = new HeadlessHost(540, 960, new HostOptions { SettingsPath = settingsPath, ContentRoot = GameFixture.ContentRoot, LoggerFactory = Log });
        var ads = new AdsConfig
        {
            Seed = 3,
            AudienceNetwork = new AudienceNetworkConfig { FillRate = adFill, LoadDelay = 0, VideoLength = 1 },
            AdMob = new AdMobConfig { FillRate = adFill, LoadDelay = 0, VideoLength = 1 },
            IronSource = new IronSourceConfig { FillRate = adFill, LoadDelay = 0, VideoLength = 1 },
        };
        GameEntry.Start(Host, new GameConfig { ServerUrl = server.BaseUrl, ProtocolKey = NetFixture.Key, AppVersion = "1.2.3", Ads = ads, Level = level });
        Host.MakeCurrent();
    }

    /// <summary>
    /// Starts a server whose economy file is the shipped one changed by <paramref name="economy"/>.
    /// <paramref name="level"/> is a level asked for on the command line (--level); <paramref name="adFill"/> the
    /// networks' fill rate (0: no video is ever ready).
    /// </summary>
    public static async Task<PlayFixture> StartAsync(Action<JsonNode>? economy = null, int? level = null, double adFill = 1)
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-play-economy-").FullName;
        using var shipped = typeof(Server.Economy.EconomyLoader).Assembly.GetManifestResourceStream("Zelvo.Server.economy.json")!;
        var rules = JsonNode.Parse(shipped)!;
        economy?.Invoke(rules);
        var file = Path.Combine(folder, "economy.json");
        await File.WriteAllTextAsync(file, rules.ToJsonString());
        var server = new RealServer(new Dictionary<string, string?> { ["Economy:File"] = file });
        await server.InitializeAsync();
        return new PlayFixture(server, folder, level, adFill);
    }

    public ListLogger Log { get; } = new();

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>
    /// Makes this fixture's host current for the calling test. A host made inside an async start does not flow back
    /// to the test that awaited it, so a test calls this after the await before it reads the game's names.
    /// </summary>
    public PlayFixture MakeCurrent()
    {
        Headless.Host.MakeCurrent();
        return this;
    }

    /// <summary>Whether the header shows its Facebook login button.</summary>
    public bool? LogInShown => Headless.Read(() => PlayerFund.Existing?.FaceBookButton?.ActiveSelf);

    /// <summary>The header's coin number.</summary>
    public Text HeaderCoins => Headless.Read(() => PlayerFund.Existing?.GoldCoins ?? throw new InvalidOperationException("No header."));

    public CommunicationCenter Center => Headless.Read(() => CommunicationCenter.Instance);

    public UserData Data => Headless.Read(() => UserData.Instance);

    public GW_GAME_PLAY Screen => Headless.Read(() => GW_GAME_PLAY.instance ?? throw new InvalidOperationException("No game screen."));

    public PopupWin Win => Screen.popupWin!.GetComponent<PopupWin>()!;

    public PopupHint Hint => Screen.popupHint!.GetComponent<PopupHint>()!;

    public ZelvoGameplayControl Board => Headless.Read(() => ZelvoGameplayControl.instance ?? throw new InvalidOperationException("No board."));

    // The window manager of this host's game scene: a dead one of an earlier test does not count.
    public WindowName? OpenWindow => Headless.Read(() => WindowManager.instance is { IsAlive: true } wm && ReferenceEquals(wm.GameObject.Host, Host) ? wm.openingWindow?.name : null);

    public string? Toast => Headless.Read(() => HintCanvas.Instance.Hint is { ActiveSelf: true } ? HintCanvas.Instance.HintText : null);

    public SimulatedAdNetworks Ads => Headless.Read(() => SimulatedAdNetworks.Instance);

    /// <summary>
    /// Runs frames until the condition holds or real seconds run out. Game time runs at most four times as fast as real
    /// time and stands still while the loading indicator shows, so no request watchdog fires while the server answers.
    /// </summary>
    public bool Pump(Func<bool> condition, double seconds = 15)
    {
        // Made in an async start, the host did not flow back to the test: it becomes current here.
        Host.MakeCurrent();
        var watch = Stopwatch.StartNew();
        var start = Host.Clock.RealtimeSinceStartup;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            var ahead = Host.Clock.RealtimeSinceStartup - start >= watch.Elapsed.TotalSeconds * 4;
            if (ahead || HintCanvas.Instance.Loading is { ActiveSelf: true })
            {
                Host.Frame();
                Thread.Sleep(1);
            }
            else
            {
                Headless.Step();
            }
            if (condition()) return true;
        }
        return condition();
    }

    public void Await(Func<CommunicateState> flag, string what) =>
        Assert.True(Pump(() => flag() == CommunicateState.Passed), what + " did not pass: " + Toast + " | " + string.Join(" | ", Log.Lines.TakeLast(5)));

    /// <summary>The loading scene's chain against the server, up to the Main screen of the game scene and every answer of its start.</summary>
    public void SignIn()
    {
        Assert.True(Pump(() => OpenWindow == WindowName.Main && Center.SendAppStartEventToServerState == CommunicateState.Passed && Center.StartChainDone),
            "start-up did not reach Main: " + Toast + " | " + string.Join(" | ", Log.Lines.TakeLast(5)));
        Host.MakeCurrent();
    }

    /// <summary>What the Main screen's start button does: the player record, the paid level start, the game screen.</summary>
    public void StartLevel()
    {
        Center.GetUserInfo();
        Await(() => Center.UserInfoState, "user info");
        Center.SendGameStart(Data.userInfo!.gameNode);
        Await(() => Center.GameStartState, "game start");
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        Assert.True(Pump(() => OpenWindow == WindowName.GW_GAME_PLAY && ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING),
            "level " + Data.userInfo.gameNode + " did not open: " + OpenWindow + " " + GameManager.gameState + " | " + string.Join(" | ", Log.Lines.TakeLast(5)));
    }

    /// <summary>Moves the signed-in player to a level in the server's database, as a long career would.</summary>
    public void SetServerLevel(int level)
    {
        using var db = new SqliteConnection("Data Source=" + Path.Combine(_server.Folder, "zelvo.db") + ";Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE players SET game_node = $level WHERE uid = $uid";
        command.Parameters.AddWithValue("$level", level);
        command.Parameters.AddWithValue("$uid", Data.userInfo!.uid);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>Runs one statement on the server's database with the signed-in player's uid as $uid; gives the rows changed.</summary>
    public int ExecuteSql(string sql, params (string Name, object Value)[] values)
    {
        using var db = new SqliteConnection("Data Source=" + Path.Combine(_server.Folder, "zelvo.db") + ";Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$uid", Data.userInfo!.uid);
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command.ExecuteNonQuery();
    }

    /// <summary>Reads one value from the server's database, with the signed-in player's uid as $uid.</summary>
    public object? QuerySql(string sql)
    {
        using var db = new SqliteConnection("Data Source=" + Path.Combine(_server.Folder, "zelvo.db") + ";Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$uid", Data.userInfo!.uid);
        return command.ExecuteScalar();
    }

    /// <summary>Draws the solution with the pointer; the win popup opens a second later, through the reward box on a box level.</summary>
    public void PlayToWin()
    {
        if (!DrawSolution()) return;
        // A box level: the first box opens without a video, later ones are put away; either hands over to the win popup.
        var box = RewardBox;
        TapUi((Data.userInfo!.gameNode == 1 ? box.openButton : box.putAwayButton)!.GameObject);
        Assert.True(Pump(() => Screen.popupWin!.ActiveSelf && !box.GameObject.ActiveSelf), "the reward box did not hand over: " + Toast);
    }

    /// <summary>Draws the solution with the pointer and waits for what follows the win: true for the reward box, false for the win popup.</summary>
    public bool DrawSolution()
    {
        var path = Board.hintList.Select(b => b.id).ToArray();
        Headless.PointerDown(ScreenOf(path[0]));
        foreach (var id in path[1..]) Headless.PointerMove(ScreenOf(id));
        Headless.PointerUp();
        Assert.Equal(GameState.WIN, GameManager.gameState);
        var box = Headless.Find("Canvas/RewardBoxReward")!;
        Assert.True(Pump(() => Screen.popupWin!.ActiveSelf || box.ActiveSelf, 5));
        return box.ActiveSelf;
    }

    public RewardBoxReward RewardBox => Headless.Find("Canvas/RewardBoxReward")!.GetComponent<RewardBoxReward>()!;

    /// <summary>Stores reward boxes in the server's database for the signed-in player, as if put away after those levels.</summary>
    public void StoreBoxes(params int[] levels)
    {
        using var db = new SqliteConnection("Data Source=" + Path.Combine(_server.Folder, "zelvo.db") + ";Pooling=False");
        db.Open();
        foreach (var level in levels)
        {
            using var command = db.CreateCommand();
            command.CommandText = "INSERT INTO level_boxes (uid, level, claimed) VALUES ($uid, $level, 0)";
            command.Parameters.AddWithValue("$uid", Data.userInfo!.uid);
            command.Parameters.AddWithValue("$level", level);
            command.ExecuteNonQuery();
        }
    }

    public System.Numerics.Vector2 ScreenOf(int cell) => Headless.WorldToScreen(Board.listBlocks[cell].Transform.Position);

    public void TapUi(GameObject ui)
    {
        Headless.TapUi(ui);
        Headless.Step();
    }

    public bool Logged(string prefix) => Log.Lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose()
    {
        Assert.DoesNotContain(Log.Lines, l => BoardFixture.EngineFailure.IsMatch(l));
        Headless.Dispose();
        _server.DisposeAsync().GetAwaiter().GetResult();
        foreach (var dir in (string[])[_dir, _economyDir])
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
