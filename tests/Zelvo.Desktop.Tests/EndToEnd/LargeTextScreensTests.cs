using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Engine.Storage;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Every window at the largest text size, in the colour-blind and the dark colour mode, in the real window at a
/// portrait and a landscape size, reached by keys and clicks as a player would; the pictures stay as test output
/// ("large-text-MODE-WxH-*.png") to be looked at.
/// </summary>
public sealed partial class LargeTextScreensTests
{
    [GeneratedRegex("Window Main (open|shown)")]
    private static partial Regex MainUp();

    [Theory]
    [InlineData(540, 960, "Clear")]
    [InlineData(1920, 1080, "Clear")]
    [InlineData(540, 960, "Night")]
    [InlineData(1920, 1080, "Night")]
    public void Every_window_at_150_percent_in_the_colour_blind_and_the_dark_mode(int width, int height, string colours)
    {
        var data = DesktopExecutable.TempFolder();
        var settings = new Settings(Path.Combine(data, "settings.json"), NullLogger.Instance);
        settings.SetInt(Zelvo.Desktop.App.WindowPlacement.WidthKey, width);
        settings.SetInt(Zelvo.Desktop.App.WindowPlacement.HeightKey, height);
        settings.SetInt(TextSize.Key, 150);
        settings.SetString(Zelvo.Game.Puzzle.GameColorManager.ModeKey, colours);
        settings.Flush();
        var at = new Dictionary<string, Vector2>();
        foreach (var (window, name) in new[] { ("Account", "WalletButton"), ("Account", "InviteButton"), ("Account", "ContactButton"), ("DailyTask", "Change"), ("Setting", "ControlsButton"), ("Setting", "TutorialButton") })
        {
            at[name] = GameLayout.PointOf(window, name, width, height);
        }

        using var run = DesktopGame.Start("2000x1200x24", data: data, settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" });
        var game = run.Process;
        Assert.Contains("Player settings: text size 150 %", game.Output, StringComparison.Ordinal);
        Assert.Contains($"colours {colours},", game.Output, StringComparison.Ordinal);
        var mouse = Mouse.Find(run.Environment, game);
        var keys = new Keyboard(run.Environment);
        var shots = new ScreenWatch(game, $"large-text-{colours}-{width}x{height}");
        void Key(string key, int wait = 900)
        {
            keys.Press(key);
            Thread.Sleep(wait);
        }
        void Click(string name, int wait = 900)
        {
            mouse.Click(at[name]);
            Thread.Sleep(wait);
        }
        // Escape until Main is current again (a window opened from another one may need two).
        void Home()
        {
            var before = MainUp().Count(game.Output);
            for (var i = 0; i < 4 && MainUp().Count(game.Output) == before; i++) Key("Escape");
            Assert.True(MainUp().Count(game.Output) > before, "Main did not come back:\n" + game.Output);
        }

        Thread.Sleep(1000);
        shots.KeepSettled("main");
        Key("e");
        shots.KeepSettled("settings");
        Click("ControlsButton");
        shots.KeepSettled("controls");
        Key("Escape");
        Click("TutorialButton");
        shots.KeepSettled("howtoplay");
        Home();
        Key("s", 1500);
        shots.KeepSettled("store");
        Home();
        Key("t", 1500);
        shots.KeepSettled("tasks");
        Click("Change");
        shots.KeepSettled("signin");
        Home();
        Key("a", 1500);
        shots.KeepSettled("account");
        Click("WalletButton", 1500);
        shots.KeepSettled("wallet");
        Home();
        foreach (var page in new[] { "InviteButton", "ContactButton" })
        {
            Key("a", 1500);
            Click(page, 1500);
            shots.KeepSettled(page.Replace("Button", "", StringComparison.Ordinal).ToLowerInvariant());
            Home();
        }
        // Overlays over Main: one Escape each.
        foreach (var (key, stage) in new[] { ("h", "history-login"), ("l", "levels"), ("f", "facebook") })
        {
            Key(key, 1500);
            shots.KeepSettled(stage);
            Key("Escape");
        }
        foreach (var (key, stage) in new[] { ("w", "wheel"), ("c", "chest") })
        {
            Key(key, 1500);
            shots.KeepSettled(stage);
            Home();
        }
        Key("Escape");
        shots.KeepSettled("quit");
        Key("Escape");
        // The level's guides keep moving: these pictures are taken as they come.
        Key("Return", 3000);
        shots.Keep("level");
        Key("h", 1500);
        shots.Keep("hint");
        Key("Escape");
        Key("Escape");
        shots.Keep("leave");
        Key("Escape");
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
        run.Stop();
    }
}
