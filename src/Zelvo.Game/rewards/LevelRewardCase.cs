/*
 * Binds one chest row to one reward and carries out its claim. The chest fills the row through
 * SetData, which arms the button; a press goes to GetReward, and once the video has played, its
 * callback takes the chest's claim slot with BeginClaim and starts Send. Send waits for three
 * server replies in turn, then passes the row's index to DestroyLevelReward, which frees the slot
 * when the row has gone.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.App;
using Zelvo.Game.Net;

namespace Zelvo.Game.Rewards;

/// <summary>One reward box in the chest: its name, its amount, and the claim button that asks for a video first.</summary>
public sealed class LevelRewardCase : Behaviour
{
    public Text? rewardName;
    public Text? rewardNumText;
    public Button? Button;
    public Sprite[] sprites = [];
    public int TheNumberOfSeat;

    public void SetData(LevelRewards data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (rewardName is not null) rewardName.Value = data.rewardName ?? "";
        if (rewardNumText is not null) rewardNumText.Value = "+" + data.rewardNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Button is null) return;
        var level = data.gameLevle;
        // Rows are pooled, so a listener left from an earlier reward would claim that level as
        // well on the same press.
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(() => GetReward(level));
    }

    public void GetReward(int gamelevel)
    {
        if (TreasureChest.Existing is { IsClaiming: true }) return;
        AdsManager.Instance.ShowVideoAd(() =>
        {
            // Checked again because the window may have closed while the video ran; BeginClaim
            // comes last, so the slot is taken only when Send will start.
            if (IsActiveAndEnabled && TreasureChest.Existing is { } chest && chest.BeginClaim()) StartRoutine(Send(gamelevel));
        });
    }

    public IEnumerator<Wait> Send(int gamelevel)
    {
        var center = CommunicationCenter.Instance;
        center.SendGetLevelReward(gamelevel, CommunicationCenter.uuid());
        yield return Wait.Until(() => center.GetLevelRewardState == CommunicateState.Passed);
        center.GetUserInfo();
        yield return Wait.Until(() => center.UserInfoState == CommunicateState.Passed);
        center.GetLevelRewardInfo();
        yield return Wait.Until(() => center.LevelRewardState == CommunicateState.Passed);

        // The index is looked up after the waits, right before DestroyLevelReward uses it as a
        // child position.
        var parent = Transform.Parent;
        if (parent is not null)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GameObject.Name == GameObject.Name) TheNumberOfSeat = i;
            }
        }
        TreasureChest.Existing?.DestroyLevelReward(TheNumberOfSeat);
        if (PlayerFund.Existing is { } fund)
        {
            fund.RefreshPlayerInformation();
            fund.RefreshLevelRewardNum();
        }
    }
}
