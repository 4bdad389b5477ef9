using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Home;

/// <summary>
/// The home screen: the current level and its lightning cost, the mascot, the task dot, and the buttons that
/// start the level or open the other screens (those that need server data only once it has arrived).
/// </summary>
public sealed class Main : Behaviour
{
    public const int LastLevel = 600;
    public const float MascotRestY = 70;
    public const float MascotHopY = 100;
    public const float HopSeconds = 0.2f;
    private static readonly Vector3 SquashScale = new(0.99f, 0.98f, 1f);

    public GameObject? ZelvoGameplay;
    public Text? LevelNum;
    public Text? expendNum;
    public GameObject? Monster;
    public GameObject? Dot;

    // One waiting routine per button: a new press replaces the old wait, so one answer opens one window.
    private Routine? _starting;
    private Routine? _store;
    private Routine? _tasks;
    private Routine? _history;

    private static CommunicationCenter Center => CommunicationCenter.Instance;

    private static UserInfo? Info => UserData.Instance.userInfo;

    private Action? _answerHook;

    protected override void Awake()
    {
        // Main may be drawn from the record kept from the last run: each start answer brings the true one.
        _answerHook = () =>
        {
            if (GameObject.ActiveInHierarchy) ShowRecord();
        };
        if (CommunicationCenter.Existing is { } center) center.StartAnswerArrived += _answerHook;
    }

    protected override void OnDestroy()
    {
        if (CommunicationCenter.Existing is { } center) center.StartAnswerArrived -= _answerHook;
    }

    protected override void OnEnable()
    {
        Levels.PracticeRun.End();
        GameObject.Host.Scenes.Find("Canvas/PlayerFund")?.SetActive(true);
        ShowRecord();
        var wm = WindowManager.instance;
        if (wm is not null && wm.ShowGuide)
        {
            wm.ShowGuide = false;
            wm.Guide?.SetActive(true);
        }
    }

    private void ShowRecord()
    {
        var info = Info;
        if (LevelNum is not null) LevelNum.Value = info is null ? "-" : info.gameNode.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (expendNum is not null) expendNum.Value = "-" + (info?.expendNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshDot();
    }

    private void RefreshDot()
    {
        if (Dot is null) return;
        var data = UserData.Instance;
        var unclaimed = 0;
        if (data.DailyTaskInfo is { } tasks)
        {
            foreach (var task in tasks)
            {
                if (task.received != 1) unclaimed++;
            }
        }
        var show = unclaimed > 0 || data.SignInData is { sign: true };
        if (show) GameObject.Host.Logger.LogGameDebug("未领取的任务奖励数量:" + unclaimed);
        Dot.SetActive(show);
    }

    public void StartGame()
    {
        if ((Info?.gameNode ?? 0) > LastLevel)
        {
            HintCanvas.Instance.ShowHint(HomeTexts.MoreLevelsSoon, WindowOpener.ToastSeconds);
            return;
        }
        RestartRoutine(ref _starting, StartGameCrt());
    }

    private IEnumerator<Wait> StartGameCrt()
    {
        var center = Center;
        yield return PlayerRecord.Reload();
        center.SendGameStart(Info?.gameNode ?? 0);
        // A refusal opens the lightning popup and leaves this wait where it is.
        yield return Wait.Until(() => center.GameStartState == CommunicateState.Passed);
        PlayerRecord.Show();
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        ZelvoGameplay?.SetActive(true);
        AudioManager.instance?.StopMusic();
        AudioManager.instance?.PlaySound(AudioClipType.LevelStart);
    }

    public void ClickMonster()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Monster);
        // A hop is play, not a result: with motion reduced the mascot stays put.
        if (Monster is null || Theme.Motion.IsReduced(GameObject.Host)) return;
        var t = Monster.Transform;
        t.LocalMoveY(MascotHopY, HopSeconds);
        t.ScaleTo(SquashScale, HopSeconds);
        t.LocalMoveY(MascotRestY, HopSeconds).SetDelay(HopSeconds);
        t.ScaleTo(Vector3.One, HopSeconds).SetDelay(HopSeconds);
    }

    public void OpenStore()
    {
        Click();
        RestartRoutine(ref _store, WindowOpener.OpenAfter(WindowName.Store, static c => c.GetStoreGoods(), static c => c.StroeGoodsState));
    }

    public void OpenDailyTask()
    {
        Click();
        RestartRoutine(ref _tasks, WindowOpener.OpenAfter(WindowName.DailyTask, static c => c.GetDailyTaskInfo(), static c => c.DailyTaskState));
    }

    public void OpenAccount()
    {
        Click();
        if (!WindowOpener.Open(WindowName.Account)) return;
        var wm = WindowManager.instance;
        if (wm?.Guide is { ActiveSelf: true } guide)
        {
            guide.SetActive(false);
            wm.ShowAccountGuide = true;
        }
    }

    /// <summary>The level plate: the list of levels, where passed ones can be practised.</summary>
    public void OpenLevelList()
    {
        Click();
        WindowOpener.Show(WindowName.LevelSelect);
    }

    public void OpenSetting()
    {
        Click();
        WindowOpener.Open(WindowName.Setting);
    }

    public void OpenExchangeHistory()
    {
        Click();
        if (Info?.loginState != 1)
        {
            GameObject.Host.Logger.LogGameInfo("未登录");
            GameObject.Host.Scenes.Find("Canvas/Login")?.SetActive(true);
            return;
        }
        RestartRoutine(ref _history, ShowExchangeHistory());
    }

    private IEnumerator<Wait> ShowExchangeHistory()
    {
        var center = Center;
        center.GetExchangeRecord();
        yield return Wait.Until(() => center.ExchangeRecordState == CommunicateState.Passed);
        WindowOpener.Show(WindowName.ExchangeHistory);
    }


    private static void Click() => AudioManager.instance?.PlaySound(AudioClipType.Button);
}
