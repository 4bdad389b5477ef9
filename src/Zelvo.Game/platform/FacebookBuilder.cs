using Zelvo.Engine.Hosting;
using Zelvo.Game.App;

namespace Zelvo.Game.Platform;

/// <summary>Sets up the desktop Facebook stand-in and the login manager; both outlive scene loads.</summary>
public static class FacebookBuilder
{
    public static FBManager Build(GameHost host, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        host.MakeCurrent();
        DesktopFacebook.Instance.ServerUrl = () => config.ServerUrl;
        return FBManager.Instance;
    }
}
