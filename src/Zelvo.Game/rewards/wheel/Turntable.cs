using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>
/// The lucky wheel: ten prize sectors from the server's wheel record, a spin after each watched video (once the video
/// has closed, so it turns in sight), the server's draw turned into five turns and a stop on the drawn sector, then the
/// prize panel.
/// </summary>
public sealed class Turntable : Behaviour
{
    public const int SectorDegrees = 36;
    public const float SpinSeconds = 3f;
    public const float SettleSeconds = 1f;
    public const float PrizeScale = 2f;

    public GameObject? wheel;
    public GameObject? StartButton;
    public GameObject? closeButton;
    public GameObject[] Prizes = [];
    public Text? ButtonText;

    private ClaimLock? _claim;

    public TurntableState State { get; private set; }

    /// <summary>
    /// Made on first use and then kept, so StartButton has to be set before anything touches it;
    /// otherwise the lock stays tied to the window object.
    /// </summary>
    private ClaimLock Claim => _claim ??= new ClaimLock(StartButton ?? GameObject);

    /// <summary>The tween's end angle for a prize: five turns back, stopping 36 degrees per sector short of the fifth.</summary>
    public static float TargetAngle(int prizeId) => (SectorDegrees * prizeId) - 1836;

    /// <summary>Where the wheel rests after a spin to <paramref name="prizeId"/>, in [0, 360).</summary>
    public static float RestAngle(int prizeId) => ((TargetAngle(prizeId) % 360) + 360) % 360;

    protected override void OnEnable()
    {
        // A claim still running from an earlier opening goes on and tells its own state.
        if (!Claim.IsHeld) State = TurntableState.Idle;
        var info = UserData.Instance.luckRoundInfo;
        var prizes = info?.truntable;
        for (var i = 0; i < Prizes.Length; i++)
        {
            var record = prizes is not null && i < prizes.Count ? prizes[i] : null;
            var slot = Prizes[i];
            if (slot.Transform.ChildCount > 0 && slot.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } name) name.Value = record?.rewardName ?? "";
            if (record?.image is { Length: > 0 } url && slot.GetComponent<Image>() is { } picture)
            {
                StartRoutine(HintCanvas.Instance.GetUrlImage(url, picture, true));
            }
        }
        WriteCounter();
    }

    protected override void OnDisable()
    {
        // Leaving ends the spin and its settling: the next opening starts at rest with free buttons. A video or a spin
        // request still running goes on without the wheel and gives the lock back itself.
        if (State is TurntableState.Spinning or TurntableState.Settling)
        {
            State = TurntableState.Idle;
            Claim.Release();
            SetButtons(true);
        }
        if (wheel is not null)
        {
            Tweens.Kill(wheel);
            wheel.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void StartRotate()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (!Claim.TryTake()) return;
        State = TurntableState.Watching;
        // The spin is paid by the video: its request runs even if the wheel is closed meanwhile.
        Claim.AfterVideo(() => RewardRunner.Instance.Run(GetTurnTableReward()), () => State = TurntableState.Idle);
    }

    public IEnumerator<Wait> GetTurnTableReward()
    {
        State = TurntableState.Claiming;
        var center = CommunicationCenter.Instance;
        var answered = ClaimLock.PassedOrRefused(() => center.GetTurnTableRewardState, NetworkCommunicationURL.INTERFACE_GAME_STARTTURNTABLE);
        center.SendTurnTableReward(CommunicationCenter.uuid());
        yield return Wait.Until(answered);
        if (center.GetTurnTableRewardState != CommunicateState.Passed)
        {
            // Refused (the daily limit): the server's message is up, the wheel stays and the button is free again.
            State = TurntableState.Idle;
            Claim.Release();
            yield break;
        }

        if (UserData.Instance.luckRoundInfo is { } info) info.luckyCount++;
        WriteCounter();
        if (!IsActiveAndEnabled)
        {
            // The wheel was closed meanwhile: no spin to watch, but the prize is the player's and the header shows it.
            yield return PlayerRecord.Reload();
            State = TurntableState.Idle;
            Claim.Release();
            yield break;
        }
        SetButtons(false);
        State = TurntableState.Spinning;
        AudioManager.instance?.PlaySound(AudioClipType.Turntable);
        var id = UserData.Instance.TruntableReward?.id ?? 1;
        if (Theme.Motion.IsReduced(GameObject.Host))
        {
            // No spin: the wheel stands on the prize and the prize shows at once.
            if (wheel is not null) wheel.Transform.LocalEulerAngles = new Vector3(0, 0, TargetAngle(id));
            StartRoutine(WAIT());
            yield break;
        }
        wheel?.Transform.LocalRotateTo(new Vector3(0, 0, TargetAngle(id)), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                if (IsActiveAndEnabled) StartRoutine(WAIT());
            });
    }

    public IEnumerator<Wait> WAIT()
    {
        State = TurntableState.Settling;
        if (!Theme.Motion.IsReduced(GameObject.Host)) yield return Wait.Seconds(SettleSeconds);
        SetButtons(true);
        Claim.Release();
        WindowManager.instance?.OpenObj(WindowName.RewardPanel);
        if (wheel is not null) wheel.Transform.LocalRotation = Quaternion.Identity;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
        State = TurntableState.ShowingPrize;
        var prize = UserData.Instance.TruntableReward;
        var index = (prize?.id ?? 1) - 1;
        var picture = index >= 0 && index < Prizes.Length ? Prizes[index].GetComponent<Image>()?.Sprite : null;
        RewardPanel.Instance.Refresh(prize?.rewardName ?? "", PrizeScale, picture);
    }

    public void BackToMain() => RewardWindowExit.BackToMain(GameObject.Host, WindowName.Turntable);

    private void WriteCounter()
    {
        if (ButtonText is null) return;
        var info = UserData.Instance.luckRoundInfo;
        ButtonText.Value = "(" + (info?.luckyCount ?? 0).ToString(CultureInfo.InvariantCulture) + "/" + (info?.luckyRoundDiskCount ?? 0).ToString(CultureInfo.InvariantCulture) + ")";
    }

    private void SetButtons(bool interactable)
    {
        if (StartButton?.GetComponent<Button>() is { } spin) spin.Interactable = interactable;
        if (closeButton?.GetComponent<Button>() is { } back) back.Interactable = interactable;
    }
}
