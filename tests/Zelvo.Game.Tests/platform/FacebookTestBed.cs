/*
 * Sets up the login manager with a scripted server that plays both the identity service and the
 * game server. The constructor wires the script, the client, the button callback and the manager
 * in that order, and then steps two frames. Tests steer it through ServerAccepts and the dialog
 * helpers, and read back ButtonStates, IdentityCalls and Sent.
 */
using System.Text.Json.Nodes;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;
using Zelvo.Game.Tests.Net;
using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Platform;

/// <summary>The login manager over the desktop Facebook stand-in and the real request, answered by a scripted server.</summary>
public sealed class FacebookTestBed : IDisposable
{
    private const string Passed = """{"code":1,"msg":"ok","data":{"loginUser":{"uid":7,"token":"tok-linked"}}}""";
    private const string Refused = """{"code":0,"msg":"Try again later","data":{}}""";
    public const string AccountId = "100000000000042";
    public const string AccessToken = "FB1.stand-in-access-token";

    private readonly ScriptedResponder _server = new();

    public FacebookTestBed()
    {
        // The path picks the reply, and any path outside the two identity ones gets the login
        // answer. ServerAccepts is read at each request, so a test can change it midway.
        _server.Script = r => r.Path switch
        {
            DesktopFacebookAccount.AccountsPath => ScriptedReply.Json($$"""{"id":"{{AccountId}}","secret":"s3cret","access_token":"{{AccessToken}}","expires_in":3600}"""),
            DesktopFacebookAccount.TokenPath => ScriptedReply.Json($$"""{"access_token":"{{AccessToken}}","expires_in":3600}"""),
            _ => ScriptedReply.Json(ServerAccepts ? Passed : Refused),
        };
        Net = new NetFixture(_server.BaseUrl);
        // The same number as the uid in the Passed reply, so linking keeps the player.
        Net.SignedInAs(7);
        // The callback is static, so it is set before the manager is built and cleared again in
        // Dispose.
        FBManager.ShowLogIn = shown => ButtonStates.Add(shown);
        Manager = FacebookBuilder.Build(Host, new GameConfig { ServerUrl = _server.BaseUrl });
        Headless.Step(2);
    }

    public NetFixture Net { get; }

    public FBManager Manager { get; }

    public string ServerUrl => _server.BaseUrl;

    public bool ServerAccepts { get; set; } = true;

    /// <summary>
    /// One entry for each ShowLogIn call, in order, where false means hidden.
    /// </summary>
    public List<bool> ButtonStates { get; } = [];

    /// <summary>The "userInfo" of every login request the server got.</summary>
    /// <summary>The paths asked of the identity stand-in, in order.</summary>
    public List<string> IdentityCalls => [.. _server.Requests.Where(r => r.Path.StartsWith("/facebook/", StringComparison.Ordinal)).Select(r => r.Path)];

    /// <summary>
    /// Built anew at each read from the requests received so far. Each parameter is deciphered with
    /// the fixture's key and parsed, and a login request without "userInfo" makes the read fail.
    /// </summary>
    public List<JsonObject> Sent =>
        [.. _server.Requests.Where(r => r.Path == NetworkCommunicationURL.INTERFACE_USER_FACEBOOKLOGIN)
            .Select(r => JsonNode.Parse(r.DecipherParam(NetFixture.Key))!["userInfo"]!.AsObject())];

    public HeadlessHost Headless => Net.Headless;

    public GameHost Host => Net.Host;

    public FacebookSignInDialog Dialog => DesktopFacebook.Instance.Dialog;

    /// <summary>Types a name into the open dialog and presses Sign in, as the player does.</summary>
    public void SignInAs(string name)
    {
        Headless.TapUi(Dialog.NameField.GameObject);
        Headless.Backend.Type(name);
        Headless.Step();
        PressSignIn();
    }

    /// <summary>
    /// Kept apart from SignInAs so that a test can press the button with the name left as it
    /// stands.
    /// </summary>
    public void PressSignIn()
    {
        Headless.TapUi(Dialog.SignInButton.GameObject);
        Headless.Step(4);
    }

    public void Dispose()
    {
        FBManager.ShowLogIn = null;
        // The client goes before the server it talks to.
        Net.Dispose();
        _server.Dispose();
    }
}
