/*
 * Runs the game twice on one data folder to show that changed settings are both stored and
 * applied. Click points are worked out first, on a layout host where OpenSettings activates the
 * window. The first run changes one setting at a time and waits for the settings file to hold it
 * before going on. Between the runs the file is parsed, and the second run's startup log shows
 * what was loaded from it.
 */
using System.Text.Json.Nodes;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>Every player setting changed in the real window, the game ended and started again: each one is back.</summary>
public sealed class SettingsRestartTests
{
    private const string Settings = "Setting/Panel/";
    private const string KeyRows = "Setting/Controls/Page/Keys/Content/";

    [Fact]
    public void Sound_music_colours_motion_text_size_language_and_a_remapped_key_survive_a_restart()
    {
        var data = DesktopExecutable.TempFolder();
        // Each switch, and what the settings file holds once the click has landed.
        (string Point, string Stored)[] changes =
        [
            ("Sound/Switch", "\"soundVolume\":0"), ("Music/Switch", "\"MusicVolume\":0"), ("ColourBlind/Switch", "\"colorMode\":\"Clear\""),
            ("ReduceMotion/Switch", "\"reduceMotion\":1"), ("TextSize/Tab2", "\"textSize\":150"), ("ChangeLanguage/Chinese", "\"Language\":\"Ch\""),
        ];
        // ControlsButton is appended because it is clicked too but stores nothing, so it has no
        // place among the changes. The short name stays the key: "Sound/Switch" is looked up as
        // "Setting/Panel/Sound/Switch".
        var at = changes.Select(c => c.Point).Append("ControlsButton").ToDictionary(p => p, p => GameLayout.PointAt(Settings + p, static h => OpenSettings(h)));
        var moveLeft = GameLayout.PointAt(KeyRows + "KeyMoveLeft/Button", static h => OpenSettings(h).showControls());

        var debug = new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" };
        using (var game = DesktopGame.Start(data: data, settings: debug))
        {
            var mouse = Mouse.Find(game.Environment, game.Process);
            var keys = new Keyboard(game.Environment);
            var screen = new ScreenWatch(game.Process, "settings-restart");
            // Pins the starting values, so that what is found after the restart can only come from
            // the clicks below.
            Assert.Contains("Player settings: text size 100 %, sound on, music on, colours Paper, cell style 1, reduce motion off, keys as shipped", game.Process.Output, StringComparison.Ordinal);
            screen.After("Window Setting ready", () => keys.Press("e", game.Process));
            foreach (var (point, kept) in changes)
            {
                mouse.Click(at[point]);
                Assert.True(SettingsFile.WaitFor(data, kept), point + " was not stored");
            }
            screen.ClickUntil(mouse, at["ControlsButton"], "Page Controls of Setting");
            mouse.Click(moveLeft);
            // The key must not be pressed before the game is listening for it, or it would not be
            // taken as the new binding.
            screen.WaitForCount("Waiting for the key of MoveLeft", 1);
            keys.Press("a");
            Assert.True(SettingsFile.WaitFor(data, "MoveLeft:=a"), "the new key was not stored");
            screen.KeepSettled("controls-changed");
            game.Stop();
        }

        // Read once the first run has ended: all the values must stand in the file together, so a
        // later write that dropped an earlier one is caught here.
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!.AsObject();
        Assert.Equal(150, (int)stored[TextSize.Key]!);
        Assert.Equal(0f, (float)stored["soundVolume"]!);
        Assert.Equal(0f, (float)stored["MusicVolume"]!);
        Assert.Equal("Ch", (string?)stored["Language"]);
        Assert.Equal("Clear", (string?)stored[Zelvo.Game.Puzzle.GameColorManager.ModeKey]);

        // No Debug level this time, so the lines looked for below must appear at the default
        // logging level.
        using (var again = DesktopGame.Start(data: data))
        {
            // What the new run applied, not only what the file holds: its text scale, its sources' volumes, its key map.
            Assert.Contains("Player settings: text size 150 %, sound off, music off, colours Clear, cell style 1, reduce motion on, keys MoveLeft=A", again.Process.Output, StringComparison.Ordinal);
            Assert.Contains("Language语言:Localization/Chinese", again.Process.Output, StringComparison.Ordinal);
            var screen = new ScreenWatch(again.Process, "settings-restart");
            screen.After("Window Setting open", () => new Keyboard(again.Environment).Press("e"));
            screen.KeepSettled("settings-after-restart");
            again.Stop();
        }
    }

    /// <summary>
    /// Returns the component so that a caller can go on to another page, as the key row's point
    /// does with showControls.
    /// </summary>
    private static Setting OpenSettings(GameHost host)
    {
        var window = host.Scenes.Find("Canvas/Setting")!;
        window.SetActive(true);
        return window.GetComponent<Setting>()!;
    }
}
