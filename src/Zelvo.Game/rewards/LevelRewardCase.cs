using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.App;
using Zelvo.Game.Home;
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

    // The box this row shows: a claim answered after the row was bound to another box leaves it alone.
    private int _level;

    public void SetData(LevelRewards data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (rewardName is not null) rewardName.Value = data.rewardName ?? "";
        if (rewardNumText is not null) rewardNumText.Value = "+" + data.rewardNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Button is null) return;
        var level = data.gameLevle;
        _level = level;
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(() => GetReward(level));
    }

    public void GetReward(int gamelevel)
    {
        if (TreasureChest.Existing is { IsClaiming: true }) return;
        // The claim runs on the runner: closing the chest before the answer does not lose the watched video.
        AdsManager.Instance.ShowVideoAd(() =>
        {
            if (TreasureChest.Existing is { } chest && chest.BeginClaim()) RewardRunner.Instance.Run(Send(gamelevel));
        });
    }

    public IEnumerator<Wait> Send(int gamelevel)
    {
        var center = CommunicationCenter.Instance;
        center.SendGetLevelReward(gamelevel, CommunicationCenter.uuid());
        yield return Wait.Until(() => center.GetLevelRewardState == CommunicateState.Passed);
        yield return PlayerRecord.Reload();
        center.GetLevelRewardInfo();
        yield return Wait.Until(() => center.LevelRewardState == CommunicateState.Passed);
        PlayerFund.Existing?.RefreshLevelRewardNum();

        var chest = TreasureChest.Existing;
        if (!IsActiveAndEnabled || _level != gamelevel)
        {
            // The chest was closed or rebuilt meanwhile: no row to slide out; an open chest shows the list just loaded.
            chest?.EndClaim();
            if (chest is { IsActiveAndEnabled: true }) chest.RefreshTheInterface();
            yield break;
        }
        var parent = Transform.Parent;
        if (parent is not null)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GameObject.Name == GameObject.Name) TheNumberOfSeat = i;
            }
        }
        chest?.DestroyLevelReward(TheNumberOfSeat);
    }
}
