/*
 * Spins the prize wheel with a fixed outcome and follows it from the press to the prize panel and
 * back. WheelWith starts the game with a changed economy, and OnlyPrize leaves a single prize that
 * can be drawn. A spin needs a whole video first; then the wheel passes through Spinning, Settling
 * and ShowingPrize, and closing the prize panel brings its content back. The tests wait for these
 * states in that order, because angle, buttons and counter are right only in their own state. The
 * helper extensions at the end read a prize label and find a child by path.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards.Wheel;
using Zelvo.Game.Tests.Play;
using static Zelvo.Game.Tests.Rewards.RewardSteps;

namespace Zelvo.Game.Tests.Rewards;

public sealed class TurntableTests
{
    private const string WheelButton = "Canvas/PlayerFund/TurntableButton/Face";
    private const string SpinButton = "Canvas/Turntable/Content/Panel/StartButton";

    /// <summary>
    /// The economy change goes in at start-up, before sign-in, so the wheel is loaded with the
    /// changed weights and spin count.
    /// </summary>
    private static async Task<PlayFixture> WheelWith(Action<System.Text.Json.Nodes.JsonNode> economy)
    {
        var f = await PlayFixture.StartAsync(economy);
        f.SignIn();
        Tap(f, WheelButton);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && Wheel(f).GameObject.ActiveInHierarchy), "the wheel did not open: " + f.Toast);
        f.Headless.Step(2);
        return f;
    }

    private static Turntable Wheel(PlayFixture f) => f.Headless.Find("Canvas/Turntable")!.GetComponent<Turntable>()!;

    /// <summary>
    /// The target is five turns back plus 36 degrees for each sector after the first: -1800 + 36 *
    /// (id - 1). For id 5 that is -1800 + 144 = -1656, and the same angle brought into 0 to 360 is
    /// the rest, 144.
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
        var wheel = Wheel(f);
        Assert.Equal("(0/5)", wheel.ButtonText!.Value);
        // Prize ids start at 1 while the lists start at 0, hence id - 1 here and for the wheel's
        // sectors.
        var prize = f.Data.luckRoundInfo!.truntable![id - 1];
        Assert.Equal(prize.rewardName, wheel.Prizes[id - 1].transformNameOf());
        // The sector's picture is the server's, at its own pixel size.
        Assert.True(f.Pump(() => wheel.Prizes[id - 1].GetComponent<Image>()!.RectTransform.Size == new Vector2(128, 128)));

        Tap(f, SpinButton);
        WatchVideo(f);
        Assert.True(f.Pump(() => wheel.State == TurntableState.Spinning), "no spin: " + f.Toast);
        // The counter already includes this spin while the wheel is still turning, and both
        // buttons stay locked so that the window cannot be left or spun again.
        Assert.Equal("(1/5)", wheel.ButtonText.Value);
        Assert.False(wheel.StartButton!.GetComponent<Button>()!.Interactable);
        Assert.False(wheel.closeButton!.GetComponent<Button>()!.Interactable);

        // Settling is the state in which the wheel stands on the drawn sector. By ShowingPrize it
        // is back at 0, so the rest angle has to be checked here.
        Assert.True(f.Pump(() => wheel.State == TurntableState.Settling));
        Assert.Equal(rest, ZAngle(wheel.wheel!), 1);
        Assert.True(f.Pump(() => wheel.State == TurntableState.ShowingPrize));
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);
        // Only the first child is hidden behind the prize panel; it comes back when the panel is
        // closed.
        Assert.False(wheel.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(wheel.StartButton.GetComponent<Button>()!.Interactable);

        var panel = f.Headless.Find("Canvas/RewardPanel")!.GetComponent<RewardPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(prize.rewardName, panel.Num!.Value);
        Assert.Same(wheel.Prizes[id - 1].GetComponent<Image>()!.Sprite, panel.Reward!.Sprite);
        // The picture grows over time. After 0.55 s it must be at scale 2 with its size still 128
        // by 128, so the doubling comes from the scale.
        f.Headless.RunFor(0.55);
        Assert.Equal(new Vector3(2, 2, 1), panel.Reward.Transform.LocalScale);
        Assert.Equal(new Vector2(128, 128), panel.Reward.RectTransform.Size);

        // Closing the panel reloads the player record into the header and brings the wheel back.
        var coins = f.Data.userInfo!.coin;
        f.TapUi(panel.GameObject.transformFind("Panel/Button"));
        Assert.True(f.Pump(() => !panel.GameObject.ActiveSelf && wheel.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.Equal(f.Data.userInfo!.coin.ToString(CultureInfo.InvariantCulture), PlayerFund.Existing!.GoldCoins!.Value);
        if (id == 1) Assert.Equal(coins + 10, f.Data.userInfo.coin);
    }

    [Fact]
    public async Task A_second_press_while_the_first_claim_runs_sends_nothing_and_a_refused_spin_frees_the_button_with_the_server_message()
    {
        using var f = await WheelWith(OnlyPrize(4, dailySpins: 1));
        var wheel = Wheel(f);
        var spin = wheel.StartButton!.GetComponent<Button>()!;
        Tap(f, SpinButton);
        // The button locks on the press itself, before any video shows, which is what makes the
        // second tap below harmless.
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
        // Both conditions are needed: the count shows that the second claim really went out, and
        // the button shows that its refusal was handled.
        Assert.True(f.Pump(() => Sent(f, "GetTurnTableReward:") == 2 && spin.Interactable), "the refusal did not free the button");
        Assert.NotNull(f.Toast);
        Assert.Equal(TurntableState.Idle, wheel.State);
        Assert.Equal("(1/1)", wheel.ButtonText!.Value);
        // A refused spin must not move the wheel, so it still stands at 0.
        Assert.Equal(0, ZAngle(wheel.wheel!), 1);

        // Back from the menus: Main again, the wheel hidden, the header's wheel face shown again.
        Tap(f, "Canvas/Turntable/Content/Panel/CloseButton");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !wheel.GameObject.ActiveSelf));
        Assert.True(f.Headless.Find(WheelButton)!.ActiveSelf);
    }
}

internal static class WheelTestExtensions
{
    /// <summary>
    /// The label is the Text on the sector's first child.
    /// </summary>
    public static string transformNameOf(this Zelvo.Engine.Core.GameObject prize) => prize.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value;

    public static Zelvo.Engine.Core.GameObject transformFind(this Zelvo.Engine.Core.GameObject go, string path) => go.Transform.Find(path)!.GameObject;
}
