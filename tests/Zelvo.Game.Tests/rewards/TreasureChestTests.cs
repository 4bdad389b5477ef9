/*
 * Drives the treasure chest window in a headless game with taps and simulated videos, and checks
 * its rows, the balance and the header. ChestWith signs in, stores one box per level given and
 * opens the chest; Claim takes a row through its button and a whole video, and returns as the row
 * starts to leave. The tests then run the clock by fixed amounts, so their times count from that
 * moment. A removal keeps an order: the grid goes off, the row slides out while a row below moves
 * up, the row is detached, and the grid comes back on.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Rewards;

public sealed class TreasureChestTests
{
    private const string ChestButton = "Canvas/PlayerFund/HomeOnly/TreasureChestButton/Face";

    /// <summary>
    /// Waits for both the window and a row count equal to the number of boxes, so the rows are
    /// already built when a test starts. With no arguments the expected count is zero, which is how
    /// the empty chest is opened.
    /// </summary>
    private static async Task<PlayFixture> ChestWith(params int[] boxes)
    {
        var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        f.StoreBoxes(boxes);
        f.TapUi(f.Headless.Find(ChestButton)!);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.TreasureChest && Chest(f).Parent!.ChildCount == boxes.Length), "the chest did not open: " + f.Toast + " " + f.OpenWindow + " rows " + Chest(f).Parent!.ChildCount + " code " + f.Data.GameLevelRewadCode + " list " + f.Data.LevelRewards?.Count + " " + string.Join(" | ", f.Log.Lines.TakeLast(4)));
        f.Headless.Step(2);
        return f;
    }

    private static TreasureChest Chest(PlayFixture f) => f.Headless.Find("Canvas/TreasureChest")!.GetComponent<TreasureChest>()!;

    private static LevelRewardCase Row(PlayFixture f, int index) => Chest(f).Parent!.GetChild(index).GameObject.GetComponent<LevelRewardCase>()!;

    /// <summary>
    /// Gives null while none of the three networks shows a video, so callers can poll it until one
    /// appears.
    /// </summary>
    private static RewardedVideoView? ShowingVideo(PlayFixture f) =>
        new[] { f.Ads.AudienceNetwork.VideoView, f.Ads.AdMob.RewardedVideo.View, f.Ads.IronSource.VideoView }.FirstOrDefault(v => v.IsShowing);

    // Claims a row through its button and a whole video, and returns once its removal has begun.
    private static void Claim(PlayFixture f, int index)
    {
        // The order matters: the video is closed only once it has completed, and the grid
        // switching off is taken as the sign that the claim passed and the removal is under way.
        f.TapUi(Row(f, index).Button!.GameObject);
        RewardedVideoView? video = null;
        Assert.True(f.Pump(() => (video = ShowingVideo(f)) is not null));
        Assert.True(f.Pump(() => video!.IsCompleted));
        f.TapUi(video!.CloseButton.GameObject);
        var grid = Chest(f).Parent!.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.True(f.Pump(() => !grid.Enabled), "the claim did not pass: " + f.Toast);
    }

    [Fact]
    public async Task The_header_button_opens_the_chest_with_one_row_per_stored_box_and_the_close_button_returns_to_Main()
    {
        using var f = await ChestWith(6, 11);
        // As in ChestWith, MakeCurrent comes right after the await, before the fixture is used
        // further.
        f.MakeCurrent();
        var chest = Chest(f);
        Assert.False(chest.NoData!.ActiveSelf);
        Assert.Equal(["LevelRewardCase0", "LevelRewardCase1"], chest.Parent!.Children.Select(c => c.GameObject.Name));
        Assert.Equal("Treasure box", Row(f, 0).rewardName!.Value);
        Assert.Equal("+100", Row(f, 1).rewardNumText!.Value);
        Assert.Equal("2", PlayerFund.Existing!.LewardNum!.Value);
        Assert.Null(f.Toast);

        f.TapUi(f.Headless.Find("Canvas/TreasureChest/Panel/CloseButton")!);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !chest.GameObject.ActiveSelf));
        Assert.True(f.Pump(() => PlayerFund.Existing.HomeOnly!.ActiveSelf));
    }

    [Fact]
    public async Task An_empty_chest_shows_the_notice()
    {
        using var f = await ChestWith();
        f.MakeCurrent();
        Assert.Equal(2, f.Data.GameLevelRewadCode);
        // The wait for zero rows says nothing about the notice, so the notice is checked by
        // itself, along with the header's count image, which must be hidden.
        Assert.True(Chest(f).NoData!.ActiveSelf);
        Assert.False(PlayerFund.Existing!.LewardNumImage!.ActiveSelf);
    }

    [Fact]
    public async Task Claiming_the_middle_row_slides_it_out_and_moves_the_last_row_up_into_its_place()
    {
        using var f = await ChestWith(6, 11, 16);
        f.MakeCurrent();
        var chest = Chest(f);
        var parent = chest.Parent!;
        var grid = parent.GameObject.GetComponent<GridLayoutGroup>()!;
        var middle = parent.GetChild(1);
        var last = parent.GetChild(2);
        // The places are read before the claim, because both rows move once it passes.
        var middleY = middle.LocalPosition.Y;
        var lastY = last.LocalPosition.Y;
        var columnX = last.LocalPosition.X;
        // Y falls from one row to the next, so the upper row minus the lower one gives a positive
        // stride.
        Assert.Equal(RewardLayout.RowStride, middleY - lastY, 2);
        var bars = f.Data.userInfo!.balance;

        Claim(f, 1);
        Assert.Equal(1, middle.GameObject.GetComponent<LevelRewardCase>()!.TheNumberOfSeat);
        f.Headless.RunFor(0.25);
        // After 0.25 s both moves must be part way. The margin of one unit at each end rules out a
        // row that has not started as well as one that has jumped straight to its goal.
        Assert.InRange(middle.LocalPosition.X, RewardLayout.SlideOutX + 1, columnX - 1);
        Assert.InRange(last.LocalPosition.Y, lastY + 1, middleY - 1);
        f.Headless.RunFor(0.3);
        // At 0.55 s in all, the claimed row is inactive and no longer a child, but the grid is
        // still off; it is found on again at 1.05 s.
        Assert.False(middle.GameObject.ActiveSelf);
        Assert.Equal([parent.GetChild(0), last], parent.Children);
        Assert.False(grid.Enabled);
        f.Headless.RunFor(0.5);
        Assert.True(grid.Enabled);
        f.Headless.Step(2);
        // With the grid back in charge of the layout, the last row must rest exactly where the
        // middle one was, so the handover causes no jump.
        Assert.Equal(middleY, last.LocalPosition.Y, 2);
        Assert.Equal(columnX, last.LocalPosition.X, 2);
        Assert.False(chest.NoData!.ActiveSelf);

        // The server paid the middle box (level 11) and keeps the other two; the header follows.
        Assert.Equal(bars + 100, f.Data.userInfo!.balance);
        Assert.Equal([6, 16], f.Data.LevelRewards!.Select(r => r.gameLevle));
        Assert.Equal("2", PlayerFund.Existing!.LewardNum!.Value);
        Assert.Equal(f.Data.userInfo.balance.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerFund.Existing.GoldBricks!.Value);
    }

    [Fact]
    public async Task Claiming_the_only_row_leaves_the_notice_once_the_row_has_gone()
    {
        using var f = await ChestWith(6);
        f.MakeCurrent();
        var chest = Chest(f);
        Claim(f, 0);
        Assert.False(chest.NoData!.ActiveSelf);
        // The same 1.05 s as the steps of the three-row test together: 0.25 + 0.3 + 0.5. The
        // notice may show only after that, not while the row is still sliding.
        f.Headless.RunFor(1.05);
        Assert.Equal(0, chest.Parent!.ChildCount);
        Assert.True(chest.NoData.ActiveSelf);
        Assert.False(PlayerFund.Existing!.LewardNumImage!.ActiveSelf);
    }

    [Fact]
    public async Task While_a_row_leaves_other_rows_ask_for_no_video_and_a_chest_left_meanwhile_reopens_whole_with_its_grid_on()
    {
        using var f = await ChestWith(6, 11, 16);
        f.MakeCurrent();
        var chest = Chest(f);
        Claim(f, 0);
        // The claimed row is still a child at this point, so index 2 is the third row. Five frames
        // then give a video the chance to appear.
        f.TapUi(Row(f, 2).Button!.GameObject);
        f.Headless.Step(5);
        Assert.Null(ShowingVideo(f));

        f.TapUi(f.Headless.Find("Canvas/TreasureChest/Panel/CloseButton")!);
        Assert.True(f.Pump(() => !chest.GameObject.ActiveSelf && PlayerFund.Existing!.HomeOnly!.ActiveSelf));
        f.TapUi(f.Headless.Find(ChestButton)!);
        // An active window is not enough: the reward list must also have passed, so that the two
        // remaining rows are the ones checked.
        Assert.True(f.Pump(() => chest.GameObject.ActiveSelf && f.Center.LevelRewardState == CommunicateState.Passed));
        f.Headless.Step(2);
        var grid = chest.Parent!.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.True(grid.Enabled);
        Assert.Equal(2, chest.Parent.ChildCount);
        // Equal X and one full stride between the rows show that nothing is left over from the
        // interrupted slide.
        Assert.Equal(chest.Parent.GetChild(0).LocalPosition.X, chest.Parent.GetChild(1).LocalPosition.X, 2);
        Assert.Equal(RewardLayout.RowStride, chest.Parent.GetChild(0).LocalPosition.Y - chest.Parent.GetChild(1).LocalPosition.Y, 2);
        Assert.False(chest.IsClaiming);
    }
}
