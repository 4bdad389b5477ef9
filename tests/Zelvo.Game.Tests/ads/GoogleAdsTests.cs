/*
 * Follows the AdMob adapter's rewarded videos, banners and interstitials from load to close. The
 * simulated network answers a load on the next frame, so tests step a frame or two between an
 * action and its visible result. Request counts and times are read from the ad's slot, which tells
 * a reload apart from an ad that was merely kept.
 */
using Zelvo.Game.Ads;

namespace Zelvo.Game.Tests.Ads;

public sealed class GoogleAdsTests
{
    [Fact]
    public void Each_failed_rewarded_load_is_retried_after_ten_seconds()
    {
        using var bed = new AdsTestBed(adMobFill: 0);
        var times = bed.Networks.AdMob.RewardedVideo.Slot.RequestTimes;
        var first = times.Count;

        bed.Headless.RunFor(30.5);

        // Keeps the last request made during the bed's start and those after it. With retries near
        // 10, 20 and 30 seconds that makes 1 + 3 = 4 within the 30.5 seconds.
        var retries = times.Skip(first - 1).ToList();
        Assert.Equal(4, retries.Count);
        // The range leaves room for a retry landing on a frame slightly past ten seconds.
        for (var i = 1; i < retries.Count; i++) Assert.InRange(retries[i] - retries[i - 1], 9.9, 10.2);
        Assert.False(GoogleAds.Instance.RewardedVideoAdIsLoaded);
    }

    [Fact]
    public void A_closed_video_is_replaced_by_a_new_load_at_once()
    {
        using var bed = new AdsTestBed(audienceFill: 0);
        bed.ShowVideo();
        bed.Headless.Step(2);
        // A video on screen still counts as loaded. The flag drops in the frame after the close
        // and is up again one frame later, when the new load answers.
        Assert.True(GoogleAds.Instance.RewardedVideoAdIsLoaded);
        bed.AdMobVideo.Close();
        bed.Headless.Step();
        Assert.False(GoogleAds.Instance.RewardedVideoAdIsLoaded);
        bed.Headless.Step();
        Assert.True(GoogleAds.Instance.RewardedVideoAdIsLoaded);
    }

    [Fact]
    public void The_banner_is_an_IAB_strip_at_the_bottom_shown_once_loaded_and_hidden_when_the_screen_leaves()
    {
        using var bed = new AdsTestBed();
        var ads = GoogleAds.Instance;
        ads.InitBannerAd();
        bed.Headless.Step(2);
        var banner = ads.bannerView!;
        Assert.True(ads.BannerAdIsLoaded);
        Assert.True(banner.IsVisible);
        Assert.Equal(new System.Numerics.Vector2(468, 60), banner.View!.SizeDp);
        var strip = banner.View.GameObject.Transform.GetChild(0).GameObject.RectTransform;
        Assert.Equal(0f, strip.AnchorMin.Y);

        ads.HideBannerAd();
        bed.Headless.Step(2);

        Assert.False(banner.IsVisible);
        // This banner appeared by loading, without ShowBannerAd, and hiding it keeps it loaded.
        Assert.True(ads.BannerAdIsLoaded);
    }

    [Fact]
    public void A_shown_banner_that_is_hidden_reloads_and_stays_hidden()
    {
        using var bed = new AdsTestBed();
        var ads = GoogleAds.Instance;
        ads.InitBannerAd();
        bed.Headless.Step(2);
        ads.ShowBannerAd();
        var loads = ads.bannerView!.Slot.LoadRequests;

        ads.HideBannerAd();
        bed.Headless.Step(2);

        Assert.False(ads.isBannerAdShow);
        // After ShowBannerAd, hiding asks for exactly one more load, and its answer must not bring
        // the banner back.
        Assert.Equal(loads + 1, ads.bannerView.Slot.LoadRequests);
        Assert.False(ads.bannerView.IsVisible);
    }

    [Fact]
    public void Opening_the_game_screen_twice_makes_a_new_banner_and_hiding_uses_the_newest()
    {
        using var bed = new AdsTestBed();
        var ads = GoogleAds.Instance;
        ads.InitBannerAd();
        bed.Headless.Step(2);
        ads.HideBannerAd();
        ads.InitBannerAd();
        bed.Headless.Step(2);

        // The list keeps destroyed banners, so the newest one is at index 1.
        var banners = bed.Networks.AdMob.Banners;
        Assert.Equal(2, banners.Count);
        Assert.True(banners[0].IsDestroyed);
        Assert.True(banners[1].IsVisible);
        ads.HideBannerAd();
        Assert.False(banners[1].IsVisible);
    }

    [Fact]
    public void An_interstitial_closes_through_the_stored_action_and_the_next_one_loads()
    {
        using var bed = new AdsTestBed();
        var closes = 0;
        bed.Manager.ShowInterstitialAd(() => closes++);
        Assert.True(bed.Manager.AdsShowing);
        var view = bed.Networks.AdMob.InterstitialView();
        Assert.True(view.IsShowing);

        view.Close();
        // Close doesn't run the action itself; it comes in one of the next frames.
        Assert.Equal(0, closes);
        bed.Headless.Step(3);

        Assert.Equal(1, closes);
        Assert.False(bed.Manager.AdsShowing);
        Assert.True(GoogleAds.Instance.InterstitialAdIsLoaded());
    }
}
