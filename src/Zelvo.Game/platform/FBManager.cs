using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Net;

namespace Zelvo.Game.Platform;

/// <summary>Links the game's account to Facebook: login, the player's id, name and picture from the Graph API, then the server.</summary>
public sealed class FBManager : MonoSingleton<FBManager>
{
    /// <summary>
    /// DesktopFacebook splits the text after "fields=" at commas and answers just those fields.
    /// ResolveJson needs id, name and picture, so dropping one here ends the login with a warning.
    /// </summary>
    public const string GraphQuery = "me?fields=id,name,picture";

    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>Shows or hides the header's Facebook button: to be wired to PlayerFund.ShowLogIn once the header exists.</summary>
    public static Action<bool>? ShowLogIn { get => PerHost.State<PlatformSeams>().ShowLogIn; set => PerHost.State<PlatformSeams>().ShowLogIn = value; }

    private ILogger _log = null!;

    public bool isInit;

    private static DesktopFacebook Sdk => DesktopFacebook.Instance;

    public void FacebookLogin() => Sdk.LogInWithReadPermissions(ReadPermissions, LoginCallback);

    public void LoginCallback(FacebookLoginResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // The SDK's state decides, not the result: DesktopFacebook clears its token before it
        // delivers a cancelled or a failed login, so both stop here.
        if (!Sdk.IsLoggedIn)
        {
            _log.LogGameInfo("User cancelled login");
            return;
        }
        var token = Sdk.AccessToken!;
        _log.LogGameInfo("user id: " + token.UserId);
        _log.LogGameInfo("permissions: " + string.Join(", ", token.Permissions));
        GetMyInfo();
    }

    public void GetMyInfo() => Sdk.Api(GraphQuery, HttpMethod.Get, result =>
    {
        _log.LogGameDebug(result.RawResult);
        ResolveJson(result.RawResult);
    });

    public void ResolveJson(string LoginInfojson)
    {
        string id, name, url;
        try
        {
            // An error answer such as {"error":{...}} parses well but has no "id", so Text throws
            // FormatException and nothing is sent to the server.
            var me = JsonNode.Parse(LoginInfojson) as JsonObject;
            id = Text(me?["id"]);
            name = Text(me?["name"]);
            url = Text(me?["picture"]?["data"]?["url"]);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _log.LogGameWarning("Facebook answer without id, name or picture: " + e.Message);
            return;
        }
        _log.LogGameInfo("id:" + id);
        _log.LogGameInfo("name:" + name);
        _log.LogGameInfo("picture:" + url);
        StartRoutine(SendLogin(id, name, url));
    }

    public IEnumerator<Wait> SendLogin(string id, string name, string imageUrl)
    {
        CommunicationCenter.Instance.SendFacebookLogInInfo(id, name, imageUrl, Sdk.AccessToken?.TokenString ?? string.Empty);
        // The routine is resumed once the state is Passed; until then the login canvas and the
        // header button stay as they are.
        yield return Wait.Until(static () => CommunicationCenter.Instance.FacebookLogInState == CommunicateState.Passed);
        _log.LogGameInfo("登录成功+++++++++++++++++++++++++++++++");
        GameObject.Host.Scenes.Find("Canvas/Login")?.SetActive(false);
        ShowLogIn?.Invoke(false);
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad();
        _log = GameObject.Host.LoggerFactory.CreateLogger("Facebook");
    }

    protected override void Start() =>
        Sdk.Init(() => isInit = true, shown => _log.LogGameDebug("Is game showing? " + shown));

    // A missing member, or one that is not text, ends the flow like a malformed answer.
    private static string Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw new FormatException("a text member is missing");
}
