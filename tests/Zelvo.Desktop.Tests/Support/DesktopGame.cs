namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// The game in a real window on an X server of the test's own, with a fresh data folder (and so its own embedded
/// server and database), started and waited for until its Main screen is ready.
/// </summary>
internal sealed class DesktopGame : IDisposable
{
    private static readonly string[] AdNetworks = ["AudienceNetwork", "AdMob", "IronSource"];

    private readonly XvfbServer _x;

    private DesktopGame(XvfbServer x, string data, Dictionary<string, string?> environment, IEnumerable<string> args)
    {
        _x = x;
        Data = data;
        Environment = environment;
        Process = DesktopExecutable.Direct(["--data-dir", data, .. args], environment);
    }

    public ProcessRun Process { get; }

    public string Data { get; }

    /// <summary>The game's environment, for the tools that drive its window (the mouse, the keyboard).</summary>
    public Dictionary<string, string?> Environment { get; }

    public string Database => Path.Combine(Data, "zelvo.db");

    /// <param name="screen">The X screen, as Xvfb takes it.</param>
    /// <param name="settings">Extra environment for the game (configuration overrides).</param>
    /// <param name="instantAds">Every ad network fills at once with a video of <paramref name="videoSeconds"/>, so the test decides what the player does.</param>
    /// <param name="videoSeconds">How long the instant ads' videos play (two seconds unless the test needs them to outlast its presses).</param>
    /// <param name="data">A data folder the test has already laid out; a fresh one otherwise.</param>
    /// <param name="args">More options for the executable (<c>--level 1</c>).</param>
    public static DesktopGame Start(string screen = "1280x1080x24", IReadOnlyDictionary<string, string?>? settings = null, bool instantAds = false, string? data = null,
        IEnumerable<string>? args = null, int videoSeconds = 2)
    {
        var x = XvfbServer.Start(screen);
        DesktopGame? game = null;
        try
        {
            data ??= DesktopExecutable.TempFolder();
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = x.Display };
            foreach (var (key, value) in settings ?? new Dictionary<string, string?>()) environment[key] = value;
            if (instantAds)
            {
                foreach (var network in AdNetworks)
                {
                    environment[$"ZELVO_Ads__{network}__FillRate"] = "1";
                    environment[$"ZELVO_Ads__{network}__LoadDelay"] = "0";
                    environment[$"ZELVO_Ads__{network}__VideoLength"] = videoSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            game = new DesktopGame(x, data, environment, args ?? []);
            Assert.True(game.Process.WaitForOutput("Main screen ready", DesktopExecutable.Timeout), game.Process.Output);
            return game;
        }
        catch
        {
            if (game is not null) game.Dispose();
            else x.Dispose();
            throw;
        }
    }

    /// <summary>Ends the game as the desktop would (SIGTERM) and expects a clean exit.</summary>
    public void Stop()
    {
        Process.Signal("TERM");
        Assert.True(Process.WaitForExit(DesktopExecutable.Timeout) == 0, Process.Output);
    }

    public void Dispose()
    {
        Process.Dispose();
        _x.Dispose();
    }
}
