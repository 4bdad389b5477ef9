using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Net;

/// <summary>
/// The watchdog of one request attempt: after its time (real time, so a paused game still times out) it marks
/// itself timed out so that a late answer is dropped, and tells the player, offering a retry when one is attached.
/// </summary>
public sealed class TimeoutTimer : Behaviour
{
    public const float DefaultSeconds = 20f;
    public const int TimeoutText = 439;
    public const int RetryText = 440;

    /// <summary>"Connection timed out" in the player's language (the Chinese table keeps "链接超时").</summary>
    public static string TimeoutMessage => LocalizationManager.GetText(TimeoutText, "Connection timed out");

    /// <summary>"Tap to retry" in the player's language (the Chinese table keeps "点击重试").</summary>
    public static string RetryButtonText => LocalizationManager.GetText(RetryText, "Tap to retry");

    public bool IsTimeout;
    public bool ShowReminderWhenTimeout;
    public Routine? TimingCoroutine;
    public Action? TimeoutCallback;
    public Action? TimeoutRetryCallback;
    public List<Routine>? waitForStopCoroutines;

    public static TimeoutTimer CreateTimeoutTimer()
    {
        var go = new GameObject("TimeoutTimer");
        // A request in flight across the change from the loading scene keeps its watchdog, so its answer is not dropped.
        go.DontDestroyOnLoad();
        return go.AddComponent<TimeoutTimer>();
    }

    public static TimeoutTimer CreateTimeoutTimer(Action TimeoutCallback)
    {
        var timer = CreateTimeoutTimer();
        timer.TimeoutCallback = TimeoutCallback;
        return timer;
    }

    public static TimeoutTimer CreateTimeoutTimer(Action TimeoutCallback, Action TimeoutRetryCallback)
    {
        var timer = CreateTimeoutTimer(TimeoutCallback);
        timer.TimeoutRetryCallback = TimeoutRetryCallback;
        return timer;
    }

    public static TimeoutTimer CreateTimeoutTimer(List<Routine> waitForStopCoroutines)
    {
        var timer = CreateTimeoutTimer();
        timer.waitForStopCoroutines = waitForStopCoroutines;
        return timer;
    }

    public static TimeoutTimer CreateTimeoutTimer(Action TimeoutCallback, List<Routine> waitForStopCoroutines)
    {
        var timer = CreateTimeoutTimer(TimeoutCallback);
        timer.waitForStopCoroutines = waitForStopCoroutines;
        return timer;
    }

    public Routine StartTiming(float seconds = DefaultSeconds)
    {
        TimingCoroutine = StartRoutine(Timing(seconds));
        return TimingCoroutine;
    }

    public void StopTiming()
    {
        StopRoutine(TimingCoroutine);
        TimingCoroutine = null;
    }

    /// <summary>Destroys the timer one second later, so that handlers can still read <see cref="IsTimeout"/> meanwhile.</summary>
    public void Destroy() => GameObject.Destroy(1f);

    public void StopTimingAndDestroy()
    {
        StopTiming();
        Destroy();
    }

    public void RemoverAllTimeoutCallback() => TimeoutCallback = null;

    private IEnumerator<Wait> Timing(float seconds)
    {
        IsTimeout = false;
        yield return Wait.Realtime(seconds);
        IsTimeout = true;
        // After the server's stop answer the app only waits for the exit button.
        if (CommunicationCenter.HasInstance && CommunicationCenter.Instance.ISCode_9) yield break;

        if (ShowReminderWhenTimeout)
        {
            var canvas = HintCanvas.Instance;
            canvas.Loading?.SetActive(false);
            if (TimeoutRetryCallback is not null)
            {
                canvas.ShowRetry(TimeoutMessage, RetryButtonText, TimeoutRetryCallback);
            }
            else
            {
                canvas.ShowHint(TimeoutMessage, 2f);
            }
        }
        if (waitForStopCoroutines is not null)
        {
            foreach (var routine in waitForStopCoroutines) routine.Cancel();
        }
        TimeoutCallback?.Invoke();
    }
}
