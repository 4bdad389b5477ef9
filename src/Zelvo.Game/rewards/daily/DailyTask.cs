using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The daily-task window: the task tab and the sign-in tab (each shown once its data has arrived), the sign-in tab's
/// red dot, and on the way out the Main screen's task dot from a fresh task list.
/// </summary>
public sealed class DailyTask : Behaviour
{
    // A darker shade of the red tab colour: it reads at 4.5:1 on the white panel.
    public static readonly Color SelectedTab = new(0.816f, 0.243f, 0.29f, 1f);
    public static readonly Color OtherTab = new(0.039f, 0.388f, 0.549f, 1f);
    public const string MainDotPath = "Canvas/Main/ButtonGroup/TaskButton/Dot";

    public Button? SignInBuoon;
    public Button? TaskButton;
    public Text? SignInText;
    public Text? TaskText;
    public GameObject? SignIn;
    public GameObject? Task;
    public GameObject? Dot;

    private Routine? _tab;
    private Routine? _back;

    protected override void OnEnable()
    {
        _tab = null;
        _back = null;
        ShowTaskTab();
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
        SetTabImages(signInSelected: true);
        SignIn?.SetActive(false);
        SignIn?.SetActive(true);
        Task?.SetActive(false);
        SetLabels(SignInText, TaskText);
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
        WindowOpener.ShowWheelFace(GameObject.Host);
        WindowManager.OpenWindow(WindowName.Main);
    }

    private void ShowTaskTab()
    {
        SetTabImages(signInSelected: false);
        SignIn?.SetActive(false);
        Task?.SetActive(true);
        SetLabels(TaskText, SignInText);
        GameObject.Host.Logger.LogPage("DailyTask", "Tasks");
    }

    // The raised face marks the selected tab, as on the kit's tab bars; the other lies flat on the track.
    private void SetTabImages(bool signInSelected)
    {
        if (SignInBuoon?.TargetGraphic is { } signIn) signIn.Enabled = signInSelected;
        if (TaskButton?.TargetGraphic is { } task) task.Enabled = !signInSelected;
    }

    private static void SetLabels(Text? selected, Text? other)
    {
        if (selected is not null) selected.Color = SelectedTab;
        if (other is not null) other.Color = OtherTab;
    }
}
