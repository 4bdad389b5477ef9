using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Rewards;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Play;

/// <summary>
/// The popup after a won level: shows the coin reward, records the level locally, reports the level end (doubled after
/// a rewarded video if the player asks), then starts the next level at once or returns to the Main screen.
/// </summary>
public sealed class PopupWin : Behaviour
{
    public const int LevelCap = 600;
    public const int NotEnoughLightningText = 68;
    public const float ToastSeconds = 2f;

    private bool _isShowBoard = true;
    private bool _reporting;
    private int _refusalsBeforeQuit = -1;

    public CanvasGroup? canvasGroup;
    public Text? RewardNum;
    public GameObject? Guide;

    /// <summary>The control that brings the popup back while the player looks at the board.</summary>
    public GameObject? backToPopup;

    public Button? nextButton;
    public Button? doubleButton;

    public bool isShowBoard
    {
        get => _isShowBoard;
        set
        {
            _isShowBoard = value;
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = value ? 1 : 0;
                canvasGroup.BlocksRaycasts = value;
            }
            backToPopup?.SetActive(!value);
        }
    }

    /// <summary>True from the first press of next or double reward until the popup closes: the level end is reported once.</summary>
    public bool IsReporting => _reporting;

    protected override void OnEnable()
    {
        // A win reported for a quit before the popup came up stays reported: the popup shows with its buttons off.
        var reportedForQuit = _refusalsBeforeQuit >= 0;
        _reporting = reportedForQuit;
        SetButtons(!reportedForQuit);
        var data = UserData.Instance;
        Guide?.SetActive(data.userInfo?.gameNode == 1);
        var practice = Levels.PracticeRun.IsOn;
        if (RewardNum is not null)
        {
            RewardNum.Value = practice ? Cashout.CashoutTexts.Get(Cashout.CashoutTexts.Practice) : "+" + (data.GameStartInfo?.coin ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        doubleButton?.GameObject.SetActive(!practice);
        isShowBoard = true;
        GameManager.RecordLevelPassed();
    }

    /// <summary>
    /// The game is quitting on a won level (the popup open, or not up yet: the board's last stroke, the reward box): a
    /// win not reported yet is reported now, at the single reward, so that the level stays won. True when that report
    /// went out; <see cref="QuitReportAnswered"/> tells when it is answered. Nothing follows the answer (no next level
    /// is started): the game is closing.
    /// </summary>
    public bool ReportBeforeQuit()
    {
        var won = GameObject.ActiveInHierarchy || (GameManager.gameState == GameState.WIN && ZelvoGameplayControl.instance is { isLevelEditor: false });
        if (!won || _reporting || _refusalsBeforeQuit >= 0 || Levels.PracticeRun.IsOn) return false;
        _reporting = true;
        SetButtons(false);
        var center = CommunicationCenter.Instance;
        _refusalsBeforeQuit = center.RefusalsOf(NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER);
        center.SendGameOver(ZelvoGameplayControl.LevelSource(), false, CommunicationCenter.uuid());
        return true;
    }

    /// <summary>True once the server has answered the report sent by <see cref="ReportBeforeQuit"/>, whether it took it or not.</summary>
    public bool QuitReportAnswered
    {
        get
        {
            if (_refusalsBeforeQuit < 0) return false;
            var center = CommunicationCenter.Instance;
            return center.GameOverState == CommunicateState.Passed || center.RefusalsOf(NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER) != _refusalsBeforeQuit;
        }
    }

    public void ShowBoard() => isShowBoard = true;

    public void HideBoard() => isShowBoard = false;

    public void Next(bool isDouble)
    {
        if (_reporting) return;
        if (Levels.PracticeRun.IsOn)
        {
            // Practice reports nothing and pays nothing: straight back to the Main screen.
            _reporting = true;
            SetButtons(false);
            LeaveForMain(UserData.Instance.userInfo ?? new UserInfo());
            return;
        }
        if (!isDouble)
        {
            Report(false);
            return;
        }
        // Only a video watched to the end continues; a skipped one leaves the popup as it is. A watched one is
        // reported doubled even if the popup was closed meanwhile.
        AdsManager.Instance.ShowVideoAd(() =>
        {
            if (!_reporting) Report(true);
        });
    }

    /// <summary>
    /// Reports the level end and shows the new record in the header; then, while the popup is still open, goes on
    /// to the next level or the Main screen.
    /// </summary>
    public IEnumerator<Wait> GameOver(bool isDouble)
    {
        var center = CommunicationCenter.Instance;
        // The level on the board: the server's current one, or the one asked for on the command line.
        center.SendGameOver(ZelvoGameplayControl.LevelSource(), isDouble, CommunicationCenter.uuid());
        yield return Wait.Until(() => center.GameOverState == CommunicateState.Passed);
        yield return PlayerRecord.Reload();
        // What follows is the popup's own: closing it ends it, as it ends every routine of the popup.
        if (IsActiveAndEnabled) StartRoutine(AfterReport());
    }

    private IEnumerator<Wait> AfterReport()
    {
        var center = CommunicationCenter.Instance;
        var data = UserData.Instance;
        var log = GameObject.Host.Logger;
        if (UICurrencyCollect.HasInstance) UICurrencyCollect.Instance.StartPlay(GameObject, 1);
        AudioManager.instance?.PlaySound(AudioClipType.Coin);

        var user = data.userInfo!;
        if (user.gameNode == 2 && data.isViewExchange != 0)
        {
            log.LogGameInfo(" 开放地区返回主界面");
            if (WindowManager.instance is { } wm) wm.ShowGuide = true;
            LeaveForMain(user);
            yield break;
        }
        log.LogGameInfo("未开放地区继续游戏");
        if (user.heartNum >= user.expendNum && user.gameNode <= LevelCap)
        {
            center.SendGameStart(user.gameNode);
            yield return Wait.Until(() => center.GameStartState == CommunicateState.Passed);
            yield return PlayerRecord.Reload();
            // Nothing waits after this: hiding the popup ends its routines.
            ZelvoGameplayControl.instance?.StartNewGame();
            GameObject.SetActive(false);
            yield break;
        }
        log.LogGameInfo("关卡上限返回主界面");
        HintCanvas.Instance.ShowHint(LocalizationManager.GetText(NotEnoughLightningText, "Not enough lightning"), ToastSeconds);
        LeaveForMain(data.userInfo!);
    }

    // The report runs on the runner: the level end (doubled after a video) is sent and shown even if the popup closes.
    private void Report(bool isDouble)
    {
        _reporting = true;
        SetButtons(false);
        RewardRunner.Instance.Run(GameOver(isDouble));
    }

    private void LeaveForMain(UserInfo user)
    {
        AudioManager.instance?.PlayMusic(AudioClipType.NewMain);
        if (user.loginState != 1) PlayerFund.Existing?.ShowLogIn(true);
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
        GameObject.SetActive(false);
    }

    private void SetButtons(bool interactable)
    {
        if (nextButton is not null) nextButton.Interactable = interactable;
        if (doubleButton is not null) doubleButton.Interactable = interactable;
    }
}
