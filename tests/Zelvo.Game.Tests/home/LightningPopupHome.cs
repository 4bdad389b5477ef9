using Zelvo.Game.App;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

/// <summary>The home of a known player against a scripted server, with the lightning popup open over it.</summary>
public sealed class LightningPopupHome : IDisposable
{
    public LightningPopupHome()
    {
        Server = new ScriptedResponder();
        Scene = new HomeScene(Server.BaseUrl, d => d.userInfo = HomeScene.Player());
        WindowManager.instance!.OpenObj(WindowName.NotEnoughLightning);
        Scene.Headless.RunFor(0.3);
    }

    public ScriptedResponder Server { get; }

    public HomeScene Scene { get; }

    public void Dispose()
    {
        Scene.Dispose();
        Server.Dispose();
    }
}
