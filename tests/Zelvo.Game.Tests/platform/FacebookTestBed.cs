using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

/// <summary>The login manager over the desktop Facebook stand-in, with its three hooks recorded.</summary>
public sealed class FacebookTestBed : IDisposable
{
    public const string ServerUrl = "http://127.0.0.1:5901";

    private readonly GameFixture _fixture = new();

    public FacebookTestBed()
    {
        FBManager.LoginSender = (id, name, url) =>
        {
            Sent.Add((id, name, url));
            Passed = false;
        };
        FBManager.LoginPassed = () => Passed;
        FBManager.ShowLogIn = shown => ButtonStates.Add(shown);
        Manager = FacebookBuilder.Build(Host, new GameConfig { ServerUrl = ServerUrl });
        Headless.Step(2);
    }

    public FBManager Manager { get; }

    public List<(string Id, string Name, string Url)> Sent { get; } = [];

    public List<bool> ButtonStates { get; } = [];

    public bool Passed { get; set; }

    public HeadlessHost Headless => _fixture.Headless;

    public GameHost Host => _fixture.Host;

    public FacebookSignInDialog Dialog => DesktopFacebook.Instance.Dialog;

    /// <summary>Types a name into the open dialog and presses Sign in, as the player does.</summary>
    public void SignInAs(string name)
    {
        Headless.TapUi(Dialog.NameField.GameObject);
        Headless.Backend.Type(name);
        Headless.Step();
        Headless.TapUi(Dialog.SignInButton.GameObject);
        Headless.Step(4);
    }

    public void Dispose()
    {
        FBManager.LoginSender = null;
        FBManager.LoginPassed = null;
        FBManager.ShowLogIn = null;
        _fixture.Dispose();
    }
}
