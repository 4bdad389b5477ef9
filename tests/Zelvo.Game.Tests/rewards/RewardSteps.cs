using System.Text.Json.Nodes;
using Zelvo.Engine.Core;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Tests.Play;

namespace Zelvo.Game.Tests.Rewards;

/// <summary>What a player does around the reward windows: watch a rewarded video to its end, count the claims sent.</summary>
internal static class RewardSteps
{
    public static RewardedVideoView? ShowingVideo(PlayFixture f) =>
        new[] { f.Ads.AudienceNetwork.VideoView, f.Ads.AdMob.RewardedVideo.View, f.Ads.IronSource.VideoView }.FirstOrDefault(v => v.IsShowing);

    /// <summary>Waits for the video that a press asked for, lets it play to the end and closes it.</summary>
    public static void WatchVideo(PlayFixture f)
    {
        RewardedVideoView? video = null;
        Assert.True(f.Pump(() => (video = ShowingVideo(f)) is not null), "no video: " + f.Toast);
        Assert.True(f.Pump(() => video!.IsCompleted));
        f.TapUi(video!.CloseButton.GameObject);
        // The stand-in fades out and takes the pointer until it has gone.
        Assert.True(f.Pump(() => !video.GameObject.ActiveInHierarchy), "the video did not close");
    }

    /// <summary>Request lines sent for a path tag, such as "GetTurnTableReward:http".</summary>
    public static int Sent(PlayFixture f, string tag) => f.Log.Lines.Count(l => l.StartsWith(tag + "http", StringComparison.Ordinal));

    public static void Tap(PlayFixture f, string path) => f.TapUi(f.Headless.Find(path) ?? throw new InvalidOperationException(path + " not found"));

    /// <summary>An economy change that gives every wheel prize but one no weight, so the draw is known.</summary>
    public static Action<JsonNode> OnlyPrize(int id, int dailySpins = 5) => rules =>
    {
        rules["wheel"]!["dailySpins"] = dailySpins;
        foreach (var prize in rules["wheel"]!["prizes"]!.AsArray()) prize!["weight"] = prize["id"]!.GetValue<int>() == id ? 1 : 0;
    };

    public static float ZAngle(GameObject go) => (((Angles.ToEuler(go.Transform.LocalRotation).Z % 360) + 360) % 360) % 360;
}
