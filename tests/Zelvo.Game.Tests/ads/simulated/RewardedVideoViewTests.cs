/*
 * Plays the simulated rewarded video on an AdsTestBed, whose counters record the verdict of each
 * ShowVideo call. The bed gives the audience network a full fill rate by default, so its view is
 * the one read here. The tests follow a video from its countdown through the close button to the
 * payment, with and without motion, and check that it shields the game below.
 */
using Zelvo.Engine.Rendering;
using Zelvo.Game.Ads.Simulated;

namespace Zelvo.Game.Tests.Ads.Simulated;

public sealed class RewardedVideoViewTests
{
    [Fact]
    public void Closing_before_the_end_skips_and_a_video_watched_to_the_end_rewards_once()
    {
        using var bed = new AdsTestBed(videoLength: 3);
        bed.ShowVideo();
        bed.Headless.RunFor(1.5);
        var view = bed.AudienceVideo;
        // About half of the 3 s video is left, and the label gives it in whole seconds.
        Assert.Contains("Reward in 2 s", bed.Headless.Backend.DrawnTexts());
        Assert.Contains(SimulatedAudienceNetwork.Name, bed.Headless.Backend.DrawnTexts());

        bed.Headless.TapUi(view.CloseButton.GameObject);
        // Leaving takes some frames when motion is on; the second lets it end before the view is
        // checked as inactive.
        bed.Headless.RunFor(1);

        Assert.False(view.IsShowing);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(0, bed.Rewards);

        bed.ShowVideo();
        Assert.True(bed.Headless.RunUntil(() => view.IsCompleted, 5));
        bed.Headless.RunFor(1);
        Assert.Contains("Reward earned", bed.Headless.Backend.DrawnTexts());
        // Earned, but paid once the player is back in the game.
        Assert.Equal(0, bed.Rewards);

        bed.Headless.TapUi(view.CloseButton.GameObject);
        bed.Headless.RunFor(1);
        Assert.False(view.IsShowing);
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void With_motion_reduced_the_video_shows_and_leaves_at_once_and_still_pays()
    {
        using var bed = new AdsTestBed(videoLength: 1);
        // Set before the video is asked for, so that its entrance is already without a fade and
        // the alpha is 1 in the first frame seen showing.
        Game.Theme.Motion.SetReduced(bed.Host, true);
        bed.ShowVideo();
        var view = bed.AudienceVideo;
        Assert.True(bed.Headless.RunUntil(() => view.IsShowing, 2));
        Assert.Equal(1f, view.GameObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);

        Assert.True(bed.Headless.RunUntil(() => view.IsCompleted, 3));
        bed.Headless.TapUi(view.CloseButton.GameObject);
        // A single frame must be enough to hide the view here, where the test above allows a
        // second.
        bed.Headless.Step();
        Assert.False(view.GameObject.ActiveSelf);
        bed.Headless.RunFor(0.5);
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void The_video_covers_the_game_and_takes_presses_meant_for_it()
    {
        using var bed = new AdsTestBed();
        var game = Engine.Core.GameObject.Ui("Canvas");
        game.AddComponent<Engine.UI.Canvas>();
        var button = Engine.Core.GameObject.Ui("Play", game.Transform);
        // Stretched over the canvas, so the tap at (20, 20) would land on this button if nothing
        // lay above it.
        button.RectTransform.Stretch();
        button.AddComponent<Engine.UI.Widgets.Image>();
        var presses = 0;
        button.AddComponent<Engine.UI.Widgets.Button>().OnClick.AddListener(() => presses++);

        bed.ShowVideo();
        bed.Headless.RunFor(0.5);
        bed.Headless.Tap(new System.Numerics.Vector2(20, 20));

        Assert.Equal(0, presses);
        // The last match in draw order lies over the earlier ones, so this is the topmost
        // full-width rectangle.
        var backdrop = bed.Headless.Backend.LastFrame.Last(c => c.Kind == DrawKind.RoundedRect && c.Width >= bed.Headless.Backend.Width);
        Assert.True(backdrop.Color.A > 0.5f);
    }
}
