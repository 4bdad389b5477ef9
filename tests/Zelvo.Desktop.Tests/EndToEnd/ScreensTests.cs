using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Every screen the player can reach from the home, in the real window, in both languages and at a portrait and a
/// landscape size; the pictures stay as test output ("screens-*.png") to be looked at.
/// </summary>
public sealed class ScreensTests
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_home_its_windows_and_the_settings_in_both_languages_and_both_shapes()
    {
        var settings = GameLayout.PointOf("Main", "SettingButton");
        var tutorial = GameLayout.PointOf("Setting", "TutorialButton");
        var back = GameLayout.PointOf("Setting", "Back");
        var chinese = GameLayout.PointOf("Setting", "Chinese");
        var english = GameLayout.PointOf("Setting", "English");
        var close = GameLayout.PointOf("Setting", "Close");
        // The music switch sits at the right end of its row.
        var musicSwitch = GameLayout.PointOf("Setting", "Music") + new System.Numerics.Vector2(150, 0);
        var chest = GameLayout.PointOf("PlayerFund", "TreasureChestButton");
        var facebook = GameLayout.PointOf("PlayerFund", "FaceBookButton");
        // The sign-in dialog stand-in sits on its own canvas, centred.
        var facebookCancel = GameLayout.CanvasPoint(-200, -240);
        var chestClose = GameLayout.PointOf("TreasureChest", "CloseButton");
        var start = GameLayout.PointOf("Main", "StartButton");
        var menu = GameLayout.PointOf("GW_GAME_PLAY", "bMenu");
        var lightningClose = GameLayout.PointOf("NotEnoughLightning", "Close");
        var wide = (Width: 1920, Height: 1080);
        var wideSettings = GameLayout.PointOf("Main", "SettingButton", wide.Width, wide.Height);
        var wideEnglish = GameLayout.PointOf("Setting", "English", wide.Width, wide.Height);
        var wideTutorial = GameLayout.PointOf("Setting", "TutorialButton", wide.Width, wide.Height);

        using var x = XvfbServer.Start("2000x1200x24");
        var data = DesktopExecutable.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x.Display };
        using var game = DesktopExecutable.Direct(["--data-dir", data], env);
        Assert.True(game.WaitForOutput("Main screen ready", DesktopExecutable.Timeout), game.Output);
        var mouse = Mouse.Find(env);
        var shots = new Shots(game, data);
        Thread.Sleep(800);
        shots.Take("main-en");

        mouse.Click(settings);
        Thread.Sleep(600);
        mouse.Click(musicSwitch);
        Thread.Sleep(400);
        shots.Take("settings-en");
        Assert.Contains("\"MusicVolume\":0", File.ReadAllText(Path.Combine(data, "settings.json")).Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        mouse.Click(tutorial);
        Thread.Sleep(600);
        shots.Take("howtoplay-en");
        mouse.Click(back);
        Thread.Sleep(300);
        mouse.Click(chinese);
        Thread.Sleep(600);
        shots.Take("settings-zh");
        mouse.Click(tutorial);
        Thread.Sleep(600);
        shots.Take("howtoplay-zh");
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
        mouse.Click(back);
        Thread.Sleep(300);
        mouse.Click(close);
        Thread.Sleep(600);
        // The home follows the switch at once, without a restart.
        shots.Take("main-zh");

        mouse.Click(facebook);
        Thread.Sleep(800);
        shots.Take("facebook-zh");
        mouse.Click(facebookCancel);
        Thread.Sleep(600);

        mouse.Click(chest);
        Thread.Sleep(800);
        shots.Take("chest-zh");
        mouse.Click(chestClose);
        Thread.Sleep(600);

        // Six paid starts use the 30 lightning; the seventh finds it short and shows the lightning popup.
        for (var i = 1; i <= 6; i++)
        {
            mouse.Click(start);
            WaitForCount(game, "GameStart:{", i);
            Thread.Sleep(900);
            if (i == 1)
            {
                shots.Take("game-zh");
                mouse.Key("h");
                Thread.Sleep(800);
                shots.Take("hint-zh");
                // A tap outside its buttons closes the hint popup.
                mouse.Click(GameLayout.CanvasPoint(0, 760));
                Thread.Sleep(500);
            }
            mouse.Click(menu);
            Thread.Sleep(900);
        }
        mouse.Click(start);
        Thread.Sleep(1200);
        shots.Take("lightning-zh");
        mouse.Click(lightningClose);
        Thread.Sleep(600);

        mouse.Resize(wide.Width, wide.Height);
        Thread.Sleep(1200);
        shots.Take("main-1920-zh");
        mouse.Click(wideSettings);
        Thread.Sleep(600);
        shots.Take("settings-1920-zh");
        mouse.Click(wideEnglish);
        Thread.Sleep(600);
        shots.Take("settings-1920-en");
        mouse.Click(wideTutorial);
        Thread.Sleep(600);
        shots.Take("howtoplay-1920-en");

        using (var term = new ProcessRun("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) term.WaitForExit(TimeSpan.FromSeconds(10));
        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);
    }

    private static void WaitForCount(ProcessRun game, string text, int count)
    {
        var until = DateTime.UtcNow + Step;
        while (DateTime.UtcNow < until)
        {
            if (Regex.Count(game.Output, Regex.Escape(text)) >= count) return;
            Assert.False(game.HasExited, game.Output);
            Thread.Sleep(50);
        }
        Assert.Fail($"Waited for {count} x '{text}':\n{game.Output}");
    }

    /// <summary>The window as the game saves it on SIGUSR1, kept under the test output.</summary>
    private sealed class Shots(ProcessRun game, string data)
    {
        private int _taken;

        public void Take(string stage)
        {
            using (var signal = new ProcessRun("kill", ["-USR1", game.Id.ToString(CultureInfo.InvariantCulture)])) signal.WaitForExit(TimeSpan.FromSeconds(10));
            _taken++;
            WaitForCount(game, "Screenshot written to", _taken);
            var newest = new DirectoryInfo(Path.Combine(data, "screenshots")).GetFiles("*.png").OrderByDescending(f => f.LastWriteTimeUtc).First();
            File.Copy(newest.FullName, Path.Combine(DesktopExecutable.ScreenshotFolder, "screens-" + stage + ".png"), overwrite: true);
        }
    }
}
