using System.Text.RegularExpressions;

namespace Zelvo.Server.Tests.Support;

/// <summary>
/// The server executable in a child process, configured by ZELVO_* variables, so that a test can kill it outright as
/// a crash would. Kestrel binds port 0 itself and the test reads the port from its "Now listening on" line, so no
/// other test can take the port between a probe and the bind.
/// </summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private readonly ProcessRun _process;

    private ServerProcess(ProcessRun process, string baseUrl)
    {
        _process = process;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();

    public static async Task<ServerProcess> StartAsync(IReadOnlyDictionary<string, string?> settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var environment = settings.ToDictionary(s => "ZELVO_" + s.Key.Replace(":", "__", StringComparison.Ordinal), s => s.Value);
        environment["ZELVO_Logging__LogLevel__Default"] = "Warning";
        environment["ZELVO_Logging__LogLevel__Microsoft.Hosting.Lifetime"] = "Information";
        var process = new ProcessRun("dotnet", [Path.Combine(AppContext.BaseDirectory, "Zelvo.Server.dll"), "--urls", "http://127.0.0.1:0"], environment);
        try
        {
            var until = DateTime.UtcNow + StartLimit;
            while (Listening().Match(process.Output) is not { Success: true } line)
            {
                if (process.HasExited) throw new InvalidOperationException("The server process exited:\n" + process.Output);
                if (DateTime.UtcNow > until) throw new TimeoutException("The server process did not listen in time:\n" + process.Output);
                await Task.Delay(20);
            }
            var server = new ServerProcess(process, Listening().Match(process.Output).Groups[1].Value);
            await server.WaitUntilServingAsync(until);
            return server;
        }
        catch
        {
            process.Dispose();
            throw;
        }
    }

    /// <summary>As a crash: no shutdown, no flushing, requests in flight cut.</summary>
    public void Kill() => _process.Kill();

    private async Task WaitUntilServingAsync(DateTime until)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        while (true)
        {
            if (_process.HasExited) throw new InvalidOperationException("The server process exited:\n" + _process.Output);
            try
            {
                using var answer = await http.GetAsync(BaseUrl + "/privacy");
                if (answer.IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException && DateTime.UtcNow < until)
            {
            }
            if (DateTime.UtcNow >= until) throw new TimeoutException("The server process did not answer in time:\n" + _process.Output);
            await Task.Delay(50);
        }
    }

    public ValueTask DisposeAsync()
    {
        _process.Dispose();
        return ValueTask.CompletedTask;
    }
}
