using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Net;
using Zelvo.Game.App;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Platform;

/// <summary>
/// The desktop's Facebook SDK: sign-in through a dialog in the game window, an access token from the identity
/// stand-in that the game server carries under "/facebook" (it stands for the provider), and a Graph answer of the
/// real one's shape. Its callbacks arrive on a later frame, like the SDK's, through this object, which outlives scene loads.
/// </summary>
public sealed class DesktopFacebook : MonoSingleton<DesktopFacebook>
{
    private readonly List<Action<FacebookLoginResult>> _waitingForDialog = [];
    private FacebookSignInDialog? _dialog;
    private string? _name;

    /// <summary>The server base address, read when a Graph answer is made (the embedded server starts late).</summary>
    public Func<string?> ServerUrl { get; set; } = static () => null;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => AccessToken is not null;

    public FacebookAccessToken? AccessToken { get; private set; }

    public FacebookSignInDialog Dialog => _dialog ??= FacebookSignInDialog.Create(GameObject.Host);

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        _ = onHideUnity;
        Invoke("facebook init", 0, () =>
        {
            IsInitialized = true;
            onInitComplete();
        });
    }

    /// <summary>Opens the sign-in dialog; presses while it is open wait for the same answer.</summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(callback);
        _waitingForDialog.Add(callback);
        if (Dialog.IsShowing) return;
        var settings = GameObject.Host.Settings;
        Dialog.Show(settings.GetString(DesktopFacebookAccount.NameKey), name => Answer(name, permissions));
    }

    public void LogOut() => AccessToken = null;

    public void Api(string query, HttpMethod method, Action<FacebookGraphResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = method;
        var token = AccessToken;
        Invoke("facebook graph", 0, () =>
        {
            if (token is null || _name is null)
            {
                callback(new FacebookGraphResult("{\"error\":{\"message\":\"An active access token must be used.\",\"code\":2500}}", "not signed in"));
                return;
            }
            callback(new FacebookGraphResult(Me(query, token.UserId, _name), null));
        });
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad();
    }

    private void Answer(string? name, IReadOnlyList<string> permissions)
    {
        if (name is null)
        {
            // Declining the dialog signs the player out of the stand-in, so the game sees a cancelled login.
            AccessToken = null;
            Deliver(new FacebookLoginResult(true, null, null));
            return;
        }
        GameObject.Host.Settings.SetString(DesktopFacebookAccount.NameKey, name);
        RequestToken(name, permissions, mayStartOver: true);
    }

    // Signs in to the kept account, or makes one; a kept account the provider no longer knows is replaced once.
    private void RequestToken(string name, IReadOnlyList<string> permissions, bool mayStartOver)
    {
        var settings = GameObject.Host.Settings;
        var kept = DesktopFacebookAccount.Kept(settings);
        var server = ServerUrl()?.TrimEnd('/') ?? string.Empty;
        List<KeyValuePair<string, string>> form = [new("name", name)];
        if (kept is { } account)
        {
            form.Add(new("id", account.Id));
            form.Add(new("secret", account.Secret));
        }
        var url = server + (kept is null ? DesktopFacebookAccount.AccountsPath : DesktopFacebookAccount.TokenPath);
        GameObject.Host.Http.PostForm(url, form, [], result =>
        {
            if (!IsAlive) return;
            if (result.Status == 401 && kept is not null && mayStartOver)
            {
                DesktopFacebookAccount.Forget(settings);
                RequestToken(name, permissions, mayStartOver: false);
                return;
            }
            OnToken(result, kept?.Id, name, permissions);
        });
    }

    private void OnToken(HttpResult result, string? keptId, string name, IReadOnlyList<string> permissions)
    {
        string? id = keptId, secret = null, token = null;
        try
        {
            if (result.Status is >= 200 and < 300 && JsonNode.Parse(result.Text) is JsonObject answer)
            {
                token = (string?)answer["access_token"];
                id = (string?)answer["id"] ?? keptId;
                secret = (string?)answer["secret"];
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            token = null;
        }

        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(id))
        {
            AccessToken = null;
            GameObject.Host.LoggerFactory.CreateLogger("Facebook").LogWarning("Facebook sign-in failed: {Status} {Error}", result.Status, result.Error);
            HintCanvas.Instance.ShowHint("Facebook sign-in failed. Please try again.", 2);
            Deliver(new FacebookLoginResult(false, result.Error ?? "no access token", null));
            return;
        }

        if (secret is not null) DesktopFacebookAccount.Keep(GameObject.Host.Settings, id, secret);
        _name = name;
        AccessToken = new FacebookAccessToken(id, [.. permissions], token);
        Deliver(new FacebookLoginResult(false, null, AccessToken));
    }

    private void Deliver(FacebookLoginResult result)
    {
        var waiting = _waitingForDialog.ToArray();
        _waitingForDialog.Clear();
        Invoke("facebook login", 0, () =>
        {
            foreach (var callback in waiting) callback(result);
        });
    }

    // The fields asked for, in the Graph API's shape; the picture is an avatar that the game server draws.
    private string Me(string query, string id, string name)
    {
        var fields = query.Contains("fields=", StringComparison.Ordinal) ? query[(query.IndexOf("fields=", StringComparison.Ordinal) + 7)..].Split(',') : ["id", "name"];
        var me = new JsonObject();
        foreach (var field in fields)
        {
            switch (field.Trim())
            {
                case "id":
                    me["id"] = id;
                    break;
                case "name":
                    me["name"] = name;
                    break;
                case "picture":
                    me["picture"] = new JsonObject
                    {
                        ["data"] = new JsonObject
                        {
                            ["height"] = 50,
                            ["is_silhouette"] = false,
                            ["url"] = DesktopFacebookAccount.AvatarUrl(ServerUrl(), id),
                            ["width"] = 50,
                        },
                    };
                    break;
            }
        }
        return me.ToJsonString();
    }
}
