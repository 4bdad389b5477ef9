/*
 * Wins levels that end in a reward box and follows the three ways out of it: opening it without a
 * video on level 1, opening it after a video on a later level, and putting it away for later. In
 * each case the win popup must wait until the box has closed. Tests note the bullion balance
 * before the win and compare it after asking the server again, so the payment is checked where it
 * is kept and not just on screen.
 */
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Puzzle;

using Zelvo.Game.Tests.Play;

namespace Zelvo.Game.Tests.Rewards;

public sealed class RewardBoxRewardTests
{
    [Fact]
    public async Task The_first_box_shows_the_hand_opens_without_a_video_for_level_1_and_hands_over_to_the_win_popup()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        f.StartLevel();
        Assert.Equal(1, f.Data.userInfo!.gameNode);
        // Read before the win, so the difference at the end is the box's reward alone.
        var bars = f.Data.userInfo.balance;

        Assert.True(f.DrawSolution());
        var box = f.RewardBox;
        Assert.True(box.Guide2!.ActiveSelf);
        Assert.False(box.VedioImage!.ActiveSelf);
        Assert.Equal("+" + f.Data.GameStartInfo!.bullion, box.Num!.Value);
        // The popup is held back while the box is on screen.
        Assert.False(f.Screen.popupWin!.ActiveSelf);

        f.TapUi(box.openButton!.GameObject);
        Assert.False(box.Guide2.ActiveSelf);
        // Waits for the popup and for the box to go, as the handover has two parts.
        Assert.True(f.Pump(() => f.Screen.popupWin.ActiveSelf && !box.GameObject.ActiveSelf));
        Assert.False(f.Ads.AudienceNetwork.VideoView.IsShowing);
        Assert.False(f.Ads.AdMob.RewardedVideo.View.IsShowing);

        // The server grants a box only for the level just won: the claim went out for level 1 and paid.
        f.Center.GetUserInfo();
        f.Await(() => f.Center.UserInfoState, "user info");
        Assert.Equal(bars + f.Data.GameStartInfo.bullion, f.Data.userInfo!.balance);
    }

    [Fact]
    public async Task A_later_box_needs_a_whole_video_and_a_second_press_meanwhile_claims_nothing_more()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        // The level must be set on the server before StartLevel, which starts the level stored
        // there.
        f.SetServerLevel(6);
        f.StartLevel();
        var bars = f.Data.userInfo!.balance;

        Assert.True(f.DrawSolution());
        var box = f.RewardBox;
        Assert.False(box.Guide2!.ActiveSelf);
        Assert.True(box.VedioImage!.ActiveSelf);

        f.TapUi(box.openButton!.GameObject);
        var video = f.Ads.AudienceNetwork.VideoView;
        // The video has to reach its end before it is closed, since closing it early would earn no
        // reward.
        Assert.True(f.Pump(() => video.IsCompleted));
        f.TapUi(video.CloseButton.GameObject);
        Assert.True(f.Pump(() => box.IsChosen));
        // The choice is already made at this point, so these direct calls stand for late presses;
        // the single GetLevelReward request counted below shows that they add no claim.
        box.GetReward();
        box.close();
        Assert.True(f.Pump(() => f.Screen.popupWin!.ActiveSelf && !box.GameObject.ActiveSelf));

        f.Center.GetUserInfo();
        f.Await(() => f.Center.UserInfoState, "user info");
        Assert.Equal(bars + f.Data.GameStartInfo!.bullion, f.Data.userInfo!.balance);
        Assert.Single(f.Log.Lines, l => l.StartsWith("GetLevelReward:http", StringComparison.Ordinal));
    }

    /// <summary>
    /// The badge is the number of stored boxes plus this one: 2 + 1 = 3, and 0 + 1 = 1. The
    /// expected code is 1 when boxes were stored before and 2 when there were none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 11 }, 1, "3")]
    [InlineData(new int[0], 2, "1")]
    public async Task Putting_a_box_away_counts_it_on_the_header_badge_before_the_win_popup(int[] stored, int code, string badge)
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        f.StoreBoxes(stored);
        f.StartLevel();
        var bars = f.Data.userInfo!.balance;

        Assert.True(f.DrawSolution());
        var box = f.RewardBox;
        f.TapUi(box.putAwayButton!.GameObject);
        Assert.True(f.Pump(() => f.Screen.popupWin!.ActiveSelf && !box.GameObject.ActiveSelf));

        Assert.Equal(code, f.Data.GameLevelRewadCode);
        var fund = PlayerFund.Existing!;
        // The badge already counts the new box here, before the level end is sent by the next
        // button.
        Assert.True(fund.LewardNumImage!.ActiveSelf);
        Assert.Equal(badge, fund.LewardNum!.Value);
        Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("GetLevelReward:http", StringComparison.Ordinal));

        // The level end stores the box: the chest then really holds one more, and no bars were paid for it.
        f.TapUi(f.Win.nextButton!.GameObject);
        Assert.True(f.Pump(() => !f.Screen.popupWin!.ActiveSelf));
        f.Center.GetLevelRewardInfo();
        f.Await(() => f.Center.LevelRewardState, "level rewards");
        // The server's own list must agree with the number the header showed earlier.
        Assert.Equal(badge, f.Data.LevelRewards!.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(bars, f.Data.userInfo!.balance);
    }
}
