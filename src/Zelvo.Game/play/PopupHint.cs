using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Rewards;
using Zelvo.Protocol;

namespace Zelvo.Game.Play;

/// <summary>
/// Where the player pays for a hint, with a video (a few per level, counted by the server) or with coins. The server
/// grants it; only then is it applied. The puzzle is paused while the popup is open; a tap outside its buttons closes it.
/// </summary>
public sealed class PopupHint : Behaviour
{
    public const int VideoHint = 1;
    public const int CoinHint = 2;
    public const int NoTriesLeftText = 441;

    /// <summary>"No tries left" in the player's language (the Chinese table keeps "次数用尽").</summary>
    public static string NoTriesLeft => LocalizationManager.GetText(NoTriesLeftText, "No video hints left for this level");
    public const float ToastSeconds = 2f;

    private Routine? _asking;

    public Text? Text1;
    public Text? Csot;

    /// <summary>The video-hint button: the popup's second child.</summary>
    public Button? VideoButton => Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<Button>() : null;

    protected override void OnEnable()
    {
        GameManager.gameState = GameState.PAUSING;
        var info = UserData.Instance.GameStartInfo;
        if (Csot is not null) Csot.Value = (info?.unlockCoin ?? 0).ToString(CultureInfo.InvariantCulture);
        ShowVideoCounter();
    }

    protected override void Update()
    {
        var host = GameObject.Host;
        if (!host.Input.PrimaryPressed || host.Pointer.EventSystem.IsAnyControlSelected) return;
        // A press on something drawn above the popup (a video, the loading indicator, a dialog) is not meant for it.
        var hit = host.Pointer.UiHit;
        if (hit is not null && !hit.Transform.IsChildOf(Transform)) return;
        Close();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        GameManager.gameState = GameState.PLAYING;
    }

    public void UseHint()
    {
        var info = UserData.Instance.GameStartInfo;
        if (info is null || info.videoUnlock >= info.videoUnlockCount)
        {
            HintCanvas.Instance.ShowHint(NoTriesLeft, ToastSeconds);
            return;
        }
        // Paid by the video: the level still in play gets its hint even if the popup was closed meanwhile. With the
        // level gone there is nothing to apply it to, and asking would count a video hint against that level.
        AdsManager.Instance.ShowVideoAd(() =>
        {
            if (IsActiveAndEnabled || IsLevelInPlay) Ask(VideoHint);
        });
    }

    public void CostCoins() => Ask(CoinHint);

    public IEnumerator<Wait> SendGameTips(int type)
    {
        var center = CommunicationCenter.Instance;
        var answered = ClaimLock.PassedOrRefused(() => center.GameTipsState, NetworkCommunicationURL.INTERFACE_GAME_GAMETIPS);
        center.GetGameTips(type, CommunicationCenter.uuid());
        // A refusal shows the server's message and ends here: the popup stays open and nothing is charged.
        yield return Wait.Until(answered);
        if (center.GameTipsState != CommunicateState.Passed) yield break;
        var data = UserData.Instance;
        var info = data.GameStartInfo;
        if (type == CoinHint && data.userInfo is { } user && info is not null)
        {
            if (PlayerFund.Existing?.GoldCoins is { } coins) HintCanvas.Instance.ShowCoin(coins, user.coin - info.unlockCoin, 10, 0);
            user.coin -= info.unlockCoin;
        }
        if (type == VideoHint && info is not null)
        {
            info.videoUnlock++;
            ShowVideoCounter();
        }
        // Play resumes before the hint lands: a hint that completes the board must leave the state at its win.
        if (IsActiveAndEnabled) Close();
        if (IsLevelInPlay) GW_GAME_PLAY.instance?.Hint();
    }

    // The level screen is up and being played (the popup closed): a granted hint has a board to land on.
    private static bool IsLevelInPlay => GW_GAME_PLAY.instance is { IsActiveAndEnabled: true } && GameManager.gameState == GameState.PLAYING;

    // The grant runs on the runner, so closing the popup meanwhile does not lose what was paid. A new try replaces a
    // request still unanswered, so one grant applies one hint.
    private void Ask(int type)
    {
        StopRoutine(_asking);
        _asking = RewardRunner.Instance.Run(SendGameTips(type));
    }

    private void ShowVideoCounter()
    {
        var info = UserData.Instance.GameStartInfo;
        var used = info?.videoUnlock ?? 0;
        var allowed = info?.videoUnlockCount ?? 0;
        if (Text1 is not null)
        {
            Text1.Value = "(" + used.ToString(CultureInfo.InvariantCulture) + "/" + allowed.ToString(CultureInfo.InvariantCulture) + ")";
        }
        if (VideoButton is { } button) button.Interactable = used < allowed;
    }
}
