using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>One task row: title, reward, progress bar, and the go, claim or received button by the task's state.</summary>
public sealed class DailyTaskCase : Behaviour
{
    public Text? RewardName;
    public Text? RewardNum;

    /// <summary>The icon of the reward's kind, beside its amount.</summary>
    public Image? RewardIcon;
    public Text? TaskId;
    public Image? OngoingImage;
    public GameObject? OngoingButton;
    public GameObject? FinishButton;
    public GameObject? ReceivedButton;
    public Text? OngoingButtonText;

    // The jump runs on the row: closing the window (which hands the rows back) ends a jump still waiting.
    private Routine? _jump;

    // The task this row shows: a claim answered after the row was bound to another task leaves it alone.
    private int _taskId;

    /// <summary>
    /// Looked up from the row's parent at each read, so it is null while the row has no parent or
    /// no Task above it.
    /// </summary>
    private ClaimLock? Claim => Transform.Parent?.GameObject.GetComponentInParent<Task>()?.Claim;

    public void SetData(DailyTaskInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _taskId = data.taskId;
        OngoingButton?.SetActive(false);
        FinishButton?.SetActive(false);
        ReceivedButton?.SetActive(false);
        if (TaskId is not null) TaskId.Value = data.taskId.ToString(CultureInfo.InvariantCulture);
        if (RewardName is not null) RewardName.Value = data.taskTitle ?? "";
        if (RewardNum is not null) RewardNum.Value = "+" + data.rewardNum.ToString(CultureInfo.InvariantCulture);
        if (RewardIcon is not null) RewardIcon.Sprite = TaskRewardIcon.For(data.rewardIcon);

        if (data.finished != 0 && data.received != 0)
        {
            Fill(1);
            ReceivedButton?.SetActive(true);
            return;
        }
        if (data.finished != 0)
        {
            Fill(1);
            FinishButton?.SetActive(true);
            if (FinishButton?.GetComponent<Button>() is { } claim)
            {
                var taskId = data.taskId;
                claim.OnClick.RemoveAllListeners();
                claim.OnClick.AddListener(() => GetReward(taskId));
            }
            return;
        }
        OngoingButton?.SetActive(true);
        if (OngoingButtonText is not null) OngoingButtonText.Value = data.taskNum.ToString(CultureInfo.InvariantCulture) + "/" + data.taskCount.ToString(CultureInfo.InvariantCulture);
        // A goal of 0 would divide by zero; the server sends positive goals, an empty bar is the safe reading.
        Fill(data.taskCount > 0 ? data.taskNum / (float)data.taskCount : 0);
        if (OngoingButton?.GetComponent<Button>() is { } go)
        {
            var jumpType = data.jumpType;
            go.OnClick.RemoveAllListeners();
            go.OnClick.AddListener(() => Jump(jumpType));
        }
    }

    public void Jump(int jumpType)
    {
        switch (jumpType)
        {
            case 1:
                Leave();
                RestartRoutine(ref _jump, JumpToTurnTable());
                break;
            case 2:
                Leave();
                WindowManager.OpenWindow(WindowName.Main);
                break;
            case 3:
                Leave();
                RestartRoutine(ref _jump, JumpToShop());
                break;
        }
    }

    public IEnumerator<Wait> JumpToTurnTable()
    {
        var center = CommunicationCenter.Instance;
        center.GetTurnTableInfo();
        // The window change comes after this wait, so the daily window stays open until the
        // turntable info has passed.
        yield return Wait.Until(() => center.TurnTableInfoState == CommunicateState.Passed);
        JumpTo(WindowName.Turntable);
    }

    public IEnumerator<Wait> JumpToShop()
    {
        var center = CommunicationCenter.Instance;
        center.GetStoreGoods();
        yield return Wait.Until(() => center.StroeGoodsState == CommunicateState.Passed);
        JumpTo(WindowName.Store);
    }

    public void GetReward(int taskId)
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (Claim is not { } claim || !claim.TryTake()) return;
        // The claim runs on the runner: closing the window before the answer does not lose the watched video.
        claim.AfterVideo(() => RewardRunner.Instance.Run(Send(claim, taskId)));
    }

    public IEnumerator<Wait> Send(ClaimLock? claim, int taskId)
    {
        var center = CommunicationCenter.Instance;
        var answered = ClaimLock.PassedOrRefused(() => center.GetDailyTaskRewardState, NetworkCommunicationURL.INTERFACE_USER_GETDAILYTASKREWARD);
        center.SendGetDailyTaskReward(taskId, CommunicationCenter.uuid());
        yield return Wait.Until(answered);
        if (center.GetDailyTaskRewardState != CommunicateState.Passed)
        {
            claim?.Release();
            yield break;
        }
        yield return PlayerRecord.Reload();
        if (IsActiveAndEnabled && _taskId == taskId)
        {
            FinishButton?.SetActive(false);
            ReceivedButton?.SetActive(true);
        }
        claim?.Release();
    }

    private void Fill(float amount)
    {
        if (OngoingImage is not null) OngoingImage.FillAmount = amount;
    }

    private static void Leave()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        GameManager.gameState = GameState.SELECT_GAME;
    }

    private void JumpTo(WindowName window)
    {
        var wm = WindowManager.instance;
        wm?.CloseObj(WindowName.DailyTask);
        WindowManager.OpenWindow(window);
    }
}
