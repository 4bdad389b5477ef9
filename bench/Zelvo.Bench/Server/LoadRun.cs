/*
 * Collects the phases of one load run under names and prints a row for each, followed by the
 * ratios between them. The benchmark adds rows as phases finish, sets both pgbench figures and
 * calls Print last. The names are lookup keys: Rate and Cpu find a row by its exact text, so a
 * phase renamed only where it is added makes First throw inside Print, after the table rows are
 * out.
 */
using System.Globalization;

namespace Zelvo.Bench.Server;

/// <summary>The phases of one load run and the ratios the figures are judged by.</summary>
internal sealed class LoadRun(CoreLayout cores)
{
    /// <summary>
    /// The two numbers also tell Print whose CPU was measured: CPU 0 means none, a negative wall
    /// time means a server process, any other wall time means PostgreSQL.
    /// </summary>
    private readonly List<(string Name, DriverResult Result, double CpuSeconds, double WallSeconds)> rows = [];

    /// <summary>
    /// Set it before Print, which divides claim rates by it; a double left at 0 gives infinity
    /// there, not an exception.
    /// </summary>
    public double PgbenchTps { get; set; }

    /// <summary>PostgreSQL's CPU seconds a pgbench claim.</summary>
    public double PgbenchCpuPerClaim { get; set; }

    public void Add(string name, DriverResult result) => rows.Add((name, result, 0, 0));

    public void Add(string name, (DriverResult Result, double CpuSeconds, double WallSeconds) measured) =>
        rows.Add((name, measured.Result, measured.CpuSeconds, measured.WallSeconds));

    public void Print(int connections)
    {
        var postgresCores = Count(cores.Postgres);
        Console.WriteLine($"== Zelvo server load: {connections} connections a driver; {cores}; load average at the end {File.ReadAllText("/proc/loadavg").Trim()} ==");
        foreach (var (name, r, cpu, wall) in rows)
        {
            // Read phases report 0 granted, so a count above zero selects the claim wording.
            var claims = r.Granted > 0 ? $"  granted {r.Granted}  lost or doubled {r.Mismatches}" : string.Empty;
            var unit = r.Granted > 0 ? "claims/s" : "req/s   ";
            // CPU is sampled around the whole driver process, so both divisors include the
            // warm-up: 1.5 s over 100,000 measured and 50,000 warm-up requests is 10 µs each. For
            // PostgreSQL, 6 CPU seconds in 10 s of wall time on 3 cores is 20% of its cores.
            var database = cpu <= 0 ? string.Empty
                : wall < 0 ? string.Create(CultureInfo.InvariantCulture, $"  server {cpu * 1e6 / ServedRequests(r):0} µs CPU a request")
                : string.Create(CultureInfo.InvariantCulture, $"  PostgreSQL {cpu * 1e6 / r.GrantedWithWarmUp:0} µs CPU a claim, {cpu / wall / postgresCores:P0} of its cores");
            Console.WriteLine($"{name,-34} {r.PerSecond,8:0} {unit}  p50 {r.P50Ms,6:0.00} ms  p99 {r.P99Ms,6:0.00} ms  failures {r.Failures}{claims}{database}");
        }

        Console.WriteLine($"pgbench, a claim's two writes as two statements, {connections} clients: {PgbenchTps:0} claims/s, PostgreSQL {PgbenchCpuPerClaim * 1e6:0} µs CPU a claim");
        var bare = Rate("bare decipher endpoint");
        Console.WriteLine($"userInfo / bare: SQLite {Rate("SQLite: userInfo, log off") / bare:0.00}, PostgreSQL {Rate("PostgreSQL 1: userInfo") / bare:0.00}");
        Console.WriteLine($"server CPU a request against the bare endpoint's: SQLite userInfo {Cpu("SQLite: userInfo, log off") / Cpu("bare decipher endpoint"):0.00}, " +
            $"PostgreSQL userInfo {Cpu("PostgreSQL 1: userInfo") / Cpu("bare decipher endpoint"):0.00}; request log against the log off: " +
            $"summary {Cpu("SQLite: userInfo, log summary") / Cpu("SQLite: userInfo, log off"):0.00}, a line a request {Cpu("SQLite: userInfo, log every") / Cpu("SQLite: userInfo, log off"):0.00}");
        Console.WriteLine($"request log, userInfo against the log off: summary {Rate("SQLite: userInfo, log summary") / Rate("SQLite: userInfo, log off"):0.00}, " +
            $"a line a request {Rate("SQLite: userInfo, log every") / Rate("SQLite: userInfo, log off"):0.00}");
        Console.WriteLine($"claims, PostgreSQL 1 instance / pgbench: {Rate("PostgreSQL 1: claims") / PgbenchTps:0.00} direct, {Rate("PostgreSQL 1 + nginx: claims") / PgbenchTps:0.00} behind nginx");
        Console.WriteLine($"two instances / one: userInfo {Rate("PostgreSQL 2: userInfo") / Rate("PostgreSQL 1: userInfo"):0.00} direct, " +
            $"{Rate("PostgreSQL 2 + nginx: userInfo") / Rate("PostgreSQL 1 + nginx: userInfo"):0.00} behind nginx; " +
            $"claims {Rate("PostgreSQL 2: claims") / Rate("PostgreSQL 1: claims"):0.00} direct, {Rate("PostgreSQL 2 + nginx: claims") / Rate("PostgreSQL 1 + nginx: claims"):0.00} behind nginx");
    }

    // The driver warms up with the same requests before it measures; they cost the server alike.
    private static double ServedRequests(DriverResult r) => r.Requests + r.WarmUpRequests;

    /// <summary>
    /// Seconds of CPU a request, meaningful only for rows added with a server's CPU.
    /// </summary>
    private double Cpu(string name)
    {
        var row = rows.First(r => r.Name == name);
        return row.CpuSeconds / ServedRequests(row.Result);
    }

    private double Rate(string name) => rows.First(r => r.Name == name).Result.PerSecond;

    /// <summary>
    /// Counts the cores in a taskset-style list: "7-9" gives 9 - 7 + 1 = 3, "4" gives 1, and
    /// "0-1,4" gives 3.
    /// </summary>
    private static int Count(string cpus) => cpus.Split(',').Sum(part =>
    {
        var ends = part.Split('-');
        return ends.Length == 1 ? 1 : int.Parse(ends[1], CultureInfo.InvariantCulture) - int.Parse(ends[0], CultureInfo.InvariantCulture) + 1;
    });
}
