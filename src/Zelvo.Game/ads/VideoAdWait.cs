namespace Zelvo.Game.Ads;

/// <summary>One rewarded-video request: the network's verdict and the caller's action for an earned reward.</summary>
public sealed class VideoAdWait(Action? finishedCallback)
{
    public const int Pending = 0;
    public const int Finished = 1;
    public const int Skipped = 2;
    public const int Failed = 3;

    public int outcome = Pending;

    public Action? FinishedCallback { get; } = finishedCallback;

    /// <summary>
    /// The first verdict stands. A video watched to its end and closed in the same frame would otherwise read as
    /// skipped at the routine's next look and lose the reward it earned.
    /// </summary>
    public void Settle(int verdict)
    {
        if (outcome == Pending) outcome = verdict;
    }
}
