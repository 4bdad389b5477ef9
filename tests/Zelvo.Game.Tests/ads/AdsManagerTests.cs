/*
 * Checks how the game picks an ad network for a rewarded video, and what it does when the video is
 * watched, skipped, cannot be shown or does not exist. Each test builds an AdsTestBed with
 * simulated networks, where a fill of 0 leaves a network without an ad, and asks for a video
 * through ShowVideo. The test then plays the player's part by calling Complete and Close on the
 * video, and runs frames so that the outcome reaches the game. The cases together fix the order of
 * choice: Audience Network, then AdMob, then ironSource.
 */
using Zelvo.Engine.Hosting;
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    [Fact]
    public void The_mediation_starts_ironSource_once()
    {
        using var bed = new AdsTestBed();
        bed.Headless.Step(3);

        // One adapter start is the SDK's two starts (a second start logged its whole start again).
        Assert.Equal(2, bed.Networks.IronSource.InitCalls);
    }

    [Fact]
    public void With_all_three_ready_only_Audience_Network_is_used()
    {
        using var bed = new AdsTestBed();
        Assert.True(FacebookAds.Instance.IsRewardedVideoAdLoadad && GoogleAds.Instance.RewardedVideoAdIsLoaded && IronSourceAds.Instance.IronSourceRewardedVideoAdIsLoaded);
        // Loads and starts already happened while the bed was set up, so the counts are noted
        // first and only the change is checked.
        var adMobLoads = bed.AdMobLoads;
        var ironSourceInits = bed.Networks.IronSource.InitCalls;

        bed.ShowVideo();

        Assert.True(bed.IsOnScreen(SimulatedAudienceNetwork.Name));
        Assert.False(bed.IsOnScreen(SimulatedAdMob.Name));
        Assert.False(bed.IsOnScreen(SimulatedIronSource.Name));
        Assert.Equal(adMobLoads, bed.AdMobLoads);
        Assert.Equal(ironSourceInits, bed.Networks.IronSource.InitCalls);
    }

    [Fact]
    public void With_only_ironSource_ready_the_other_two_load_once_and_ironSource_shows()
    {
        using var bed = new AdsTestBed(audienceFill: 0, adMobFill: 0);
        var audienceLoads = bed.AudienceLoads;
        var adMobLoads = bed.AdMobLoads;

        bed.ShowVideo();

        // Being passed over for lack of an ad makes a network try one new load, ready for a later
        // request.
        Assert.Equal(audienceLoads + 1, bed.AudienceLoads);
        Assert.Equal(adMobLoads + 1, bed.AdMobLoads);
        Assert.True(bed.IsOnScreen(SimulatedIronSource.Name));
        bed.IronSourceVideo.Complete();
        bed.IronSourceVideo.Close();
        // The outcome of Complete and Close is read only after a few frames, which give it time to
        // reach the reward count.
        bed.Headless.Step(3);
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void With_none_ready_the_player_sees_no_ads_every_network_reloads_and_nothing_is_rewarded()
    {
        using var bed = new AdsTestBed(audienceFill: 0, adMobFill: 0, ironSourceFill: 0);
        var audienceLoads = bed.AudienceLoads;
        var adMobLoads = bed.AdMobLoads;
        var ironSourceInits = bed.Networks.IronSource.InitCalls;

        bed.ShowVideo();

        Assert.Equal("No ads", bed.Toast);
        Assert.Equal(audienceLoads + 1, bed.AudienceLoads);
        Assert.Equal(adMobLoads + 1, bed.AdMobLoads);
        // The adapter's start runs the SDK's two starts.
        Assert.Equal(ironSourceInits + 2, bed.Networks.IronSource.InitCalls);
        // The toast is still up at 1.9 s and gone at 2.1 s, which brackets a life of about two
        // seconds.
        bed.Headless.RunFor(1.9);
        Assert.Equal("No ads", bed.Toast);
        bed.Headless.RunFor(0.2);
        Assert.Null(bed.Toast);
        // Long enough for a late result of the reloads to show itself: a video must not open, or
        // pay, for a request that was already answered.
        bed.Headless.RunFor(30);
        Assert.Equal(0, bed.Rewards);
        Assert.False(bed.IsOnScreen(SimulatedAudienceNetwork.Name) || bed.IsOnScreen(SimulatedAdMob.Name) || bed.IsOnScreen(SimulatedIronSource.Name));
    }

    [Fact]
    public void A_caller_that_handles_no_ad_gets_its_action_instead_of_the_toast()
    {
        using var bed = new AdsTestBed(audienceFill: 0, adMobFill: 0, ironSourceFill: 0);
        var noAds = 0;
        // The handler replaces the toast, so the player is not told twice.
        bed.ShowVideo(() => noAds++);
        Assert.Equal(1, noAds);
        Assert.Null(bed.Toast);
    }

    [Fact]
    public void The_no_ads_toast_is_in_the_current_language()
    {
        using var bed = new AdsTestBed(audienceFill: 0, adMobFill: 0, ironSourceFill: 0);
        // The dictionary is static and would outlive this test, so the finally block sets it back
        // to null, the state in which the other tests see the English text.
        LocalizationManager._dic = new Dictionary<int, string> { [74] = "暂无广告" };
        try
        {
            bed.ShowVideo();
        }
        finally
        {
            LocalizationManager._dic = null;
        }
        // Read after the dictionary was cleared, so the text was fixed when the toast was made.
        Assert.Equal("暂无广告", bed.Toast);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void An_Audience_Network_video_rewards_once_only_when_watched_to_its_end(bool watchToEnd, int rewards)
    {
        using var bed = new AdsTestBed();
        bed.ShowVideo();
        // One second is not enough to complete the video, so in the false case Close comes too
        // early and pays nothing.
        bed.Headless.RunFor(1);
        if (watchToEnd) bed.Headless.RunUntil(() => bed.AudienceVideo.IsCompleted, 10);
        bed.Headless.Step(5);
        bed.AudienceVideo.Close();
        bed.Headless.RunFor(2);
        Assert.Equal(rewards, bed.Rewards);
    }

    [Theory]
    [InlineData(SimulatedAudienceNetwork.Name, false)]
    [InlineData(SimulatedAudienceNetwork.Name, true)]
    [InlineData(SimulatedAdMob.Name, false)]
    [InlineData(SimulatedAdMob.Name, true)]
    [InlineData(SimulatedIronSource.Name, false)]
    [InlineData(SimulatedIronSource.Name, true)]
    public void Every_network_ends_a_video_in_one_verdict_and_pays_only_once_the_video_has_closed(string network, bool watchToEnd)
    {
        // Only the named network has an ad, so ShowVideo has to choose it whatever its place in
        // the order.
        using var bed = AdsTestBed.OnlyReady(network);
        bed.ShowVideo();
        Assert.True(bed.IsOnScreen(network));
        var video = bed.VideoOf(network);
        bed.Headless.RunFor(1);
        if (watchToEnd)
        {
            Assert.True(bed.Headless.RunUntil(() => video.IsCompleted, 10));
            // "Reward earned" stays up until the player closes it: what the reward does waits for the game to show.
            bed.Headless.RunFor(2);
            Assert.True(video.IsShowing);
            Assert.Equal(0, bed.Rewards);
        }

        video.Close();
        bed.Headless.RunFor(2);

        // Exactly one of the three counts may move: a watched video gives one reward, an early
        // close one skip, and neither is a failure.
        Assert.Equal(watchToEnd ? (1, 0, 0) : (0, 1, 0), (bed.Rewards, bed.Skips, bed.Failures));
    }

    [Theory]
    [InlineData(SimulatedAudienceNetwork.Name)]
    [InlineData(SimulatedIronSource.Name)]
    public void A_video_the_network_can_no_longer_show_reports_failed(string network)
    {
        using var bed = AdsTestBed.OnlyReady(network);
        // The loaded ad is gone (expired) while the adapter still counts it as ready.
        (network == SimulatedAudienceNetwork.Name ? FacebookAds.Instance.rewardedVideoAd!.Slot : bed.Networks.IronSource.VideoSlot).Release();

        bed.ShowVideo();
        bed.Headless.RunFor(1);

        Assert.False(bed.IsOnScreen(network));
        // A video that never opened counts as failed, not skipped, so the caller can tell it from
        // a player who closed early.
        Assert.Equal((0, 0, 1), (bed.Rewards, bed.Skips, bed.Failures));
    }

    [Fact]
    public void A_video_completed_and_closed_in_the_same_frame_keeps_its_reward()
    {
        using var bed = new AdsTestBed();
        bed.ShowVideo();
        bed.Headless.Step();
        bed.AudienceVideo.Complete();
        // No frame runs between Complete and Close, so the close must not overtake or discard the
        // reward.
        bed.AudienceVideo.Close();
        bed.Headless.Step(5);
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void An_AdMob_video_closed_without_the_reward_event_gives_nothing()
    {
        // Audience Network has no ad here, so the choice falls to AdMob.
        using var bed = new AdsTestBed(audienceFill: 0);
        bed.ShowVideo();
        Assert.True(bed.IsOnScreen(SimulatedAdMob.Name));
        bed.Headless.RunFor(2);
        bed.AdMobVideo.Close();
        bed.Headless.RunFor(2);
        // Closing alone must not set the flag; it takes the completed video to earn the reward.
        Assert.False(GoogleAds.Instance.CanReward);
        Assert.Equal(0, bed.Rewards);
    }

    [Fact]
    public void Two_AdMob_videos_in_a_row_do_not_carry_the_first_reward_over()
    {
        using var bed = new AdsTestBed(audienceFill: 0);
        bed.ShowVideo();
        bed.AdMobVideo.Complete();
        bed.Headless.Step(2);
        bed.AdMobVideo.Close();
        bed.Headless.Step(3);
        Assert.Equal(1, bed.Rewards);
        // The next ad has to be loaded by now, or the second ShowVideo would not open an AdMob
        // video.
        Assert.True(GoogleAds.Instance.RewardedVideoAdIsLoaded);

        bed.ShowVideo();
        bed.Headless.Step(2);
        // The flag left by the first video must be cleared before the second one closes, or that
        // close would pay for a video nobody finished.
        Assert.False(GoogleAds.Instance.CanReward);
        bed.AdMobVideo.Close();
        bed.Headless.Step(3);
        // The count is a running total, so 1 means that the second video added nothing.
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void IronSource_is_no_longer_offered_once_it_reports_no_video_available()
    {
        using var bed = new AdsTestBed(audienceFill: 0, adMobFill: 0);
        // Changed only after the bed has its first ironSource video loaded: that one can still be
        // shown, but no other can be filled after it.
        bed.Networks.Config.IronSource.FillRate = 0;
        bed.ShowVideo();
        bed.Headless.Step(2);
        bed.IronSourceVideo.Close();
        bed.Headless.Step(3);
        Assert.False(IronSourceAds.Instance.IronSourceRewardedVideoAdIsLoaded);

        bed.ShowVideo();

        Assert.Equal("No ads", bed.Toast);
        Assert.False(bed.IsOnScreen(SimulatedIronSource.Name));
        Assert.Equal(0, bed.Rewards);
    }

    [Fact]
    public void A_video_on_screen_during_a_scene_load_still_rewards()
    {
        using var bed = new AdsTestBed();
        // An empty scene is enough, since only the load itself matters here.
        bed.Host.Scenes.Register("next", _ => { });
        bed.ShowVideo();
        bed.Host.Scenes.LoadScene("next");
        bed.Headless.Step(2);
        // The video and its pending reward must outlive the scene that asked for them.
        Assert.True(bed.IsOnScreen(SimulatedAudienceNetwork.Name));
        bed.AudienceVideo.Complete();
        bed.AudienceVideo.Close();
        bed.Headless.Step(3);
        Assert.Equal(1, bed.Rewards);
    }

    [Fact]
    public void App_pause_reaches_ironSource_and_holds_the_video()
    {
        using var bed = new AdsTestBed();
        bed.ShowVideo();
        bed.Headless.RunFor(1);
        bed.Host.SetPaused(true);
        Assert.True(bed.Networks.IronSource.IsPaused);
        // Noted during the pause: two seconds of frames must leave it unchanged, and it has to
        // grow again once the pause is lifted.
        var elapsed = bed.AudienceVideo.Elapsed;
        bed.Headless.RunFor(2);
        Assert.Equal(elapsed, bed.AudienceVideo.Elapsed);
        bed.Host.SetPaused(false);
        Assert.False(bed.Networks.IronSource.IsPaused);
        bed.Headless.RunFor(1);
        Assert.True(bed.AudienceVideo.Elapsed > elapsed);
    }
}
