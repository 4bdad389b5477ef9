/*
 * Drives the hint popup of the game screen through taps on a headless host, with a server behind
 * it that grants or refuses the hint. OnLevel prepares a signed-in player on a started level, Open
 * brings up the popup and pauses the game, and each test then takes one way out of it: coins, a
 * video, a refusal or a tap on empty space. The outcome is read from the popup, the game state,
 * the player's data and the board.
 */
using System.Numerics;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;

namespace Zelvo.Game.Tests.Play;

public sealed class PopupHintTests
{
    /// <summary>
    /// Writes the coin balance and hint price into the rules before the server starts, then signs
    /// in and starts a level, in that order. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static async Task<PlayFixture> OnLevel(int coins = 500, int price = 100)
    {
        var f = await PlayFixture.StartAsync(rules =>
        {
            rules["start"]!["coin"] = coins;
            rules["hints"]!["coinPrice"] = price;
        });
        f.SignIn();
        f.StartLevel();
        return f;
    }

    private static void Open(PlayFixture f)
    {
        f.TapUi(f.Screen.bHint!.GameObject);
        Assert.True(f.Screen.popupHint!.ActiveSelf);
        Assert.Equal(GameState.PAUSING, GameManager.gameState);
        f.Headless.RunFor(0.5);
    }

    [Fact]
    public async Task A_coin_hint_is_granted_by_the_server_charged_locally_and_applied()
    {
        using var f = await OnLevel(coins: 500, price: 100);
        f.MakeCurrent();
        // The header is given its starting text by hand, so the later wait for "400" can only
        // succeed through an update after the purchase.
        f.HeaderCoins.Value = "500";
        Open(f);
        Assert.Equal("100", f.Hint.Csot!.Value);

        // The coin button is reached by position: child 2 here, with another button at child 1.
        // Reordering the popup's children breaks these tests.
        f.TapUi(f.Hint.Transform.GetChild(2).GameObject);
        Assert.True(f.Pump(() => !f.Screen.popupHint!.ActiveSelf));
        Assert.Equal(400, f.Data.userInfo!.coin);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.Equal(1, f.Board.hintCount);
        // One hint fills at most six cells, counted with the start cell. A solution of four cells
        // would end with four filled, hence the minimum.
        Assert.Equal(Math.Min(6, f.Board.hintList.Count), f.Board.listBlocks.Count(b => b.isFiled));
        Assert.True(f.Pump(() => f.HeaderCoins.Value == "400", 2));

        // Asking the server again shows that 400 is its balance too, and not just the result of
        // the local subtraction.
        f.Center.GetUserInfo();
        f.Await(() => f.Center.UserInfoState, "user info");
        Assert.Equal(400, f.Data.userInfo!.coin);
    }

    [Fact]
    public async Task A_refused_coin_hint_leaves_the_popup_open_and_the_coins_as_they_were()
    {
        using var f = await OnLevel(coins: 20, price: 100);
        f.MakeCurrent();
        Open(f);
        f.TapUi(f.Hint.Transform.GetChild(2).GameObject);
        // The toast marks the arrival of the refusal. Without this wait the checks below would
        // also pass before any answer had come.
        Assert.True(f.Pump(() => f.Toast is not null));
        f.Headless.RunFor(0.2);

        Assert.True(f.Screen.popupHint!.ActiveSelf);
        Assert.Equal(GameState.PAUSING, GameManager.gameState);
        Assert.Equal(20, f.Data.userInfo!.coin);
        Assert.Equal(0, f.Board.hintCount);
    }

    [Fact]
    public async Task A_video_watched_to_the_end_grants_a_hint_and_counts_it()
    {
        using var f = await OnLevel();
        f.MakeCurrent();
        Open(f);
        Assert.Equal("(0/3)", f.Hint.Text1!.Value);

        f.TapUi(f.Hint.VideoButton!.GameObject);
        var video = f.Ads.AudienceNetwork.VideoView;
        Assert.True(f.Pump(() => video.IsCompleted));
        f.TapUi(video.CloseButton.GameObject);

        Assert.True(f.Pump(() => !f.Screen.popupHint!.ActiveSelf));
        Assert.Equal(1, f.Data.GameStartInfo!.videoUnlock);
        Assert.Equal("(1/3)", f.Hint.Text1.Value);
        Assert.Equal(1, f.Board.hintCount);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
    }

    [Fact]
    public async Task With_every_video_hint_used_the_counter_is_full_the_button_is_off_and_a_try_says_so()
    {
        using var f = await OnLevel();
        f.MakeCurrent();
        f.Data.GameStartInfo!.videoUnlock = 3;
        Open(f);

        Assert.Equal("(3/3)", f.Hint.Text1!.Value);
        Assert.False(f.Hint.VideoButton!.Interactable);
        // Called directly because the button is not interactable, so this exercises the method's
        // own limit check.
        f.Hint.UseHint();
        Assert.Equal(PopupHint.NoTriesLeft, f.Toast);
        // Half a second gives a wrongly started video time to appear before both networks are
        // checked.
        f.Headless.RunFor(0.5);
        Assert.False(f.Ads.AudienceNetwork.VideoView.IsShowing);
        Assert.False(f.Ads.AdMob.RewardedVideo.View.IsShowing);
    }

    [Fact]
    public async Task A_tap_on_empty_space_closes_the_popup_and_a_press_on_a_button_does_not()
    {
        using var f = await OnLevel();
        f.MakeCurrent();
        Open(f);
        foreach (var button in new[] { f.Hint.Transform.GetChild(1).GameObject, f.Hint.Transform.GetChild(2).GameObject })
        {
            // Pressed, then dragged off before the release: the button takes the press but is not clicked.
            f.Headless.PointerDown(f.Headless.ScreenPointOf(button));
            f.Headless.Step();
            f.Headless.PointerMove(new Vector2(270, 40));
            f.Headless.PointerUp();
            f.Headless.Step(2);
            Assert.True(f.Screen.popupHint!.ActiveSelf);
            Assert.Equal(GameState.PAUSING, GameManager.gameState);
        }

        // The panel's title is not a control.
        f.TapUi(f.Headless.Find("Canvas/GW_GAME_PLAY/popupHint/Backdrop/Panel/Title")!);
        Assert.False(f.Screen.popupHint!.ActiveSelf);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.False(f.Logged("GameTips:"));

        // Play goes on: the next press on the start cell draws.
        var path = f.Board.hintList.Select(b => b.id).ToArray();
        f.Headless.PointerDown(f.ScreenOf(path[0]));
        f.Headless.PointerMove(f.ScreenOf(path[1]));
        f.Headless.PointerUp();
        Assert.True(f.Board.listBlocks[path[1]].isFiled);
    }
}
