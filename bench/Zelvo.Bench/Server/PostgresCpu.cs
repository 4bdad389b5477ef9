using System.Globalization;

namespace Zelvo.Bench.Server;

/// <summary>
/// CPU seconds the cluster's PostgreSQL processes have used, from /proc: the postmaster's own and those of the
/// children it has reaped (a closed connection's backend), and the live children's.
/// </summary>
internal static class PostgresCpu
{
    private static readonly double TicksPerSecond = 100; // USER_HZ on Linux

    public static double Seconds(int postmasterPid)
    {
        var total = 0.0;
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid))
            {
                continue;
            }

            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(dir, "stat"));
            }
            catch (IOException)
            {
                continue; // ended meanwhile
            }
            catch (UnauthorizedAccessException)
            {
                continue;
            }

            // pid (comm) state ppid ... utime(14) stime(15): the fields after the command's closing parenthesis.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ppid = int.Parse(fields[1], CultureInfo.InvariantCulture);
            if (pid == postmasterPid || ppid == postmasterPid)
            {
                total += (Ticks(fields, 11) + Ticks(fields, 12)) / TicksPerSecond;
            }

            if (pid == postmasterPid)
            {
                total += (Ticks(fields, 13) + Ticks(fields, 14)) / TicksPerSecond; // cutime, cstime: the reaped children
            }
        }

        return total;
    }

    /// <summary>CPU seconds one process (a server instance) has used.</summary>
    public static double OfProcess(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (Ticks(fields, 11) + Ticks(fields, 12)) / TicksPerSecond;
    }

    private static long Ticks(string[] fields, int index) => long.Parse(fields[index], CultureInfo.InvariantCulture);
}
