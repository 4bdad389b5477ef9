namespace Zelvo.Bench.Server;

/// <summary>What a driver process reports of one phase: its requests, and for claims those granted and the players whose balances disagree.</summary>
internal sealed record DriverResult(int Requests, int Failures, double Seconds, double P50Ms, double P99Ms, int Granted, int Mismatches, int GrantedWithWarmUp = 0, int WarmUpRequests = 0)
{
    public double PerSecond => Requests / Seconds;

    public double GrantedPerSecond => Granted / Seconds;

    public static DriverResult From(LoadStats stats, int granted, int mismatches, int grantedWithWarmUp = 0, int warmUpRequests = 0) =>
        new(stats.Requests, stats.Failures, stats.Elapsed.TotalSeconds, stats.P50Ms, stats.P99Ms, granted, mismatches, grantedWithWarmUp, warmUpRequests);

    /// <summary>Two drivers' phases run side by side, as one: their rates add up.</summary>
    public static DriverResult Both(DriverResult a, DriverResult b)
    {
        var seconds = Math.Max(a.Seconds, b.Seconds);
        var requests = (int)Math.Round((a.PerSecond + b.PerSecond) * seconds);
        return new(requests, a.Failures + b.Failures, seconds, Math.Max(a.P50Ms, b.P50Ms), Math.Max(a.P99Ms, b.P99Ms), a.Granted + b.Granted,
            a.Mismatches + b.Mismatches, a.GrantedWithWarmUp + b.GrantedWithWarmUp, a.WarmUpRequests + b.WarmUpRequests);
    }
}
