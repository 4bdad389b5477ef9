using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Deploy;

/// <summary>deploy/cluster.sh as an operator runs it: PostgreSQL, two instances and nginx on a port of its own start, serve and stop.</summary>
public sealed class ClusterScriptTests
{
    [Fact]
    public async Task The_local_cluster_serves_through_nginx_and_stops_without_a_trace()
    {
        var parent = Directory.CreateTempSubdirectory("zelvo-cluster-test-");
        // The cluster's own users (postgres, nginx's workers) pass through to their parts of the folder.
        if (!OperatingSystem.IsWindows())
        {
            parent.UnixFileMode |= UnixFileMode.OtherExecute;
        }

        var folder = Path.Combine(parent.FullName, "cluster");
        var port = FreePortBase();
        try
        {
            var started = await RunAsync("start", "--instances", "2", "--port", port.ToString(), "--dir", folder);
            Assert.Contains($"http://127.0.0.1:{port}", started);

            // The shipped settings' key: the cluster runs the published server as it is.
            using var client = new GameClient($"http://127.0.0.1:{port}", "Zelvo-Wire-Key01");
            var player = await client.NewPlayerAsync();
            for (var i = 0; i < 4; i++)
            {
                (await client.CallAsync(player, INTERFACE_GAME_GETUSERINFO)).Ok();
            }

            // Picture addresses keep the balancer's port, and the picture comes through it.
            var wheel = (await client.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok();
            var picture = wheel.GetProperty("luckRoundInfo").GetProperty("truntable")[0].GetProperty("image").GetString()!;
            Assert.StartsWith($"http://127.0.0.1:{port}/pictures/", picture);
            Pictures.PngAssert.Valid(await client.Http.GetByteArrayAsync(picture));

            Assert.Contains("instance-2: running", await RunAsync("status", "--dir", folder));
            var listing = await RunShellAsync($". '{folder}/env' && dotnet '{folder}/server/Zelvo.Server.dll' withdrawals list");
            Assert.Contains("No withdrawals.", listing);
        }
        finally
        {
            await RunAsync("stop", "--dir", folder, "--purge");
        }

        Assert.False(Directory.Exists(folder));
        parent.Delete();
    }

    // The script takes PORT, PORT+1, PORT+2 and PORT+100, bound seconds later by the balancer, the instances and
    // PostgreSQL. They are chosen below the kernel's ephemeral range, where no other test's port-0 bind or outgoing
    // connection can take one of them in the meantime.
    private static int FreePortBase()
    {
        var ephemeralLow = EphemeralRangeStart();
        for (var attempt = 0; attempt < 500; attempt++)
        {
            var port = Random.Shared.Next(10000, ephemeralLow - 101);
            if (new[] { port, port + 1, port + 2, port + 100 }.All(IsFree)) return port;
        }
        throw new InvalidOperationException("No four free ports below " + ephemeralLow);
    }

    private static int EphemeralRangeStart()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        var first = File.Exists(Range) ? File.ReadAllText(Range).Split((char[])['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries)[0] : "32768";
        return Math.Max(12000, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Task<string> RunAsync(params string[] args) => RunProcessAsync(Path.Combine(RepoRoot.Find(), "deploy", "cluster.sh"), args);

    private static Task<string> RunShellAsync(string script) => RunProcessAsync("bash", ["-c", script]);

    private static async Task<string> RunProcessAsync(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(5));
        Assert.True(process.ExitCode == 0, $"{file} {string.Join(' ', args)} failed: {await output} {await error}");
        return await output;
    }
}
