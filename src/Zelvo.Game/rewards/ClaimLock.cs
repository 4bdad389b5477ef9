using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.Net;

namespace Zelvo.Game.Rewards;

/// <summary>
/// Lets the buttons under one object send one claim at a time: taken on the press, held through the video and the
/// request, and given back by the answer, a refusal, or a video that did not finish (skipped, failed, none ready).
/// The claim outlives its window (see <see cref="RewardRunner"/>), so closing the window does not give it back: a
/// window opened again meanwhile would send a second claim with a new uuid, and both routines would wake on the one
/// shared flag.
/// </summary>
public sealed class ClaimLock(GameObject scope)
{
    private readonly List<Button> _buttons = [];

    public bool IsHeld { get; private set; }

    /// <summary>Takes the lock and greys the buttons now shown under the scope; false while a claim is running.</summary>
    public bool TryTake()
    {
        if (IsHeld) return false;
        IsHeld = true;
        _buttons.Clear();
        scope.GetComponentsInChildren(_buttons, includeInactive: false);
        foreach (var button in _buttons) button.Interactable = false;
        return true;
    }

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        foreach (var button in _buttons)
        {
            if (button.IsAlive) button.Interactable = true;
        }
        _buttons.Clear();
    }

    /// <summary>
    /// A rewarded video for the claim: <paramref name="finished"/> runs once it was watched and closed; any other end
    /// (skipped, failed, none ready) gives the lock back at once and then runs <paramref name="notWatched"/>. With no
    /// video ready the player still sees the "No ads" toast.
    /// </summary>
    public void AfterVideo(Action finished, Action? notWatched = null)
    {
        var ads = AdsManager.Instance;
        void GiveBack()
        {
            Release();
            notWatched?.Invoke();
        }
        ads.ShowVideoAd(finished, () =>
        {
            GiveBack();
            ads.ShowNoAdsToast();
        }, GiveBack, GiveBack);
    }

    /// <summary>
    /// A condition for the claim's wait, made before the request is sent: it holds once the flag passes or once the
    /// server refuses a request on <paramref name="path"/> (the request layer shows its message).
    /// </summary>
    public static Func<bool> PassedOrRefused(Func<CommunicateState> flag, string path)
    {
        var center = CommunicationCenter.Instance;
        var before = center.RefusalsOf(path);
        return () => flag() == CommunicateState.Passed || center.RefusalsOf(path) != before;
    }
}
