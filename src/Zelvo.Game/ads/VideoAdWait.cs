namespace Zelvo.Game.Ads;

/// <summary>
/// One rewarded-video request: the network's verdict and the caller's action for each end. An earned reward becomes
/// the verdict only once the video has closed, so the caller's action runs with the game in sight again.
/// </summary>
public sealed class VideoAdWait(Action? finishedCallback, Action? skippedCallback = null, Action? failedCallback = null)
{
    public const int Pending = 0;
    public const int Finished = 1;
    public const int Skipped = 2;
    public const int Failed = 3;

    public int outcome = Pending;

    private bool _earned;

    public Action? FinishedCallback { get; } = finishedCallback;

    public Action? SkippedCallback { get; } = skippedCallback;

    public Action? FailedCallback { get; } = failedCallback;

    /// <summary>The network reports the reward earned; the video is still on screen until <see cref="Close"/>.</summary>
    public void Earn()
    {
        if (outcome == Pending) _earned = true;
    }

    /// <summary>The video's window has closed: finished when the reward came first, else skipped.</summary>
    public void Close() => Settle(_earned ? Finished : Skipped);

    /// <summary>
    /// The first verdict stands. A video watched to its end and closed in the same frame would otherwise read as
    /// skipped at the routine's next look and lose the reward it earned.
    /// </summary>
    public void Settle(int verdict)
    {
        if (outcome == Pending) outcome = verdict;
    }
}
