/*
 * Checks that the action passed to ShowInterstitialAd runs once, whether an ad is shown or not.
 * Callers can therefore continue from that action in either case.
 */
using Zelvo.Game.Ads;

namespace Zelvo.Game.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void With_no_interstitial_ready_the_close_action_runs_at_once()
    {
        using var bed = new AdsTestBed(adMobFill: 0, ironSourceFill: 0);
        var closes = 0;
        bed.Manager.ShowInterstitialAd(() => closes++);
        // No frame has been stepped, so the action ran inside the call.
        Assert.Equal(1, closes);
        Assert.False(bed.Manager.AdsShowing);
    }

    [Fact]
    public void IronSource_serves_the_interstitial_when_AdMob_has_none()
    {
        using var bed = new AdsTestBed(adMobFill: 0);
        var closes = 0;
        bed.Manager.ShowInterstitialAd(() => closes++);
        Assert.True(bed.Networks.IronSource.InterstitialView.IsShowing);
        Assert.True(bed.Manager.AdsShowing);

        bed.Networks.IronSource.InterstitialView.Close();
        // The frames let the close reach the action and the next interstitial load.
        bed.Headless.Step(3);

        Assert.Equal(1, closes);
        Assert.False(bed.Manager.AdsShowing);
        Assert.True(IronSourceAds.Instance.InterstitialReady());
    }
}
