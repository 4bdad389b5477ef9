/*
 * Plays the wheel's rewarded video in the game scene and presses keys while it runs. The test
 * opens the wheel, starts a spin, waits until the video is under way, then sends keys that must be
 * swallowed and last the Escape that ends it early. The wheel must stay open and no reward may be
 * requested.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;
using static Zelvo.Game.Tests.Rewards.RewardSteps;

namespace Zelvo.Game.Tests.Windows;

/// <summary>A playing video is the top layer: Escape closes the video alone, other keys reach nothing.</summary>
public sealed class KeysOverVideoTests
{
    private const string SpinButton = "Canvas/Turntable/Content/Panel/StartButton";

    /// <summary>
    /// The key takes effect in the frame that follows, so pressing and stepping belong together.
    /// </summary>
    private static void Press(PlayFixture f, Key key)
    {
        f.Headless.Backend.PressKey(key);
        f.Headless.Step();
    }

    [Fact]
    public async Task Escape_during_the_wheels_video_closes_the_video_early_and_keeps_the_wheel_open()
    {
        using var f = await PlayFixture.StartAsync(OnlyPrize(1));
        f.MakeCurrent();
        f.SignIn();
        Tap(f, "Canvas/PlayerFund/TurntableButton/Face");
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && (WindowManager.instance?.IsSettled ?? false)), "the wheel did not open");

        Tap(f, SpinButton);
        RewardedVideoView? video = null;
        // The condition also assigns the video, so once the pump succeeds the variable holds the
        // view that is playing.
        Assert.True(f.Pump(() => (video = ShowingVideo(f)) is { IsCompleted: false }), "no video: " + f.Toast);
        // Some playing time must have passed, so that Escape interrupts a running video.
        Assert.True(f.Pump(() => video!.Elapsed > 0.1f));

        // Enter and the letters are swallowed while it plays: no level starts, no window opens under it.
        Press(f, Key.Enter);
        f.Headless.Backend.Type("s");
        f.Headless.Step();
        Assert.Equal(WindowName.Turntable, f.OpenWindow);

        Press(f, Key.Escape);
        Assert.False(video!.IsShowing);
        // Hidden but not completed is what sets an early close apart from a video watched to its
        // end.
        Assert.False(video.IsCompleted);
        Assert.True(f.Pump(() => !video.GameObject.ActiveInHierarchy), "the video did not close");
        // Leaves a second for a late reward request or a closing wheel to show before both are
        // ruled out.
        f.Headless.RunFor(1);
        Assert.Equal(WindowName.Turntable, f.OpenWindow);
        Assert.True(f.Headless.Find("Canvas/Turntable")!.ActiveInHierarchy);
        Assert.Equal(0, Sent(f, "GetTurnTableReward:"));
    }
}
