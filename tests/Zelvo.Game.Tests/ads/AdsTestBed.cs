using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Ads;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ads;

/// <summary>The mediation on a headless host over simulated networks that answer loads on the next frame.</summary>
public sealed class AdsTestBed : IDisposable
{
    private readonly GameFixture _fixture = new();

    public AdsTestBed(double audienceFill = 1, double adMobFill = 1, double ironSourceFill = 1, float videoLength = 5)
    {
        var config = new AdsConfig
        {
            Seed = 7,
            AudienceNetwork = new AudienceNetworkConfig { FillRate = audienceFill, LoadDelay = 0, VideoLength = videoLength },
            AdMob = new AdMobConfig { FillRate = adMobFill, LoadDelay = 0, VideoLength = videoLength },
            IronSource = new IronSourceConfig { FillRate = ironSourceFill, LoadDelay = 0, VideoLength = videoLength },
        };
        Manager = AdsBuilder.Build(Host, config);
        Networks = SimulatedAdNetworks.Instance;
        // The adapters start and the first loads answer.
        Headless.Step(3);
    }

    /// <summary>The toast on screen, or null.</summary>
    public string? Toast => HintCanvas.Instance.Hint is { ActiveSelf: true } ? HintCanvas.Instance.HintText : null;

    public AdsManager Manager { get; }

    public SimulatedAdNetworks Networks { get; }

    public int Rewards { get; private set; }

    public int Skips { get; private set; }

    public int Failures { get; private set; }

    public HeadlessHost Headless => _fixture.Headless;

    public GameHost Host => _fixture.Host;

    public RewardedVideoView AudienceVideo => Networks.AudienceNetwork.VideoView;

    public RewardedVideoView AdMobVideo => Networks.AdMob.RewardedVideo.View;

    public RewardedVideoView IronSourceVideo => Networks.IronSource.VideoView;

    public int AudienceLoads => FacebookAds.Instance.rewardedVideoAd!.Slot.LoadRequests;

    public int AdMobLoads => Networks.AdMob.RewardedVideo.Slot.LoadRequests;

    /// <summary>Asks for a video whose verdict counts into <see cref="Rewards"/>, <see cref="Skips"/> or <see cref="Failures"/>.</summary>
    public void ShowVideo(Action? noAd = null) => Manager.ShowVideoAd(() => Rewards++, noAd, () => Skips++, () => Failures++);

    /// <summary>A bed where only <paramref name="network"/> has a video, so the mediation picks it.</summary>
    public static AdsTestBed OnlyReady(string network) => network switch
    {
        SimulatedAudienceNetwork.Name => new AdsTestBed(),
        SimulatedAdMob.Name => new AdsTestBed(audienceFill: 0),
        SimulatedIronSource.Name => new AdsTestBed(audienceFill: 0, adMobFill: 0),
        _ => throw new ArgumentOutOfRangeException(nameof(network)),
    };

    public RewardedVideoView VideoOf(string network) => network switch
    {
        SimulatedAudienceNetwork.Name => AudienceVideo,
        SimulatedAdMob.Name => AdMobVideo,
        _ => IronSourceVideo,
    };

    /// <summary>True when a network's video is on screen; looks without creating the view.</summary>
    public bool IsOnScreen(string network) =>
        Headless.Find("Rewarded video: " + network)?.GetComponent<RewardedVideoView>() is { IsShowing: true, GameObject.ActiveSelf: true };

    public void Dispose()
    {
        _fixture.Dispose();
    }
}
