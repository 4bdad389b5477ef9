/*
 * Starts this same assembly again under taskset with the driver verb, waits for it to end, and
 * turns the RESULT line it prints into a DriverResult. A child that fails or prints no such line
 * becomes an exception carrying its output.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Zelvo.Bench.Server;

/// <summary>Runs <see cref="DriverProgram"/> in a child process pinned to its own cores and reads its result.</summary>
internal static class ExternalDriver
{
    public static async Task<DriverResult> RunAsync(string cores, string mode, string url, int requests, int connections, int coinsPerLevel = 0)
    {
        var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The driver reads these by position, so their order must match DriverProgram.RunAsync; it
        // also parses the numbers with the invariant culture.
        foreach (var arg in (string[])["-c", cores, "dotnet", typeof(DriverProgram).Assembly.Location, DriverProgram.Verb, mode, url,
            requests.ToString(CultureInfo.InvariantCulture), connections.ToString(CultureInfo.InvariantCulture), coinsPerLevel.ToString(CultureInfo.InvariantCulture)])
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The driver did not start.");
        // Both streams are read while the child runs. If nobody drained them, a child that filled
        // a pipe would block and the wait below would not end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        var line = (await output).Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"The driver failed ({process.ExitCode}): {await output} {await error}");
        }

        return JsonSerializer.Deserialize<DriverResult>(line["RESULT ".Length..]) ?? throw new InvalidOperationException("No result.");
    }
}
