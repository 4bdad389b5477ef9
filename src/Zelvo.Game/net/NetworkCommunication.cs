using Zelvo.Engine.Net;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

/// <summary>
/// Posts one form to the game server and hands the answer to exactly one callback, or to none when the server
/// sends its stop answer or a body that is not a JSON object with a "code". The only code that talks HTTP to the server.
/// </summary>
public sealed class NetworkCommunication : MonoSingleton<NetworkCommunication>
{
    public const string LanguageCodeKey = "languageCode";

    /// <summary>The current host's server link.</summary>
    public static NetSettings Link => PerHost.State<NetSettings>();

    public static string AppNumber { get => Link.AppNumber; set => Link.AppNumber = value; }

    public static string AppVersion { get => Link.AppVersion; set => Link.AppVersion = value; }

    /// <summary>The server's base address, without a trailing slash.</summary>
    public static string DOMAIN_NAME { get => Link.Protocol.ServerAddress; set => Link.Protocol.ServerAddress = value; }

    /// <summary>Takes the server address, the cipher key and the version from the build settings; starts the run without a token.</summary>
    public static void Configure(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        DOMAIN_NAME = (config.ServerUrl ?? "").TrimEnd('/');
        Link.Protocol.Key = config.ProtocolKey;
        AppNumber = config.AppNumber;
        AppVersion = config.AppVersion;
        UserData.token = "";
    }

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();
    }

    public void SendPost(string url, IReadOnlyList<KeyValuePair<string, string>> form, Action<WWWPostResult>? SuccessCallback = null, Action<WWWPostResult>? ErrorCallback = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        StartRoutine(Post(url, form, SuccessCallback, ErrorCallback));
    }

    private const int TooManyRequests = 429;

    private IEnumerator<Wait> Post(string url, IReadOnlyList<KeyValuePair<string, string>> form, Action<WWWPostResult>? success, Action<WWWPostResult>? error)
    {
        var host = GameObject.Host;
        KeyValuePair<string, string>[] headers =
        [
            new(ProtocolNames.AppHeader, AppNumber),
            new(ProtocolNames.TokenHeader, UserData.token),
            new(ProtocolNames.LanguageCodeHeader, host.Settings.GetString(LanguageCodeKey, "")),
            new(ProtocolNames.AppVersionHeader, AppVersion),
        ];
        HttpResult? result = null;
        host.Http.PostForm(url, form, headers, r => result = r);
        yield return Wait.Until(() => result is not null);

        // A request the server limited (429) carries a game answer with its code and message: it is shown like any
        // refusal, not taken for a failed connection.
        var limited = result!.Status == TooManyRequests && ServerAnswer.TryParse(result.Text) is not null;
        if (result.IsNetworkError || (result.Status >= 400 && !limited))
        {
            error?.Invoke(new WWWPostResult(url, result.Error ?? $"HTTP {result.Status}"));
            yield break;
        }
        if (success is null) yield break;

        var body = result.Text;
        var answer = ServerAnswer.TryParse(body);
        // Not a JSON object with a code: nobody is told, and the request's watchdog offers the retry later.
        if (answer is null) yield break;

        if (answer.Code == AnswerCode.Stop)
        {
            var canvas = HintCanvas.Instance;
            canvas.Loading?.SetActive(false);
            canvas.ShowRetry(answer.Msg, LocalizationManager.GetText(72, "Exit the game"), () => host.Platform.System.RequestQuit());
            CommunicationCenter.Instance.ISCode_9 = true;
            yield break;
        }
        success(new WWWPostResult(url, body));
    }
}
