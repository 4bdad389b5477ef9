/*
 * Runs the built server as a separate dotnet process and waits until it answers over HTTP.
 * StartAsync picks a port, passes the settings as environment variables and polls a page, so a
 * caller gets an instance that is ready for requests at BaseUrl. If the wait fails, the process is
 * disposed and the exception goes on to the caller. Kill and DisposeAsync both end the process
 * without a graceful shutdown.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zelvo.Server.Tests.Support;

/// <summary>
/// The server executable in a child process on a free port, configured by ZELVO_* variables, so that a test can kill
/// it outright as a crash would.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, string baseUrl)
    {
        this.process = process;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }

    public static async Task<ServerProcess> StartAsync(IReadOnlyDictionary<string, string?> settings)
    {
        var port = FreePort();
        var baseUrl = $"http://127.0.0.1:{port}";
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zelvo.Server.dll"));
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add(baseUrl);
        foreach (var (name, value) in settings)
        {
            // A double underscore stands for the colon of a configuration key:
            // "Logging:LogLevel:Default" becomes ZELVO_Logging__LogLevel__Default.
            start.Environment["ZELVO_" + name.Replace(":", "__", StringComparison.Ordinal)] = value;
        }

        // Set after the loop, so it wins over a level given in the settings.
        start.Environment["ZELVO_Logging__LogLevel__Default"] = "Warning";
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        var server = new ServerProcess(process, baseUrl);
        try
        {
            await server.WaitUntilServingAsync(TimeSpan.FromSeconds(60));
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>As a crash: no shutdown, no flushing, requests in flight cut.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        // Waits until the process is really gone, so that a test can go on to what it left behind.
        process.WaitForExit();
    }

    private async Task WaitUntilServingAsync(TimeSpan timeout)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            // Looked at in each round, so a server that fails at startup is reported at once with
            // its exit code and not after the whole timeout.
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The server process exited with {process.ExitCode}.");
            }

            try
            {
                // Until the server listens, the request is refused or runs into its 5 seconds;
                // both are tried again before the deadline, after which the filters let the
                // exception through.
                using var answer = await http.GetAsync(BaseUrl + "/privacy");
                if (answer.IsSuccessStatusCode)
                {
                    return;
                }
            }
            catch (HttpRequestException) when (deadline.Elapsed < timeout)
            {
            }
            catch (TaskCanceledException) when (deadline.Elapsed < timeout)
            {
            }

            if (deadline.Elapsed >= timeout)
            {
                throw new TimeoutException("The server process did not answer in time.");
            }

            await Task.Delay(50);
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public ValueTask DisposeAsync()
    {
        // False after a test's own Kill, so disposing then only releases the handle.
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
        return ValueTask.CompletedTask;
    }
}
