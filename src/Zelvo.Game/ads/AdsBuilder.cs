using Zelvo.Engine.Hosting;
using Zelvo.Game.Ads.Simulated;

namespace Zelvo.Game.Ads;

/// <summary>Sets up the ad networks of this platform and the mediation, which starts them; both outlive scene loads.</summary>
public static class AdsBuilder
{
    public static AdsManager Build(GameHost host, AdsConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        host.MakeCurrent();
        // Toasts raised behind a full-screen ad wait until it has closed.
        Ui.HintCanvas.Instance.IsCovered = static () => SimulatedAdNetworks.Existing?.IsFullScreenAdShowing == true;
        // The adapters take their networks when they start: a running mediation keeps the ones it has.
        if (AdsManager.HasInstance) return AdsManager.Instance;
        SimulatedAdNetworks.Instance.Configure(config);
        return AdsManager.Instance;
    }
}
