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
    [GeneratedRegex(@"Keys \S+ to (\S+)")]
    private static partial Regex KeyLayer();

    [GeneratedRegex(@"Window (\w+) open")]
    private static partial Regex WindowOpen();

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
        // A key the window missed is pressed again; each step then waits for the line the game writes for it.
        void Key(string key) => keys.Press(key, game);
        void KeyUntil(string key, string line) => shots.After(line, () => Key(key));
        // Escape until Main is current again: an overlay's Escape ends when it is hidden, a window's when the next
        // window opens (Main, or the one it was opened from, which takes another Escape).
        void Home()
        {
            for (var i = 0; i < 4; i++)
            {
                var before = game.Output;
                var opens = WindowOpen().Count(before);
                Key("Escape");
                var layer = KeyLayer().Matches(game.Output)[KeyLayer().Count(before)].Groups[1].Value;
                var hidden = Regex.Escape($"Window {layer} hidden");
                var wasHidden = Regex.Count(before, hidden);
                if (Regex.Count(before, Regex.Escape($"Window {layer} shown")) > wasHidden)
                {
                    shots.WaitForPattern(hidden, wasHidden + 1);
                    continue;
                }
                shots.WaitForPattern(WindowOpen().ToString(), opens + 1);
                if (WindowOpen().Matches(game.Output)[opens].Groups[1].Value == "Main") return;
            }
            Assert.Fail("Main did not come back:\n" + game.Output);
        }

        shots.WaitForCount("Window Main ready", 1);
        shots.KeepSettled("main");
        KeyUntil("e", "Window Setting open");
        shots.KeepSettled("settings");
        shots.ClickUntil(mouse, at["ControlsButton"], "Page Controls of Setting");
        shots.KeepSettled("controls");
        KeyUntil("Escape", "Page Panel of Setting");
        shots.ClickUntil(mouse, at["TutorialButton"], "Page Tutorial of Setting");
        shots.KeepSettled("howtoplay");
        Home();
        KeyUntil("s", "Window Store open");
        shots.KeepSettled("store");
        Home();
        KeyUntil("t", "Window DailyTask open");
        shots.KeepSettled("tasks");
        shots.ClickUntil(mouse, at["Change"], "Page SignIn of DailyTask");
        shots.KeepSettled("signin");
        Home();
        KeyUntil("a", "Window Account open");
        shots.KeepSettled("account");
        shots.ClickUntil(mouse, at["WalletButton"], "Window Wallet open");
        shots.KeepSettled("wallet");
        Home();
        // The invitation waits for its picture too, which comes from the server after the window shows.
        foreach (var (page, line, more) in new[] { ("InviteButton", "Window Invite shown", "Picture in InviteImage"), ("ContactButton", "Window ContactUs open", (string?)null) })
        {
            KeyUntil("a", "Window Account open");
            var pictures = more is null ? 0 : shots.Count(more);
            shots.ClickUntil(mouse, at[page], line);
            if (more is not null) shots.WaitForCount(more, pictures + 1);
            shots.KeepSettled(page.Replace("Button", "", StringComparison.Ordinal).ToLowerInvariant());
            Home();
        }
        // Overlays over Main: one Escape each. The login prompt and its Escape take effect in the frame of the key.
        KeyUntil("h", "未登录");
        shots.KeepSettled("history-login");
        Key("Escape");
        KeyUntil("l", "Window LevelSelect shown");
        shots.KeepSettled("levels");
        KeyUntil("Escape", "Window LevelSelect hidden");
        KeyUntil("f", "Facebook sign-in dialog shown");
        shots.KeepSettled("facebook");
        KeyUntil("Escape", "User cancelled login");
        foreach (var (key, window, stage) in new[] { ("w", "Turntable", "wheel"), ("c", "TreasureChest", "chest") })
        {
            KeyUntil(key, $"Window {window} open");
            shots.KeepSettled(stage);
            Home();
        }
        // The quit question on Main, and Escape again stays.
        Key("Escape");
        shots.KeepSettled("quit");
        Key("Escape");
        // The level's guides keep moving: these pictures are taken as they come.
        KeyUntil("Return", "Window GW_GAME_PLAY ready");
        shots.Keep("level");
        KeyUntil("h", "popupHint in place");
        shots.Keep("hint");
        Key("Escape");
        // The leave question shows in the frame of its key.
        Key("Escape");
        shots.Keep("leave");
        Key("Escape");
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
        run.Stop();
    }
}
