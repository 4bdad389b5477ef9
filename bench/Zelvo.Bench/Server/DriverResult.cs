namespace Zelvo.Bench.Server;

/// <summary>What a driver process reports of one phase: its requests, and for claims those granted and the players whose balances disagree.</summary>
internal sealed record DriverResult(int Requests, int Failures, double Seconds, double P50Ms, double P99Ms, int Granted, int Mismatches)
{
    public double PerSecond => Requests / Seconds;

    public double GrantedPerSecond => Granted / Seconds;

    public static DriverResult From(LoadStats stats, int granted, int mismatches) =>
        new(stats.Requests, stats.Failures, stats.Elapsed.TotalSeconds, stats.P50Ms, stats.P99Ms, granted, mismatches);
}
