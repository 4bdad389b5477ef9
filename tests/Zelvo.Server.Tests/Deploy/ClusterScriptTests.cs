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
        try
        {
            var port = await StartAsync(folder);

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
    // PostgreSQL, so the ports cannot be bound here and handed over. They are drawn below the kernel's ephemeral
    // range, where no port-0 bind or outgoing connection of another test lands; should a part still find its port
    // taken, the cluster is removed and started again on other ports.
    private static async Task<int> StartAsync(string folder)
    {
        var output = "";
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var port = Random.Shared.Next(10000, EphemeralRangeStart() - 101);
            var (code, started) = await RunProcessAsync(Script, ["start", "--instances", "2", "--port", port.ToString(), "--dir", folder]);
            if (code == 0)
            {
                Assert.Contains($"http://127.0.0.1:{port}", started);
                return port;
            }

            output += started;
            var taken = Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.log", SearchOption.AllDirectories)
                .Any(log => File.ReadAllText(log).Contains("already in use", StringComparison.OrdinalIgnoreCase));
            if (!taken && !started.Contains("already in use", StringComparison.OrdinalIgnoreCase)) break;
            await RunAsync("stop", "--dir", folder, "--purge");
        }

        Assert.Fail("The cluster did not start:\n" + output);
        return 0;
    }

    private static int EphemeralRangeStart()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        var first = File.Exists(Range) ? File.ReadAllText(Range).Split((char[])['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries)[0] : "32768";
        return Math.Max(12000, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string Script => Path.Combine(RepoRoot.Find(), "deploy", "cluster.sh");

    private static Task<string> RunAsync(params string[] args) => SucceedAsync(Script, args);

    private static Task<string> RunShellAsync(string script) => SucceedAsync("bash", ["-c", script]);

    private static async Task<string> SucceedAsync(string file, string[] args)
    {
        var (code, output) = await RunProcessAsync(file, args);
        Assert.True(code == 0, $"{file} {string.Join(' ', args)} failed ({code?.ToString() ?? "timed out"}): {output}");
        return output;
    }

    private static Task<(int? Code, string Output)> RunProcessAsync(string file, string[] args) => Task.Run(() =>
    {
        using var run = new ProcessRun(file, args);
        var code = run.WaitForExit(TimeSpan.FromMinutes(5));
        return (code, run.Output);
    });
}
