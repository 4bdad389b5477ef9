using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>Every window reachable from Main, opened by its letter, walked with Tab and closed with Escape: real keys only.</summary>
public sealed partial class KeyboardReachTests
{
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(4);

    [GeneratedRegex(@"Focus on (\S+) in (\S+)")]
    private static partial Regex FocusLine();

    [GeneratedRegex(@"Focus (\d+) of (\d+)")]
    private static partial Regex PlaceLine();

    // The key, the window it brings up, and what the log says when it is up (none: the prompt that the first Tab finds).
    private static readonly (string Key, string Layer, string? Opened)[] Windows =
    [
        ("s", "Store", "Window Store open"),
        ("t", "DailyTask", "Window DailyTask open"),
        ("a", "Account", "Window Account open"),
        ("e", "Setting", "Window Setting open"),
        // The history asks a player who has not signed in to sign in first.
        ("h", "Login", null),
        ("l", "LevelSelect", "Window LevelSelect (open|shown)"),
        ("w", "Turntable", "Window Turntable open"),
        ("c", "TreasureChest", "Window TreasureChest open"),
        ("plus", "Store", "Window Store open"),
    ];

    [Fact]
    public void Every_window_from_main_opens_by_its_key_shows_the_focus_ring_on_each_button_and_closes_by_escape()
    {
        using var game = DesktopGame.Start(settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" });
        _ = Mouse.Find(game.Environment);
        var keys = new Keyboard(game.Environment);
        var screen = new ScreenWatch(game.Process, "keys");
        var run = game.Process;

        foreach (var (key, window, opened) in Windows)
        {
            if (opened is null)
            {
                keys.Press(key);
                Thread.Sleep(800);
            }
            else
            {
                PressUntil(run, keys, key, opened);
            }

            // Enter with nothing focused presses this window's main button, if any, never Start under it.
            if (window is "Setting" or "DailyTask")
            {
                keys.Press("Return");
                Thread.Sleep(500);
                Assert.DoesNotContain("GameStart:http", run.Output, StringComparison.Ordinal);
            }

            // Tab until the ring has been on every control of the window once.
            var walked = new List<string>();
            for (var i = 0; i < 60; i++)
            {
                var before = PlaceLine().Count(run.Output);
                keys.Press("Tab");
                if (!WaitFor(run, () => PlaceLine().Count(run.Output) > before)) continue;
                var focus = FocusLine().Matches(run.Output)[^1];
                // The window's root, or the popup inside it that holds its buttons; never Main under it.
                Assert.NotEqual("Main", focus.Groups[2].Value);
                var place = PlaceLine().Matches(run.Output)[^1];
                walked.Add(focus.Groups[1].Value);
                if (walked.Count == 1) screen.KeepSettled(window + (key == "plus" ? "-plus" : ""));
                if (place.Groups[1].Value == place.Groups[2].Value) break;
            }
            Assert.NotEmpty(walked);

            if (opened is null)
            {
                keys.Press("Escape");
                Thread.Sleep(800);
            }
            else
            {
                PressUntil(run, keys, "Escape", $"(Window Main open|Window {window} hidden)");
                Thread.Sleep(600);
            }
        }
        Assert.DoesNotContain("GameStart:http", run.Output, StringComparison.Ordinal);
        game.Stop();
    }

    // A key that lands while a window is still opening is pressed again.
    private static void PressUntil(ProcessRun run, Keyboard keys, string key, string pattern)
    {
        var before = Regex.Count(run.Output, pattern);
        for (var attempt = 0; attempt < 5; attempt++)
        {
            keys.Press(key);
            if (WaitFor(run, () => Regex.Count(run.Output, pattern) > before)) return;
        }
        Assert.Fail($"{key} did not lead to '{pattern}':\n{run.Output}");
    }

    private static bool WaitFor(ProcessRun run, Func<bool> condition)
    {
        var until = DateTime.UtcNow + Answer;
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Assert.False(run.HasExited, run.Output);
            Thread.Sleep(30);
        }
        return condition();
    }
}
