using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Tests.Net;

/// <summary>A headless game configured for a server at <paramref name="serverUrl"/>, with its log captured.</summary>
public sealed class NetFixture : IDisposable
{
    public const string Key = "ZelvoTestKey0001";

    private readonly ILoggerFactory _loggers;

    public NetFixture(string serverUrl, string? language = "En")
    {
        DataDir = Directory.CreateTempSubdirectory("zelvo-net-").FullName;
        Log = new CapturedLog();
        _loggers = LoggerFactory.Create(b => b.AddProvider(Log).SetMinimumLevel(LogLevel.Trace));
        var settingsPath = Path.Combine(DataDir, "settings.json");
        if (language is not null) File.WriteAllText(settingsPath, $"{{\"Language\":\"{language}\"}}");
        Headless = new HeadlessHost(540, 960, new HostOptions { SettingsPath = settingsPath, ContentRoot = GameFixture.ContentRoot, LoggerFactory = _loggers });
        NetworkCommunication.Configure(new GameConfig { ServerUrl = serverUrl, ProtocolKey = Key, AppNumber = "4", AppVersion = "1.2.3" });
        Headless.Host.Scenes.Register("test", _ => { });
        Headless.Host.Scenes.LoadScene("test");
        Headless.Step();
        Headless.Host.MakeCurrent();
        if (language is not null) new Engine.Core.GameObject("Localization").AddComponent<LocalizationManager>();
        Canvas = HintCanvasBuilder.Build(Host);
    }

    public string DataDir { get; }

    public CapturedLog Log { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public HintCanvas Canvas { get; }

    public CommunicationCenter Center => Headless.Read(() => CommunicationCenter.Instance);

    public UserData Data => Headless.Read(() => UserData.Instance);

    public bool LoadingShown => Canvas.Loading!.ActiveSelf;

    public bool RetryShown => Canvas.Retry!.ActiveSelf;

    public bool HintShown => Canvas.Hint!.ActiveSelf;

    /// <summary>Runs frames without moving the clock until the condition holds or real seconds run out (HTTP needs real time).</summary>
    public bool Pump(Func<bool> condition, double seconds = 10) => Headless.RunUntilReal(condition, seconds, stepClock: false);

    /// <summary>Runs frames for a short real-time while, for checking that nothing more happens.</summary>
    public void PumpFor(double seconds) => Pump(() => false, seconds);

    /// <summary>Lets real time pass in one stall (game time moves at most a third of a second), then runs a frame.</summary>
    public void Elapse(double seconds)
    {
        Headless.Jump(seconds);
        Headless.Step();
    }

    public void SignedInAs(int uid, string token = "tok-" + "secret")
    {
        Data.userInfo = new UserInfo { uid = uid, token = token };
        UserData.token = token;
    }

    public void Dispose()
    {
        Headless.Dispose();
        _loggers.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
