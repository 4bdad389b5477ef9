using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Every screen the player can reach from the home, in the real window, in both languages and at a portrait and a
/// landscape size; the pictures stay as test output ("screens-*.png") to be looked at.
/// </summary>
public sealed class ScreensTests
{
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

        using var run = DesktopGame.Start("2000x1200x24");
        var game = run.Process;
        var data = run.Data;
        var mouse = Mouse.Find(run.Environment);
        var shots = new ScreenWatch(game, "screens");
        Thread.Sleep(800);
        shots.Keep("main-en");

        mouse.Click(settings);
        Thread.Sleep(600);
        mouse.Click(musicSwitch);
        Thread.Sleep(400);
        shots.Keep("settings-en");
        Assert.Contains("\"MusicVolume\":0", File.ReadAllText(Path.Combine(data, "settings.json")).Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        mouse.Click(tutorial);
        Thread.Sleep(600);
        shots.Keep("howtoplay-en");
        mouse.Click(back);
        Thread.Sleep(300);
        mouse.Click(chinese);
        Thread.Sleep(600);
        shots.Keep("settings-zh");
        mouse.Click(tutorial);
        Thread.Sleep(600);
        shots.Keep("howtoplay-zh");
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
        mouse.Click(back);
        Thread.Sleep(300);
        mouse.Click(close);
        Thread.Sleep(600);
        // The home follows the switch at once, without a restart.
        shots.Keep("main-zh");

        mouse.Click(facebook);
        Thread.Sleep(800);
        shots.Keep("facebook-zh");
        mouse.Click(facebookCancel);
        Thread.Sleep(600);

        mouse.Click(chest);
        Thread.Sleep(800);
        shots.Keep("chest-zh");
        mouse.Click(chestClose);
        Thread.Sleep(600);

        // Six paid starts use the 30 lightning; the seventh finds it short and shows the lightning popup.
        for (var i = 1; i <= 6; i++)
        {
            mouse.Click(start);
            shots.WaitForCount("GameStart:{", i);
            Thread.Sleep(900);
            if (i == 1)
            {
                shots.Keep("game-zh");
                mouse.Key("h");
                Thread.Sleep(800);
                shots.Keep("hint-zh");
                // A tap outside its buttons closes the hint popup.
                mouse.Click(GameLayout.CanvasPoint(0, 760));
                Thread.Sleep(500);
            }
            mouse.Click(menu);
            Thread.Sleep(900);
        }
        mouse.Click(start);
        Thread.Sleep(1200);
        shots.Keep("lightning-zh");
        mouse.Click(lightningClose);
        Thread.Sleep(600);

        mouse.Resize(wide.Width, wide.Height);
        Thread.Sleep(1200);
        shots.Keep("main-1920-zh");
        mouse.Click(wideSettings);
        Thread.Sleep(600);
        shots.Keep("settings-1920-zh");
        mouse.Click(wideEnglish);
        Thread.Sleep(600);
        shots.Keep("settings-1920-en");
        mouse.Click(wideTutorial);
        Thread.Sleep(600);
        shots.Keep("howtoplay-1920-en");

        run.Stop();
    }
}
