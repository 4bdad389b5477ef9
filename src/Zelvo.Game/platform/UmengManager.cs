using Zelvo.Game.App;

namespace Zelvo.Game.Platform;

/// <summary>Starts the analytics service once, at app start, with the configured key and channel.</summary>
public sealed class UmengManager : MonoSingleton<UmengManager>
{
    public string appKey = "";
    public string channel = "";

    protected override void Start()
    {
        var host = GameObject.Host;
        DesktopAnalytics.Start(host.LoggerFactory, appKey, channel);
        host.Logger.LogGameInfo("UmengManager: analytics started, channel " + channel);
        DesktopAnalytics.SetLogEnabled(false);
    }
}
