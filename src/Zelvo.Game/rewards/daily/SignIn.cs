using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Protocol;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The sign-in tab: the seven-day calendar from the server, today's plain or doubled (after a video) sign-in, and
/// the local update of the calendar once the server has granted it.
/// </summary>
public sealed class SignIn : Behaviour
{
    public const int Signed = 2;
    public const int LastDayIndex = 6;
    public const string TabDotPath = "Canvas/DailyTask/Bg/Tabs/Change/Dot";

    public GameObject[] Days = [];
    public GameObject? Button;
    public GameObject? DoubleButton;
    public GameObject? Already;

    /// <summary>
    /// Made on the first read of Claim, which also fixes its owner: the parent of Button, or this
    /// object if there is none.
    /// </summary>
    private ClaimLock? _claim;

    /// <summary>Both sign-in buttons send the one claim of the day; it outlives the tab, and its end gives the lock back.</summary>
    public ClaimLock Claim => _claim ??= new ClaimLock(Button?.Transform.Parent?.GameObject ?? GameObject);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var data = UserData.Instance.SignInData;
        // Missing calendar data counts as not signable, so the plate is shown instead of the
        // buttons.
        var canSign = data is { sign: true };
        Button?.SetActive(canSign);
        DoubleButton?.SetActive(canSign);
        Already?.SetActive(!canSign);
        var days = data?.signList;
        for (var i = 0; i < Days.Length; i++)
        {
            var cell = Days[i].Transform;
            // A list that is null or shorter than Days gives null here, and the label then shows a
            // bare "+".
            var day = days is not null && i < days.Count ? days[i] : null;
            if (cell.ChildCount > 3) cell.GetChild(3).GameObject.SetActive(day?.signStatus == Signed);
            var reward = day?.signReward ?? "";
            if (i < LastDayIndex)
            {
                SetText(cell, 0, -1, "+" + reward);
                continue;
            }
            // The last day has two rewards joined by "#"; a missing second part leaves its label empty.
            var parts = reward.Split('#');
            // "5#10" gives "+5" in the first holder and "+10" in the second.
            SetText(cell, 0, 0, "+" + parts[0]);
            SetText(cell, 1, 0, parts.Length > 1 ? "+" + parts[1] : "");
        }
    }

    public void ClickSignIn(bool isDouble)
    {
        Ui.AudioManager.instance?.PlaySound(Ui.AudioClipType.Button);
        if (!Claim.TryTake()) return;
        // The sign-in runs on the runner: leaving the tab before the answer does not lose the day or the video.
        if (!isDouble)
        {
            RewardRunner.Instance.Run(SendSignIn(false));
            return;
        }
        Claim.AfterVideo(() => RewardRunner.Instance.Run(SendSignIn(true)));
    }

    public IEnumerator<Wait> SendSignIn(bool isDouble)
    {
        var uuid = CommunicationCenter.uuid();
        var center = CommunicationCenter.Instance;
        var answered = ClaimLock.PassedOrRefused(() => center.SignInState, NetworkCommunicationURL.INTERFACE_GAME_SIGNIN);
        center.SendSignIn(uuid, isDouble);
        yield return Wait.Until(answered);
        if (center.SignInState != CommunicateState.Passed)
        {
            Claim.Release();
            yield break;
        }
        GameObject.Host.Scenes.Find(TabDotPath)?.SetActive(false);
        yield return PlayerRecord.Reload();
        if (UserData.Instance.SignInData is { } data)
        {
            data.sign = false;
            if (data.signList is { } list)
            {
                foreach (var day in list)
                {
                    if (day.signDay == data.signDay) day.signStatus = Signed;
                }
            }
        }
        Claim.Release();
        if (IsActiveAndEnabled) Refresh();
    }

    // child, then grandchild when grandchild >= 0: the text widget that holds a day's label.
    private static void SetText(Transform cell, int child, int grandchild, string value)
    {
        // A cell with fewer children than expected is skipped without an error.
        if (cell.ChildCount <= child) return;
        var holder = cell.GetChild(child);
        if (grandchild >= 0)
        {
            if (holder.ChildCount <= grandchild) return;
            holder = holder.GetChild(grandchild);
        }
        if (holder.GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}
