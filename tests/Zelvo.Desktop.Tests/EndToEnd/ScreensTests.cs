using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Every screen the player can reach from the home, in the real window, in both languages and at a portrait and a
/// landscape size; the pictures stay as test output ("screens-*.png") to be looked at. Each step waits for the game's
/// own log line (a window open, a page shown, a language loaded) and each picture for the screen to settle.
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
        var close = GameLayout.PointOf("Setting", "Close");
        var musicSwitch = GameLayout.PointAt("Setting/Panel/Music/Switch", static h => h.Scenes.Find("Canvas/Setting")!.SetActive(true));
        var chest = GameLayout.PointOf("PlayerFund", "TreasureChestButton");
        var facebook = GameLayout.PointOf("PlayerFund", "FaceBookButton");
        var chestClose = GameLayout.PointOf("TreasureChest", "CloseButton");
        var start = GameLayout.PointOf("Main", "StartButton");
        var menu = GameLayout.PointOf("GW_GAME_PLAY", "bMenu");
        var lightningClose = GameLayout.PointOf("NotEnoughLightning", "Close");
        var wide = (Width: 1920, Height: 1080);
        var wideEnglish = GameLayout.PointOf("Setting", "English", wide.Width, wide.Height);
        var wideTutorial = GameLayout.PointOf("Setting", "TutorialButton", wide.Width, wide.Height);

        using var run = DesktopGame.Start("2000x1200x24", settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" });
        var game = run.Process;
        var mouse = Mouse.Find(run.Environment, game);
        var keys = new Keyboard(run.Environment);
        var shots = new ScreenWatch(game, "screens");
        shots.WaitForCount("Window Main ready", 1);
        shots.KeepSettled("main-en");

        shots.ClickUntil(mouse, settings, "Window Setting open");
        shots.WaitForCount("Window Setting ready", 1);
        mouse.Click(musicSwitch);
        Assert.True(SettingsFile.WaitFor(run.Data, "\"MusicVolume\":0"), "the music switch was not stored");
        shots.KeepSettled("settings-en");
        shots.ClickUntil(mouse, tutorial, "Page Tutorial of Setting");
        shots.KeepSettled("howtoplay-en");
        shots.ClickUntil(mouse, back, "Page Panel of Setting");
        shots.ClickUntil(mouse, chinese, "Localization/Chinese");
        shots.KeepSettled("settings-zh");
        shots.ClickUntil(mouse, tutorial, "Page Tutorial of Setting");
        shots.KeepSettled("howtoplay-zh");
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
        shots.ClickUntil(mouse, back, "Page Panel of Setting");
        shots.ClickUntil(mouse, close, "Window Main open");
        // The home follows the switch at once, without a restart.
        shots.KeepSettled("main-zh");

        shots.ClickUntil(mouse, facebook, "Facebook sign-in dialog shown");
        shots.KeepSettled("facebook-zh");
        shots.After("User cancelled login", () => keys.Press("Escape", game));

        shots.ClickUntil(mouse, chest, "Window TreasureChest open");
        shots.KeepSettled("chest-zh");
        shots.ClickUntil(mouse, chestClose, "Window Main open");

        // Six paid starts use the 30 lightning; the seventh finds it short and shows the lightning popup.
        for (var i = 1; i <= 6; i++)
        {
            shots.ClickUntil(mouse, start, "GameStart:{");
            shots.WaitForCount("Window GW_GAME_PLAY ready", i);
            if (i == 1)
            {
                // The first level's finger guide never rests: these two are taken once the window is in place.
                shots.Keep("game-zh");
                shots.After("popupHint in place", () => keys.Press("h", game));
                shots.Keep("hint-zh");
                keys.Press("Escape", game);
            }
            shots.ClickUntil(mouse, menu, "Window Main ready");
        }
        shots.ClickUntil(mouse, start, "Window NotEnoughLightning");
        shots.KeepSettled("lightning-zh");
        shots.ClickUntil(mouse, lightningClose, "Window NotEnoughLightning hidden");

        shots.After("Window resized to 1920x1080", () => mouse.Resize(wide.Width, wide.Height));
        shots.KeepSettled("main-1920-zh");
        // The wide home's tiles stand where the language's own text widths put them: the settings open by their key.
        shots.After("Window Setting open", () => keys.Press("e", game));
        shots.KeepSettled("settings-1920-zh");
        shots.ClickUntil(mouse, wideEnglish, "Localization/English");
        shots.KeepSettled("settings-1920-en");
        shots.ClickUntil(mouse, wideTutorial, "Page Tutorial of Setting");
        shots.KeepSettled("howtoplay-1920-en");

        run.Stop();
    }
}
