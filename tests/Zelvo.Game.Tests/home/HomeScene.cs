using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Scenes;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

/// <summary>The real game scene on a headless host talking to <c>serverUrl</c>, with the player data filled first.</summary>
public sealed class HomeScene : IDisposable
{
    public HomeScene(string serverUrl, Action<UserData>? fill = null, bool open = true)
    {
        Net = new NetFixture(serverUrl);
        fill?.Invoke(Net.Data);
        if (open) Open();
    }

    public NetFixture Net { get; }

    /// <summary>A new player on a new US device, started on the real server, then the home opened.</summary>
    public static HomeScene StartedOn(string serverUrl)
    {
        var scene = new HomeScene(serverUrl, open: false);
        try
        {
            var net = scene.Net;
            net.Data.AndroidDeviceInfo = "{\"androidId\":\"" + Guid.NewGuid().ToString("N") + "\",\"country\":\"US\"}";
            net.Center.SendAppStartEventToServer();
            Assert.True(net.Pump(() => net.Center.SendAppStartEventToServerState == CommunicateState.Passed), "app start: " + net.Canvas.HintText);
            scene.Open();
            return scene;
        }
        catch
        {
            scene.Dispose();
            throw;
        }
    }

    public HeadlessHost Headless => Net.Headless;

    public Main Main => Find("Canvas/Main").GetComponent<Main>()!;

    public PlayerFund Fund => Find("Canvas/PlayerFund").GetComponent<PlayerFund>()!;

    public LIFESAddCounter Counter => Find("Canvas/PlayerFund/Bar/Pills/LifePill").GetComponent<LIFESAddCounter>()!;

    public UserInfo Info => Net.Data.userInfo!;

    public WindowName? OpenWindow => WindowManager.instance?.openingWindow?.name;

    /// <summary>Loads the game scene; the scene's entry opens the Main window.</summary>
    public void Open()
    {
        var host = Net.Host;
        host.Scenes.Register(GameEntry.GameScene, _ => GameSceneBuilder.Build(host));
        host.Scenes.LoadScene(GameEntry.GameScene);
        Headless.RunFor(0.5);
    }

    public GameObject Find(string path) => Headless.Find(path) ?? throw new InvalidOperationException(path + " not found");

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public string TextOf(string path) => Find(path).GetComponent<Text>()!.Value;

    public void Tap(string path) => Headless.TapUi(Find(path));

    /// <summary>A key pressed for one frame.</summary>
    public void Press(Key key)
    {
        Headless.Backend.PressKey(key);
        Headless.Step();
    }

    /// <summary>Text typed in one frame.</summary>
    public void Type(string text)
    {
        Headless.Backend.Type(text);
        Headless.Step();
    }

    /// <summary>Steps frames until the condition holds, at most five seconds of game time.</summary>
    /// <summary>
    /// Runs frames until the condition holds, for at most 5 s of game time or 20 s of real time. Game time runs at
    /// most four times as fast as real time and stands still while a request's spinner shows, so a server answer
    /// slowed by a busy machine is waited for rather than overtaken by the game's clock.
    /// </summary>
    public bool Settles(Func<bool> condition)
    {
        Headless.Host.MakeCurrent();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var clock = Headless.Host.Clock;
        var start = clock.RealtimeSinceStartup;
        while (watch.Elapsed.TotalSeconds < 20)
        {
            if (condition()) return true;
            var gameTime = clock.RealtimeSinceStartup - start;
            if (gameTime >= 5) return false;
            if (gameTime >= watch.Elapsed.TotalSeconds * 4 || Net.LoadingShown)
            {
                Headless.Host.Frame();
                Thread.Sleep(1);
            }
            else
            {
                Headless.Step();
            }
        }
        return condition();
    }

    public static UserInfo Player(int level = 3, int lightning = 20, int container = 30) => new()
    {
        uid = 1,
        gameNode = level,
        expendNum = 5,
        heartNum = lightning,
        heartContainer = container,
        recoverTime = 300,
        balance = 120,
        coin = 3400,
    };

    public void Dispose() => Net.Dispose();
}
