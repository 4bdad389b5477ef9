using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Zelvo.Server;

namespace Zelvo.Desktop.Server;

/// <summary>The game server in-process on 127.0.0.1 with a free port and its database in the player's data folder.</summary>
internal static class EmbeddedServer
{
    // Per-request lines are Information: in embedded mode only warnings and errors reach the game's console.
    private static readonly KeyValuePair<string, string?>[] QuietLogging =
    [
        new("Logging:LogLevel:Default", "Warning"),
        new("Logging:LogLevel:Microsoft", "Warning"),
        new("Logging:LogLevel:Microsoft.Hosting.Lifetime", "Warning"),
    ];

    /// <summary>A port free on 127.0.0.1 now, for the server to take when it starts; its address is known at once.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Starts on a worker thread, so that the window opens while the server builds and migrates its database. It
    /// takes <paramref name="port"/>, or any free port when that one was taken meanwhile (see <see cref="ServerGateHandler"/>).
    /// </summary>
    public static Task<ZelvoServer> StartInBackground(string dataFolder, string protocolKey, ILoggerFactory loggers, int port = 0)
    {
        var settings = new Dictionary<string, string?>(QuietLogging) { ["Protocol:Key"] = protocolKey };
        ZelvoServerOptions On(int p) => new()
        {
            DataFolder = dataFolder,
            Port = p,
            Settings = settings,
            LoggerProvider = new ForwardingLoggerProvider(loggers),
        };
        // The client half of the HTTP stack readies itself against a stand-in while the server builds.
        var clientWarm = Task.Run(WarmClientAsync);
        return Task.Run(async () =>
        {
            ZelvoServer server;
            try
            {
                server = await ZelvoServer.StartAsync(On(port)).ConfigureAwait(false);
            }
            catch (IOException) when (port != 0)
            {
                server = await ZelvoServer.StartAsync(On(0)).ConfigureAwait(false);
            }
            await clientWarm.ConfigureAwait(false);
            return server;
        });
    }

    /// <summary>
    /// One throwaway request that readies the HTTP stacks on both ends while the loading scene makes its first frames,
    /// so that the game's first request does not pay for them (see <see cref="ServerGateHandler"/>).
    /// </summary>
    public static async Task WarmUpAsync(string baseUrl)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            // A form the server refuses at once: it runs the request path up to the payload check and touches no data.
            using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("param", "warm-up")]);
            using var answer = await client.PostAsync(new Uri(new Uri(baseUrl), "/comm/appstart"), form).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Only a head start was lost.
        }
    }

    // The first request of a run spends most of its time compiling the client's HTTP code (connection, headers,
    // content); one request to a listener that answers "204" at once pays that beside the server's build.
    private static async Task WarmClientAsync()
    {
        try
        {
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            try
            {
                var port = ((IPEndPoint)listener.LocalEndpoint).Port;
                var answering = AnswerOnceAsync(listener);
                using var client = new HttpClient(new SocketsHttpHandler()) { Timeout = TimeSpan.FromSeconds(5) };
                using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("param", "warm-up")]);
                using var answer = await client.PostAsync(new Uri($"http://127.0.0.1:{port}/comm/appstart"), form).ConfigureAwait(false);
                _ = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                await answering.ConfigureAwait(false);
            }
            finally
            {
                listener.Stop();
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException or IOException)
        {
            // Only a head start was lost.
        }
    }

    private static async Task AnswerOnceAsync(TcpListener listener)
    {
        using var socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
        var buffer = new byte[4096];
        var seen = new System.Text.StringBuilder();
        while (!seen.ToString().Contains("warm-up", StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, SocketFlags.None).ConfigureAwait(false);
            if (read == 0) return;
            seen.Append(System.Text.Encoding.ASCII.GetString(buffer, 0, read));
        }
        await socket.SendAsync("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"u8.ToArray(), SocketFlags.None).ConfigureAwait(false);
    }
}
