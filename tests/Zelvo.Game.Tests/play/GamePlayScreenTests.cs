/*
 * Checks what the game screen shows around the board and how its buttons and keys change the state
 * of play. A test builds a BoardFixture, sets language, level-start record or notch height before
 * Ready where the screen has to open with them, then steps frames and reads the widgets. The
 * screen, the window manager, the colour manager and UserData are reached through static
 * instances, so they belong to the fixture in use at that moment. The later tests follow the ways
 * out of the screen, by popup, question or window change.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

public sealed class GamePlayScreenTests
{
    /// <summary>
    /// Looked up at each use, because a test may build a second fixture with a screen of its own.
    /// It can be read only once a screen exists.
    /// </summary>
    private static GW_GAME_PLAY Screen => GW_GAME_PLAY.instance!;

    /// <summary>
    /// The badge text sits on the first child of the reward box, so the order of its children
    /// matters here.
    /// </summary>
    private static string Badge => Screen.RewardBox!.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Widgets.Text>()!.Value;

    /// <summary>
    /// The rows cover the separate wordings: 3 and 2 take the plural, 1 the singular, and 0 a
    /// sentence without a number. The Chinese rows use one form for both 1 and 3.
    /// </summary>
    [Theory]
    [InlineData("En", 3, "LEVEL 7", "Opens in 3 levels")]
    [InlineData("En", 2, "LEVEL 7", "Opens in 2 levels")]
    [InlineData("En", 1, "LEVEL 7", "Opens in 1 level")]
    [InlineData("Ch", 1, "第7关", "再过1关开启")]
    [InlineData("En", 0, "LEVEL 7", "Opens after this level")]
    [InlineData("Ch", 3, "第7关", "再过3关开启")]
    public void The_caption_and_badge_show_the_level_and_the_levels_left_to_the_box_in_their_plural_form(string language, int levelReward, string caption, string badge)
    {
        using var f = new BoardFixture(level: 7);
        f.Host.MakeCurrent();
        // The language is stored before LocalizationManager is added and the screen is made ready,
        // so the captions are built in it from the start.
        f.Host.Settings.SetString(LocalizationManager.LanguageKey, language);
        new GameObject(f.Host, "Localization", null, false).AddComponent<LocalizationManager>();
        UserData.Instance.GameStartInfo = new GameStartInfo { levelReward = levelReward };
        f.Ready();
        f.Headless.Step();

        Assert.Equal(caption, Screen.LevelNumText!.Value);
        Assert.True(Screen.RewardBox!.ActiveSelf);
        Assert.Equal(badge, Badge);

        // A new level-start answer is shown on the next frame.
        UserData.Instance.GameStartInfo = new GameStartInfo { levelReward = levelReward + 1 };
        f.Headless.Step();
        // One level more always changes the text: 0 becomes "Opens in 1 level", and 1 becomes
        // "Opens in 2 levels".
        Assert.NotEqual(badge, Badge);
    }

    [Fact]
    public void Without_a_language_file_the_captions_use_the_english_fallbacks_and_no_record_hides_the_badge()
    {
        // A content folder with only the level in it: the language files are missing.
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1");
        f.Host.MakeCurrent();
        new GameObject(f.Host, "Localization", null, false).AddComponent<LocalizationManager>();
        f.Ready();
        f.Headless.Step();
        // The underscore shows that this is the fallback text; with the language file the same
        // caption reads "LEVEL 7".
        Assert.Equal("LEVEL_7", Screen.LevelNumText!.Value);
        Assert.False(Screen.RewardBox!.ActiveSelf);

        UserData.Instance.GameStartInfo = new GameStartInfo { levelReward = 4 };
        f.Headless.Step();
        Assert.Equal("Opens in 4 levels", Badge);
        // The fallback has to choose between singular and plural too, so 4 and 1 are both tried.
        UserData.Instance.GameStartInfo = new GameStartInfo { levelReward = 1 };
        f.Headless.Step();
        Assert.Equal("Opens in 1 level", Badge);
    }

    [Fact]
    public void Switching_the_block_style_twice_returns_to_style_0_and_the_first_path_colour()
    {
        using var f = new BoardFixture(level: 7, levelText: "4,2,0,1,2,3,7,6,5,4").Ready();
        // Leaves a line on the board, so the switches below have filled cells to recolour and
        // keep.
        f.Press(0);
        f.Drag(1, 2);
        f.Release();
        var button = Screen.bChangeImage!;

        f.Headless.TapUi(button.GameObject);
        f.Headless.Step();
        // The style index, the path colour and the button's picture change together: style 1 shows
        // the second child, style 0 the first.
        Assert.Equal(1, GW_GAME_PLAY.image);
        Assert.Equal(GameElementColorType.MEDIUM_COLOR, f.Board.currentBlockColorType);
        Assert.False(button.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(button.Transform.GetChild(1).GameObject.ActiveSelf);

        f.Headless.TapUi(button.GameObject);
        f.Headless.Step();
        Assert.Equal(0, GW_GAME_PLAY.image);
        Assert.Equal(GameElementColorType.BEGINNER_COLOR, f.Board.currentBlockColorType);
        Assert.True(button.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(button.Transform.GetChild(1).GameObject.ActiveSelf);
        // Two switches changed only the look; the three drawn cells are still filled.
        Assert.Equal([0, 1, 2], f.FilledIds());
    }

    [Fact]
    public void The_light_button_shows_its_second_look_in_every_mode_but_the_first()
    {
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready();
        var light = Screen.bLight!;
        var modes = GameColorManager.instance!.listColorModeDefine.Count;
        // Makes one tap for each mode. Starting from mode 0, three modes would be visited as 1, 2,
        // 0, so the last tap has to wrap round to the first.
        for (var mode = 1; mode <= modes; mode++)
        {
            f.Headless.TapUi(light.GameObject);
            f.Headless.Step();
            // Read after the tap, so the expected look follows the mode really in force and not
            // the loop counter.
            var first = GameColorManager.instance!.colorModeID == 0;
            Assert.Equal(first, light.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Equal(!first, light.Transform.GetChild(1).GameObject.ActiveSelf);
        }
        Assert.Equal(0, GameColorManager.instance!.colorModeID);
    }

    [Fact]
    public void A_notch_moves_the_caption_the_menu_and_the_badge_down_once()
    {
        float[] Tops()
        {
            var s = Screen;
            // The hint button comes last as the control: it is expected to stay where it is while
            // the other three move.
            return [s.LevelNumText!.Transform.LocalPosition.Y, s.bMenu!.Transform.LocalPosition.Y, s.RewardBox!.Transform.LocalPosition.Y, s.bHint!.Transform.LocalPosition.Y];
        }

        float[] plain;
        // The first fixture is disposed before the second one is built, since both would share the
        // static screen. The heights are plain numbers and outlive it.
        using (var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready()) plain = Tops();

        using var notched = new BoardFixture(level: 7, levelText: "2,1,0,1");
        // Set before Ready, so the height is known when the screen first opens.
        UserData.Instance.LiuHaiHeight = 80;
        notched.Ready();
        var moved = Tops();
        // Y grows upwards, so moving down by 80 means subtracting 80.
        Assert.Equal([plain[0] - 80, plain[1] - 80, plain[2] - 80, plain[3]], moved);

        // Leaving for Main and coming back does not move them again.
        WindowManager.OpenWindow(WindowName.Main);
        // Waits until the screen is really inactive; otherwise opening it again would not switch
        // it on anew. A second shift would then show as 160 below the plain height.
        Assert.True(notched.Headless.RunUntil(() => !Screen.GameObject.ActiveSelf, 2));
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        notched.Ready();
        Assert.Equal(moved, Tops());
    }

    [Fact]
    public void The_desktop_keys_open_and_close_the_hint_popup_and_escape_asks_to_leave_for_Main()
    {
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready();
        f.Headless.Backend.Type("h");
        f.Headless.Step(2);
        Assert.True(Screen.popupHint!.ActiveSelf);
        Assert.Equal(GameState.PAUSING, GameManager.gameState);
        // Opening the popup only pauses the game; no hint has been used yet.
        Assert.Equal(0, f.Board.hintCount);

        f.Headless.Backend.PressKey(Engine.Input.Key.Escape);
        f.Headless.Step(2);
        Assert.False(Screen.popupHint.ActiveSelf);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);

        // With the popup closed, the same key now reaches the screen itself and brings up the
        // question.
        f.Headless.Backend.PressKey(Engine.Input.Key.Escape);
        f.Headless.Step();
        Assert.True(Screen.IsAskingToLeave);
        f.Headless.TapUi(Screen.LeaveConfirm!.Transform.Find("Panel/LeaveButton")!.GameObject);
        Assert.True(f.Headless.RunUntil(() => WindowManager.instance!.openingWindow!.name == WindowName.Main && !Screen.GameObject.ActiveSelf, 2));
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        Assert.False(f.Headless.Find("ZelvoGameplay")!.ActiveSelf);
    }

    [Fact]
    public void In_the_level_editor_escape_leaves_at_once_as_it_cost_no_lightning()
    {
        using var f = new BoardFixture(editor: "3x2");
        // The editor board is opened without Ready, so the test waits for both the window and the
        // blocks before it presses a key.
        Assert.True(f.Headless.RunUntil(() => WindowManager.instance?.openingWindow?.name == WindowName.GW_GAME_PLAY && f.Board.listBlocks.Count > 0, 5));
        f.Headless.Backend.PressKey(Engine.Input.Key.Escape);
        Assert.True(f.Headless.RunUntil(() => WindowManager.instance?.openingWindow?.name == WindowName.Main, 2));
        // Still null after leaving, so no question was made on the way out.
        Assert.Null(Screen.LeaveConfirm);
    }
}
