/*
 * Reduces the latencies of a load phase to a request count, a rate and two percentiles.
 */
namespace Zelvo.Bench.Server;

/// <summary>Requests per second and latency percentiles of one load phase.</summary>
internal sealed record LoadStats(string Name, int Requests, int Failures, TimeSpan Elapsed, double P50Ms, double P99Ms)
{
    public double PerSecond => Requests / Elapsed.TotalSeconds;

    public static LoadStats From(string name, List<double> latenciesMs, int failures, TimeSpan elapsed)
    {
        // Sorts the caller's list in place; the percentile lookup depends on this order.
        latenciesMs.Sort();
        // Five latencies at q = 0.50 give index (int)2.5 = 2, the middle one. Min keeps q = 1
        // inside the list, and an empty phase yields 0.
        double At(double q) => latenciesMs.Count == 0 ? 0 : latenciesMs[Math.Min(latenciesMs.Count - 1, (int)(q * latenciesMs.Count))];
        return new LoadStats(name, latenciesMs.Count, failures, elapsed, At(0.50), At(0.99));
    }

    public override string ToString() =>
        $"{Name,-28} {Requests,7} req  {PerSecond,9:0} req/s  p50 {P50Ms,6:0.00} ms  p99 {P99Ms,6:0.00} ms  failures {Failures}";
}
