using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The daily-task window: the task tab and the sign-in tab (each shown once its data has arrived), the sign-in tab's
/// red dot, and on the way out the Main screen's task dot from a fresh task list.
/// </summary>
public sealed class DailyTask : Behaviour
{
    public const string MainDotPath = "Canvas/Main/ButtonGroup/TaskButton/Dot";

    public Button? SignInBuoon;
    public Button? TaskButton;
    public Text? SignInText;
    public Text? TaskText;
    public GameObject? SignIn;
    public GameObject? Task;
    public GameObject? Dot;

    /// <summary>The tab bar of the two tabs; a tab is marked once its page's data is in.</summary>
    public Theme.TabBar? Tabs;

    /// <summary>
    /// Both tabs share this slot, so pressing one while the other is loading drops the earlier
    /// switch. Leaving has its own slot, so a tab press does not cancel it.
    /// </summary>
    private Routine? _tab;
    private Routine? _back;

    protected override void OnEnable()
    {
        // Handles from an earlier showing are dropped, so Restart begins with empty slots.
        _tab = null;
        _back = null;
        ShowTaskTab();
        // Lit only when sign-in data is present and its sign flag is true; missing data leaves the
        // dot off.
        Dot?.SetActive(UserData.Instance.SignInData is { sign: true });
    }

    public void OpenTask()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        RestartRoutine(ref _tab, SendGetDailyTaskInfo());
    }

    public void OpenSignIn()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        RestartRoutine(ref _tab, GetSignInInfo());
    }

    public void BackToMain() => RestartRoutine(ref _back, Back());

    public IEnumerator<Wait> SendGetDailyTaskInfo()
    {
        var center = CommunicationCenter.Instance;
        center.GetDailyTaskInfo();
        yield return Wait.Until(() => center.DailyTaskState == CommunicateState.Passed);
        // Shown again, so the list is rebuilt from the fresh data.
        Task?.SetActive(false);
        ShowTaskTab();
    }

    public IEnumerator<Wait> GetSignInInfo()
    {
        var center = CommunicationCenter.Instance;
        center.GetSignInInfo();
        yield return Wait.Until(() => center.SignInRewardState == CommunicateState.Passed);
        Tabs?.Show(1);
        SignIn?.SetActive(false);
        SignIn?.SetActive(true);
        Task?.SetActive(false);
        GameObject.Host.Logger.LogPage("DailyTask", "SignIn");
    }

    public IEnumerator<Wait> Back()
    {
        var center = CommunicationCenter.Instance;
        center.GetDailyTaskInfo();
        yield return Wait.Until(() => center.DailyTaskState == CommunicateState.Passed);
        var data = UserData.Instance;
        var unclaimed = 0;
        if (data.DailyTaskInfo is { } tasks)
        {
            foreach (var task in tasks)
            {
                if (task.received != 1) unclaimed++;
            }
        }
        var due = unclaimed > 0 || data.SignInData is { sign: true };
        if (due) GameObject.Host.Logger.LogGameDebug("未领取的任务奖励数量:" + unclaimed);
        GameObject.Host.Scenes.Find(MainDotPath)?.SetActive(due);
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
    }

    private void ShowTaskTab()
    {
        Tabs?.Show(0);
        SignIn?.SetActive(false);
        Task?.SetActive(true);
        GameObject.Host.Logger.LogPage("DailyTask", "Tasks");
    }
}
