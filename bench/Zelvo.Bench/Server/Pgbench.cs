using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Bench.Server;

/// <summary>
/// The database's own ceiling for claims: pgbench running a claim's essential writes (its row with the answer, on
/// conflict nothing, and the player's update) as two statements of their own, as a level start and a level end are.
/// </summary>
internal static partial class Pgbench
{
    private const string Script =
        """
        \set n random(1, 2000000000)
        INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (:client_id + 1, '/pgbench', :n || '-' || :client_id, '{"code":1,"msg":"success","data":{"videoUnlock":0,"coin":120}}', 0) ON CONFLICT DO NOTHING;
        UPDATE players SET coin = coin + 1, game_node = game_node WHERE uid = :client_id + 1;
        """;

    /// <summary>Transactions (here: one claim's two statements) per second over <paramref name="seconds"/>.</summary>
    public static async Task<double> ClaimWritesPerSecondAsync(string cores, string binaries, int port, string password, int clients, int seconds)
    {
        var script = Path.GetTempFileName();
        await File.WriteAllTextAsync(script, Script);
        try
        {
            var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in (string[])["-c", cores, Path.Combine(binaries, "pgbench"), "-n", "-M", "prepared", "-c", Text(clients), "-j", "4", "-T", Text(seconds),
                "-f", script, "-h", "127.0.0.1", "-p", Text(port), "-U", "zelvo", "zelvo"])
            {
                start.ArgumentList.Add(arg);
            }

            start.Environment["PGPASSWORD"] = password;
            using var process = Process.Start(start) ?? throw new InvalidOperationException("pgbench did not start.");
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            var tps = Tps().Match(await output);
            return process.ExitCode == 0 && tps.Success
                ? double.Parse(tps.Groups[1].Value, CultureInfo.InvariantCulture)
                : throw new InvalidOperationException($"pgbench failed: {await output} {await error}");
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"tps = ([\d.]+)")]
    private static partial Regex Tps();
}
