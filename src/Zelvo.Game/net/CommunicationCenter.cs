using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

/// <summary>
/// The one road to the game server: one operation and one state flag per request. Screens call a request, wait
/// until its flag reads <see cref="CommunicateState.Passed"/>, then read <see cref="UserData"/>.
/// </summary>
public sealed partial class CommunicationCenter : MonoSingleton<CommunicationCenter>
{
    /// <summary>Started once when the center is created (the device bridge fills the device description).</summary>
    public static Action? DeviceBridgeStart
    {
        get => PerHost.State<Platform.PlatformSeams>().DeviceBridgeStart;
        set => PerHost.State<Platform.PlatformSeams>().DeviceBridgeStart = value;
    }

    // Retries of attempts that timed out or failed while the one retry dialog is up: a tap re-sends them all.
    private readonly List<Action> _pendingRetries = [];

    // Requests refused for a lapsed token, sent again once the app start under way has signed the device in anew.
    private readonly List<RequestContext> _afterSignIn = [];

    // Between sending app start and its pass: other requests wait for the token it brings.
    private bool _signingIn;
    private ILogger? _logger;

    /// <summary>Set by the transport on the server's stop answer; never reset.</summary>
    public bool ISCode_9;

    public CommunicateState SendAppStartEventToServerState { get; set; }
    public CommunicateState UserInfoState { get; set; }
    public CommunicateState GameStartState { get; set; }
    public CommunicateState GameTipsState { get; set; }
    public CommunicateState GameOverState { get; set; }
    public CommunicateState TurnTableInfoState { get; set; }
    public CommunicateState GetTurnTableRewardState { get; set; }
    public CommunicateState SignInRewardState { get; set; }
    public CommunicateState SignrewardState;
    public CommunicateState SignInState { get; set; }
    public CommunicateState ExchangeWaysState { get; set; }
    public CommunicateState ExchangeState { get; set; }
    public CommunicateState ExchangeRecordState { get; set; }
    public CommunicateState InviteInfoState { get; set; }
    public CommunicateState InviteRewardState { get; set; }
    public CommunicateState ContactUsState { get; set; }
    public CommunicateState WalletState { get; set; }
    public CommunicateState FundingRecordsState { get; set; }
    public CommunicateState StroeGoodsState { get; set; }
    public CommunicateState BuyStroeGoodsState { get; set; }
    public CommunicateState LevelRewardState { get; set; }
    public CommunicateState GetLevelRewardState { get; set; }
    public CommunicateState DailyTaskState { get; set; }
    public CommunicateState GetDailyTaskRewardState { get; set; }
    public CommunicateState FacebookLogInState { get; set; }

    /// <summary>A new random version-4 UUID, lowercase, in groups of 8-4-4-4-12.</summary>
    public static string uuid() => Guid.NewGuid().ToString("D");

    private ILogger Logger => _logger ??= GameObject.Host.LoggerFactory.CreateLogger("CommunicationCenter");

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();
        DeviceBridgeStart?.Invoke();
    }

    private static UserData Data => UserData.Instance;

    /// <summary>The player number every request but app start and contact sends; 0 before app start has passed.</summary>
    private static int Uid => UserData.Instance.userInfo?.uid ?? 0;

    // The usual answer: code 1 stores the data and passes; any other code shows "msg" and leaves the flag.
    private static Action<ServerAnswer> StoreOnSuccess(Action<JsonElement> store) => answer =>
    {
        if (answer.Code != AnswerCode.Success)
        {
            ShowMsg(answer);
            return;
        }
        store(answer.Data);
    };

    private static void ShowMsg(ServerAnswer answer) => HintCanvas.Instance.ShowHint(answer.Msg, 2f);

    private static void SetLoading(bool visible) => HintCanvas.Instance.Loading?.SetActive(visible);

    internal void Log(string line, LogLevel level = LogLevel.Information) => Logger.LogGame(level, line);

    private void Send(RequestContext ctx)
    {
        if (ctx.UsesLoading) SetLoading(true);
        var url = NetworkCommunication.DOMAIN_NAME + ctx.Path;
        Log(ctx.RequestTag + url);

        var form = new List<KeyValuePair<string, string>>(2);
        if (ctx.Device is not null) form.Add(new(ProtocolNames.DeviceField, ctx.Device));
        form.Add(new(ProtocolNames.ParamField, AESEncryption.Encrypt(NetworkCommunication.Link.Protocol.Key, ServerJson.WriteParam(ctx.Param))));

        var watchdog = TimeoutTimer.CreateTimeoutTimer();
        ctx.Watchdog = watchdog;
        watchdog.ShowReminderWhenTimeout = true;
        watchdog.TimeoutRetryCallback = RetryPending;
        // Runs after the reminder: joins this attempt to the dialog's retries, and drops the old watchdog on retry.
        watchdog.TimeoutCallback = () => _pendingRetries.Add(() =>
        {
            ctx.Retry();
            watchdog.Destroy();
        });
        watchdog.StartTiming(TimeoutTimer.DefaultSeconds);

        NetworkCommunication.Instance.SendPost(url, form, r => OnSuccess(ctx, r), r => OnError(ctx, r));
    }

    private static bool IsStale(RequestContext ctx) => ctx.Watchdog is not { IsAlive: true, IsTimeout: false };

    private void OnSuccess(RequestContext ctx, WWWPostResult result)
    {
        if (IsStale(ctx)) return;
        if (ctx.UsesLoading) SetLoading(false);
        ctx.Watchdog!.StopTimingAndDestroy();
        Log(ctx.AnswerTag + TokenMask.Apply(result.Data));

        var answer = ServerAnswer.TryParse(result.Data);
        if (answer is null) return;
        if (answer.Code == AnswerCode.Unauthorized && !ctx.SignedInAgain && ctx.Path != NetworkCommunicationURL.INTERFACE_GAME_START)
        {
            SignInAgainThenRepeat(ctx);
            return;
        }
        if (answer.Code != AnswerCode.Success) CountRefusal(ctx.Path);
        var before = Data.userInfo;
        try
        {
            ctx.OnAnswer(answer);
            // The newest record is kept for the next start's Main; the settings file is written when the game closes.
            if (!ReferenceEquals(before, Data.userInfo) && Data.userInfo is { } info)
            {
                KeptPlayerRecord.Keep(GameObject.Host.Settings, info, Data.isViewExchange);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // The answer lacks what the handler reads: stop here, the flag stays as it was.
            Log(ctx.AnswerTag + " unreadable answer: " + e.Message, LogLevel.Warning);
        }
    }

    private void OnError(RequestContext ctx, WWWPostResult result)
    {
        Log(ctx.PlainErrorLog ? result.Data : "Error" + result.Data, LogLevel.Warning);
        if (IsStale(ctx)) return;
        if (ctx.UsesLoading) SetLoading(false);
        ctx.Watchdog!.StopTimingAndDestroy();
        if (ISCode_9) return;
        // A dropped connection must not leave the player facing a screen that waits for ever: offer the same request again.
        _pendingRetries.Add(ctx.Retry);
        HintCanvas.Instance.ShowRetry(LocalizationManager.GetText(90, "Connection failed. Please check your network."), LocalizationManager.GetText(91, "Retry"), RetryPending);
    }

    // A lapsed token: app start signs the device in again (a new token, the same player by device), then the request
    // goes once more with the same parameters; the player sees neither a message nor a dialog.
    private void SignInAgainThenRepeat(RequestContext ctx)
    {
        ctx.SignedInAgain = true;
        if (!_signingIn)
        {
            Log("Token refused: signing in again before " + ctx.Path);
            SendAppStartEventToServer();
        }
        WaitForSignIn(ctx);
    }

    private void WaitForSignIn(RequestContext ctx)
    {
        _afterSignIn.Add(ctx);
        if (_afterSignIn.Count == 1) StartRoutine(RepeatAfterSignIn());
    }

    private IEnumerator<Engine.Routines.Wait> RepeatAfterSignIn()
    {
        yield return Engine.Routines.Wait.Until(() => SendAppStartEventToServerState == CommunicateState.Passed);
        var waiting = _afterSignIn.ToArray();
        _afterSignIn.Clear();
        foreach (var ctx in waiting)
        {
            var param = ctx.Param["userInfo"] as JsonObject ?? ctx.Param;
            if (param.ContainsKey("uid")) param["uid"] = Uid;
            Send(ctx);
        }
    }

    private void RetryPending()
    {
        var retries = _pendingRetries.ToArray();
        _pendingRetries.Clear();
        foreach (var retry in retries) retry();
    }

    // While app start is under way a request waits for its token (and the player number it brings), so nothing is
    // sent, let alone spent, on the record kept from the last run.
    private void Request(string path, string tag, JsonObject param, Action retry, Action<ServerAnswer> onAnswer, string? answerTag = null)
    {
        var ctx = new RequestContext
        {
            Path = path,
            RequestTag = tag,
            AnswerTag = answerTag ?? tag,
            Param = param,
            Retry = retry,
            OnAnswer = onAnswer,
        };
        if (_signingIn) WaitForSignIn(ctx);
        else Send(ctx);
    }
}
