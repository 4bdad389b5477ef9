/*
 * Plays the prize wheel in a headless game, from the header button through the video and the
 * server's draw to the prize panel. WheelWith opens the wheel on an economy changed by the test,
 * mostly so that one known sector is drawn. A normal spin goes from Watching through Spinning and
 * Settling to ShowingPrize, and the claim is sent only after the finished video has been closed.
 * Closing the prize panel brings the wheel's content back, which has to happen before the next
 * press of Spin.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards.Wheel;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Windows;
using static Zelvo.Game.Tests.Rewards.RewardSteps;

namespace Zelvo.Game.Tests.Rewards;

public sealed class TurntableTests
{
    private const string WheelButton = "Canvas/PlayerFund/TurntableButton/Face";
    private const string SpinButton = "Canvas/Turntable/Content/Panel/StartButton";

    /// <summary>
    /// The economy change is handed to the fixture at its start, before sign-in, so the wheel opens
    /// with the changed prizes and limits. An adFill of 0 leaves no video ready.
    /// </summary>
    private static async Task<PlayFixture> WheelWith(Action<System.Text.Json.Nodes.JsonNode> economy, double adFill = 1)
    {
        var f = await PlayFixture.StartAsync(economy, adFill: adFill);
        f.MakeCurrent();
        f.SignIn();
        Tap(f, WheelButton);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && Wheel(f).GameObject.ActiveInHierarchy), "the wheel did not open: " + f.Toast);
        f.Headless.Step(2);
        return f;
    }

    private static Turntable Wheel(PlayFixture f) => f.Headless.Find("Canvas/Turntable")!.GetComponent<Turntable>()!;

    [Fact]
    public async Task With_motion_reduced_the_wheel_does_not_spin_and_the_prize_shows_at_once()
    {
        using var f = await WheelWith(OnlyPrize(5));
        f.MakeCurrent();
        // Set after the wheel has opened and before Spin is pressed, so the setting has to take
        // effect on a window that is already up.
        Game.Theme.Motion.SetReduced(f.Headless.Host, true);
        var wheel = Wheel(f);
        Tap(f, SpinButton);
        WatchVideo(f);
        var seen = new HashSet<TurntableState>();
        // Read after the video has been watched, so the time spent on the video does not count
        // against the limit below.
        var from = f.Headless.Host.Clock.RealtimeSinceStartup;
        bool Shown()
        {
            // Pump calls this repeatedly, so it both records the states met on the way and ends
            // the wait.
            seen.Add(wheel.State);
            return wheel.State == TurntableState.ShowingPrize;
        }
        Assert.True(f.Pump(Shown), "no prize: " + f.Toast);
        // Never seen turning or settling, and the panel is up well within the spin's three seconds.
        Assert.DoesNotContain(TurntableState.Spinning, seen);
        Assert.DoesNotContain(TurntableState.Settling, seen);
        Assert.True(f.Headless.Host.Clock.RealtimeSinceStartup - from < Turntable.SpinSeconds);
        var panel = f.Headless.Find("Canvas/RewardPanel")!.GetComponent<RewardPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        // Sector ids start at 1 and the list at 0, so id 5 is entry 4.
        Assert.Equal(f.Data.luckRoundInfo!.truntable![4].rewardName, panel.Num!.Value);
    }

    /// <summary>
    /// Ten sectors of 36 degrees: the target is -1800 + 36 * (id - 1), where -1800 is five full
    /// turns backwards. For id 5 that is -1800 + 144 = -1656, and taking away the full turns leaves
    /// the wheel resting at 144.
    /// </summary>
    [Theory]
    [InlineData(1, -1800, 0)]
    [InlineData(2, -1764, 36)]
    [InlineData(5, -1656, 144)]
    [InlineData(10, -1476, 324)]
    public async Task A_spin_turns_five_times_back_and_rests_on_the_drawn_sector_then_shows_its_prize_at_double_size(int id, int target, int rest)
    {
        Assert.Equal(target, Turntable.TargetAngle(id));
        using var f = await WheelWith(OnlyPrize(id));
        f.MakeCurrent();
        var wheel = Wheel(f);
        Assert.Equal("(0/5)", wheel.ButtonText!.Value);
        var prize = f.Data.luckRoundInfo!.truntable![id - 1];
        Assert.Equal(prize.rewardName, wheel.Prizes[id - 1].transformNameOf());
        // The sector's picture is the server's, at its own pixel size.
        Assert.True(f.Pump(() => wheel.Prizes[id - 1].GetComponent<Image>()!.RectTransform.Size == new Vector2(128, 128)));

        Tap(f, SpinButton);
        WatchVideo(f);
        Assert.True(f.Pump(() => wheel.State == TurntableState.Spinning), "no spin: " + f.Toast);
        // The spin is already counted while the wheel still turns, and both Spin and close stay
        // locked until it is over.
        Assert.Equal("(1/5)", wheel.ButtonText.Value);
        Assert.False(wheel.StartButton!.GetComponent<Button>()!.Interactable);
        Assert.False(wheel.closeButton!.GetComponent<Button>()!.Interactable);

        Assert.True(f.Pump(() => wheel.State == TurntableState.Settling));
        // The drawn angle can be read only while settling; by the time the prize shows, the wheel
        // is back at 0, ready for the next spin.
        Assert.Equal(rest, ZAngle(wheel.wheel!), 1);
        Assert.True(f.Pump(() => wheel.State == TurntableState.ShowingPrize));
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);
        // Child 0 holds the wheel's visible content. It is hidden behind the prize panel and
        // returns when that closes, while the window object itself stays active.
        Assert.False(wheel.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(wheel.StartButton.GetComponent<Button>()!.Interactable);

        var panel = f.Headless.Find("Canvas/RewardPanel")!.GetComponent<RewardPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(prize.rewardName, panel.Num!.Value);
        Assert.Same(wheel.Prizes[id - 1].GetComponent<Image>()!.Sprite, panel.Reward!.Sprite);
        f.Headless.RunFor(0.55);
        // The double size comes from the scale alone: the rectangle keeps its 128 by 128 pixels.
        // The 0.55 s before this let the picture reach its full scale.
        Assert.Equal(new Vector3(2, 2, 1), panel.Reward.Transform.LocalScale);
        Assert.Equal(new Vector2(128, 128), panel.Reward.RectTransform.Size);

        // Closing the panel reloads the player record into the header and brings the wheel back.
        var coins = f.Data.userInfo!.coin;
        f.TapUi(panel.GameObject.transformFind("Panel/Button"));
        Assert.True(f.Pump(() => !panel.GameObject.ActiveSelf && wheel.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.Equal(f.Data.userInfo!.coin.ToString(CultureInfo.InvariantCulture), PlayerFund.Existing!.GoldCoins!.Value);
        // Only the first sector's prize is checked as coins here, at 10. The count before was read
        // with the panel still open, because the player record is reloaded on closing.
        if (id == 1) Assert.Equal(coins + 10, f.Data.userInfo.coin);
    }

    [Fact]
    public async Task Escape_on_the_prize_collects_it_and_leaves_the_player_on_the_wheel()
    {
        using var f = await WheelWith(OnlyPrize(1));
        f.MakeCurrent();
        var wheel = Wheel(f);
        Tap(f, SpinButton);
        WatchVideo(f);
        Assert.True(f.Pump(() => wheel.State == TurntableState.ShowingPrize, 20), "no prize: " + f.Toast);
        var panel = f.Headless.Find("Canvas/RewardPanel")!;
        // Taken while the popup is up, before collecting reloads the record, so the 10 coins show
        // as a difference afterwards.
        var coins = f.Data.userInfo!.coin;

        // The prize popup's Escape is its collect button: not the way back to Main, which would leave it on top.
        f.Headless.Backend.PressKey(Engine.Input.Key.Escape);
        Assert.True(f.Pump(() => !panel.ActiveSelf && wheel.Transform.GetChild(0).GameObject.ActiveSelf), "the prize popup stayed");
        Assert.Equal(WindowName.Turntable, f.OpenWindow);
        Assert.Equal(coins + 10, f.Data.userInfo!.coin);
    }

    [Fact]
    public async Task A_second_press_while_the_first_claim_runs_sends_nothing_and_a_refused_spin_frees_the_button_with_the_server_message()
    {
        // One spin a day lets the first claim succeed and makes the second one be refused.
        using var f = await WheelWith(OnlyPrize(4, dailySpins: 1));
        f.MakeCurrent();
        var wheel = Wheel(f);
        var spin = wheel.StartButton!.GetComponent<Button>()!;
        Tap(f, SpinButton);
        // The button locks on the press itself, before the video is over. The second tap must
        // therefore add no request, which the count of 1 below confirms.
        Assert.False(spin.Interactable);
        Tap(f, SpinButton);
        WatchVideo(f);
        Assert.True(f.Pump(() => wheel.State == TurntableState.ShowingPrize, 20));
        Assert.Equal(1, Sent(f, "GetTurnTableReward:"));
        Tap(f, "Canvas/RewardPanel/Panel/Button");
        Assert.True(f.Pump(() => wheel.Transform.GetChild(0).GameObject.ActiveSelf));

        // The day's one spin is used: the server refuses, the wheel stays, the counter too, and the button is free.
        Tap(f, SpinButton);
        WatchVideo(f);
        // The count of 2 proves that the refused claim did reach the server, so the button was not
        // freed merely because nothing had been sent.
        Assert.True(f.Pump(() => Sent(f, "GetTurnTableReward:") == 2 && spin.Interactable), "the refusal did not free the button");
        Assert.NotNull(f.Toast);
        Assert.Equal(TurntableState.Idle, wheel.State);
        Assert.Equal("(1/1)", wheel.ButtonText!.Value);
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);

        // Back from the menus: Main again, the wheel hidden, the header's wheel face shown again.
        Tap(f, "Canvas/Turntable/Content/Panel/CloseButton");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !wheel.GameObject.ActiveSelf));
        Assert.True(f.Headless.Find(WheelButton)!.ActiveSelf);
    }

    [Fact]
    public async Task With_no_video_ready_Spin_says_no_ads_and_stays_pressable()
    {
        using var f = await WheelWith(OnlyPrize(1), adFill: 0);
        f.MakeCurrent();
        var wheel = Wheel(f);
        var spin = wheel.StartButton!.GetComponent<Button>()!;
        // The second round shows that the first failed press left Spin usable and the wheel idle.
        for (var press = 0; press < 2; press++)
        {
            Tap(f, SpinButton);
            Assert.Equal(LocalizationManager.GetText(AdsManager.NoAdsText, "No ads"), f.Toast);
            Assert.True(spin.Interactable);
            Assert.Equal(TurntableState.Idle, wheel.State);
            f.Headless.RunFor(2.5);
        }
        Assert.Equal(0, Sent(f, "GetTurnTableReward:"));
        Assert.Equal("(0/5)", wheel.ButtonText!.Value);
    }

    [Fact]
    public async Task The_spin_waits_under_a_finished_video_and_starts_once_the_video_has_closed()
    {
        using var f = await WheelWith(OnlyPrize(3));
        f.MakeCurrent();
        var wheel = Wheel(f);
        Tap(f, SpinButton);
        // VideoUp is used in place of WatchVideo because the test has to hold the finished video
        // open before closing it.
        var video = VideoUp(f);
        Assert.True(f.Pump(() => video.IsCompleted));

        // "Reward earned" stays up until the player closes it: nothing is asked and nothing turns under it.
        f.Headless.RunFor(2);
        Assert.True(video.IsShowing);
        Assert.Equal(TurntableState.Watching, wheel.State);
        Assert.Equal(0, Sent(f, "GetTurnTableReward:"));
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);

        f.TapUi(video.CloseButton.GameObject);
        Assert.True(f.Pump(() => wheel.State == TurntableState.Spinning), "no spin: " + f.Toast);
        Assert.False(video.IsShowing);
        // Still one request: closing the video sends the claim once.
        Assert.Equal(1, Sent(f, "GetTurnTableReward:"));
        Assert.True(f.Pump(() => wheel.State == TurntableState.ShowingPrize));
    }

    [Fact]
    public async Task A_video_finished_after_the_wheel_was_closed_still_spins_on_the_server_and_the_header_shows_the_prize()
    {
        using var f = await WheelWith(OnlyPrize(1));
        f.MakeCurrent();
        var wheel = Wheel(f);
        var coins = f.Data.userInfo!.coin;
        Tap(f, SpinButton);
        var video = VideoUp(f);

        // The wheel is left while the video plays (what its close button does).
        wheel.BackToMain();
        // The wheel must be fully hidden before the video completes, so the claim runs with its
        // window closed.
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !wheel.GameObject.ActiveSelf));
        video.Complete();
        f.TapUi(video.CloseButton.GameObject);

        var paid = (coins + 10).ToString(CultureInfo.InvariantCulture);
        // No prize panel is closed on this path, so the header has to take the new coins without
        // that step.
        Assert.True(f.Pump(() => f.HeaderCoins.Value == paid), "the header did not show the prize: " + f.HeaderCoins.Value + " " + f.Toast);
        Assert.Equal(1, Sent(f, "GetTurnTableReward:"));
        Assert.Equal(coins + 10, f.Data.userInfo!.coin);

        // Open again: the spin is counted, the wheel at rest and Spin free.
        Tap(f, WheelButton);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && wheel.GameObject.ActiveInHierarchy), "the wheel did not open again: " + f.Toast);
        // This is the same Turntable object as before, so a counter, lock or angle left over from
        // the spin made while it was hidden would show here.
        Assert.Equal("(1/5)", wheel.ButtonText!.Value);
        Assert.True(wheel.StartButton!.GetComponent<Button>()!.Interactable);
        Assert.Equal(TurntableState.Idle, wheel.State);
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);
    }

    /// <summary>
    /// Returns as soon as a video shows, still unfinished. The caller decides when it completes and
    /// when it is closed; WatchVideo leaves no such gap.
    /// </summary>
    private static RewardedVideoView VideoUp(PlayFixture f)
    {
        RewardedVideoView? video = null;
        Assert.True(f.Pump(() => (video = ShowingVideo(f)) is not null), "no video: " + f.Toast);
        return video!;
    }
}

internal static class WheelTestExtensions
{
    /// <summary>
    /// Reads the prize's label, which must sit on the first child of the sector; a sector without
    /// it fails with an exception.
    /// </summary>
    public static string transformNameOf(this Zelvo.Engine.Core.GameObject prize) => prize.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The path is relative to the given object, and a path that leads nowhere throws instead of
    /// returning null.
    /// </summary>
    public static Zelvo.Engine.Core.GameObject transformFind(this Zelvo.Engine.Core.GameObject go, string path) => go.Transform.Find(path)!.GameObject;
}
