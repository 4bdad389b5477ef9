using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Rewards;

/// <summary>
/// The reward box after a box level: open it now (after a rewarded video, except on the first level) or put it
/// away into the treasure chest. Either way the win popup follows.
/// </summary>
public sealed class RewardBoxReward : MonoSingleton<RewardBoxReward>
{
    public const int CollectToChest = 2;

    public Image? Reward;
    public Text? Num;
    public GameObject? Bg;
    public Transform? Tra;
    public Transform? AwakeTra;
    public GameObject? VedioImage;
    public GameObject? Guide2;

    public Button? openButton;
    public Button? putAwayButton;

    private bool _chosen;

    /// <summary>True once the player has opened or put away this box: a second press would claim or store it twice.</summary>
    public bool IsChosen => _chosen;

    private static bool IsFirstLevel => UserData.Instance.userInfo?.gameNode == 1;

    // Replaces the base step: the popup is registered on first access; here it only keeps the body's home.
    protected override void Awake() => AwakeTra = Transform;

    protected override void OnEnable()
    {
        if (Bg is not null && AwakeTra is not null)
        {
            Bg.Transform.Position = AwakeTra.Position;
            Bg.Transform.LocalScale = Vector3.One;
        }
        var first = IsFirstLevel;
        Guide2?.SetActive(first);
        // The mark tells whether opening costs a video, so it follows the level, not what an earlier box left.
        VedioImage?.SetActive(!first);
        SetChosen(false);
    }

    public void Refresh(string str1, Sprite? ima = null)
    {
        if (Reward is not null)
        {
            var t = Reward.Transform;
            t.LocalScale = t.LocalScale with { X = 1, Y = 1 };
            if (ima is not null)
            {
                Reward.Sprite = ima;
                Reward.SetNativeSize();
            }
        }
        if (Num is not null) Num.Value = str1;
    }

    public void GetReward()
    {
        if (_chosen) return;
        if (IsFirstLevel)
        {
            Claim();
        }
        else
        {
            // Paid by the video: claimed even if the box was closed meanwhile.
            AdsManager.Instance.ShowVideoAd(() =>
            {
                if (!_chosen) Claim();
            });
        }
        if (Guide2 is { ActiveSelf: true }) Guide2.SetActive(false);
    }

    public IEnumerator<Wait> Send(int gamelevel)
    {
        var center = CommunicationCenter.Instance;
        center.SendGetLevelReward(gamelevel, CommunicationCenter.uuid());
        yield return Wait.Until(() => center.GetLevelRewardState == CommunicateState.Passed);
        if (!IsActiveAndEnabled)
        {
            // The box was closed meanwhile (the game screen was left): no win popup to hand over to, but the header
            // shows what was paid.
            yield return PlayerRecord.Reload();
            yield break;
        }
        WindowManager.instance?.CloseObj(WindowName.RewardBoxReward);
        ShowWinPopup();
    }

    public void close()
    {
        if (_chosen) return;
        SetChosen(true);
        StartRoutine(RewardBoxMove());
    }

    public IEnumerator<Wait> RewardBoxMove()
    {
        var center = CommunicationCenter.Instance;
        center.GetLevelRewardInfo();
        yield return Wait.Until(() => center.LevelRewardState == CommunicateState.Passed);
        WindowManager.instance?.CloseObj(WindowName.RewardBoxReward);
        if (UICurrencyCollect.HasInstance) UICurrencyCollect.Instance.StartPlay(GameObject, CollectToChest);
        ShowBoxOnBadge();
        ShowWinPopup();
    }

    // The box is stored by the level-end report that follows, so the list just loaded does not hold it yet.
    private void ShowBoxOnBadge()
    {
        var fund = GameObject.Host.Scenes.Find("Canvas/PlayerFund")?.GetComponent<PlayerFund>();
        if (fund is null) return;
        var data = UserData.Instance;
        var count = data.GameLevelRewadCode == 2 ? 1 : (data.LevelRewards?.Count ?? 0) + 1;
        fund.LewardNumImage?.SetActive(true);
        if (fund.LewardNum is not null) fund.LewardNum.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    // The claim runs on the runner: closing the box before the answer does not end it.
    private void Claim()
    {
        SetChosen(true);
        RewardRunner.Instance.Run(Send(UserData.Instance.userInfo?.gameNode ?? 0));
    }

    private static void ShowWinPopup() => GW_GAME_PLAY.instance?.popupWin?.SetActive(true);

    private void SetChosen(bool chosen)
    {
        _chosen = chosen;
        if (openButton is not null) openButton.Interactable = !chosen;
        if (putAwayButton is not null) putAwayButton.Interactable = !chosen;
    }
}
