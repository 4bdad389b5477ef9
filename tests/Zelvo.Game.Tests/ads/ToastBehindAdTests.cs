/*
 * Signs in to a whole game, starts a video and raises a toast behind it, to check that the toast's
 * two seconds begin only once the video has closed.
 */
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ads;

/// <summary>A toast raised while a full-screen ad covers the window waits for the ad to close, then runs its whole time.</summary>
public sealed class ToastBehindAdTests
{
    [Fact]
    public async Task A_toast_raised_during_a_video_is_shown_once_the_video_has_closed()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        AdsManager.Instance.ShowVideoAd(() => { });
        RewardedVideoView? video = null;
        // Any of the three networks may be picked, so the first view found showing is the one
        // driven below.
        Assert.True(f.Pump(() => (video = new[] { f.Ads.AudienceNetwork.VideoView, f.Ads.AdMob.RewardedVideo.View, f.Ads.IronSource.VideoView }.FirstOrDefault(v => v.IsShowing)) is not null));

        HintCanvas.Instance.ShowHint("Not enough lightning", 2);
        // Three seconds outlast the toast's two, so a toast timed behind the video would already
        // be spent.
        f.Headless.RunFor(3);
        Assert.Null(f.Toast);

        video!.Complete();
        f.TapUi(video.CloseButton.GameObject);
        Assert.True(f.Pump(() => f.Toast == "Not enough lightning", 5));
        f.Headless.RunFor(1.5);
        Assert.Equal("Not enough lightning", f.Toast);
        // 1.5 + 0.7 = 2.2 s, just past the toast's 2 s.
        f.Headless.RunFor(0.7);
        Assert.Null(f.Toast);
    }
}
