using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using Zelvo.Release.Tests.Support;

namespace Zelvo.Release.Tests.Package;

/// <summary>
/// The server's .deb as an operator gets it: installed, configured, run with the zelvo-server command, upgraded with
/// settings and data kept, purged. systemd is not the init here, so the server runs in the foreground as the unit
/// would run it.
/// </summary>
[Collection(ReleaseCollection.Name)]
public sealed class ServerPackageTests(ReleaseBuild build, ITestOutputHelper log)
{
    private const string Package = "zelvo-server";
    private const string EnvFile = "/etc/zelvo/server.env";
    private const string SettingsFile = "/etc/zelvo/server.json";
    private const string State = "/var/lib/zelvo";
    private const string Unit = "/usr/lib/systemd/system/zelvo-server.service";
    private const string Key = "0123456789abcdef";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    [PackageFact]
    public async Task Install_then_upgrade_keeps_the_operators_settings_and_data_and_purge_leaves_nothing()
    {
        var (first, second) = (build.ServerDebAt("1.2.3"), build.ServerDebAt("1.2.4"));
        using var installLock = InstallLock.Take(TimeSpan.FromMinutes(30));
        var userWasThere = ServiceMachine.UserExists();
        var tracesBefore = ServiceMachine.UnitTraces();
        try
        {
            DebianPackages.Purge(Package); // a run killed halfway may have left it installed
            DebianPackages.Install(first);

            // The user, the closed settings and the state folder are there; the service is not enabled before the key is set.
            Assert.True(ServiceMachine.UserExists(), "no zelvo user after install");
            Assert.Equal(("root", "zelvo", "640"), Owner(EnvFile));
            Assert.Equal(("root", "zelvo", "640"), Owner(SettingsFile));
            Assert.Equal(("zelvo", "zelvo", "700"), Owner(State));
            Assert.False(Path.Exists("/etc/systemd/system/multi-user.target.wants/zelvo-server.service"), "the service was enabled before its key was set");
            Assert.Contains("ExecStart=/opt/zelvo-server/Zelvo.Server", File.ReadAllText(Unit));
            Verify(Unit);

            // The operator sets the key and a port, in the quoting the file asks for, and a switch in the settings file.
            var port = FreePort();
            File.WriteAllText(EnvFile, File.ReadAllText(EnvFile).Replace("ZELVO_Protocol__Key=''", $"ZELVO_Protocol__Key='{Key}'", StringComparison.Ordinal)
                + $"ZELVO_urls='http://127.0.0.1:{port}'\n");
            File.WriteAllText(SettingsFile, File.ReadAllText(SettingsFile).Replace("\"MaintenanceMessage\": \"\"", "\"MaintenanceMessage\": \"Back at noon\"", StringComparison.Ordinal));
            var (env, settings) = (File.ReadAllText(EnvFile), File.ReadAllText(SettingsFile));
            Assert.Contains("Back at noon", settings);

            string secrets;
            using (var server = StartServer(port))
            {
                await AssertServes(port, server);
                // The settings file is read again while the server runs: request logging switched on takes effect at once.
                File.WriteAllText(SettingsFile, settings.Replace("\"Microsoft.AspNetCore\": \"Warning\"", "\"Microsoft.AspNetCore\": \"Information\"", StringComparison.Ordinal));
                await AssertLogsRequestsSoon(port, server);
                File.WriteAllText(SettingsFile, settings);
                Stop(server);
                secrets = ServerSecrets();
            }
            Assert.Equal(("zelvo", "zelvo", "600"), Owner(Path.Combine(State, "zelvo.db")));

            // The upgrade as it runs where systemd is the init: the scripts reload systemd and restart a running server.
            var upgrade = UnderSystemd(["dpkg", "-i", second]);
            Assert.Contains("systemctl --system daemon-reload", upgrade);
            Assert.Contains("deb-systemd-invoke try-restart zelvo-server.service", upgrade);

            Assert.Equal("1.2.4", Field("Version"));
            Assert.Equal(env, File.ReadAllText(EnvFile));
            Assert.Equal(settings, File.ReadAllText(SettingsFile));
            Assert.Equal(("root", "zelvo", "640"), Owner(EnvFile));
            Assert.StartsWith("1.2.4", FileVersionInfo.GetVersionInfo("/opt/zelvo-server/Zelvo.Server.dll").ProductVersion);
            using (var server = StartServer(port))
            {
                await AssertServes(port, server);
                Stop(server);
            }
            Assert.Equal(secrets, ServerSecrets());

            // Removal stops the service first, and keeps the settings and the data for a later install.
            var removal = UnderSystemd(["dpkg", "--remove", Package]);
            Assert.Contains("deb-systemd-invoke stop zelvo-server.service", removal);
            Assert.Equal(env, File.ReadAllText(EnvFile));
            Assert.True(File.Exists(Path.Combine(State, "zelvo.db")), "remove deleted the database");
        }
        finally
        {
            DebianPackages.Purge(Package);
            ServiceMachine.RemoveUserUnlessItWasThere(userWasThere);
        }
        foreach (var gone in new[] { "/etc/zelvo", State, "/opt/zelvo-server", Unit, "/usr/bin/zelvo-server" })
        {
            Assert.False(Path.Exists(gone), gone + " is left after purge");
        }
        Assert.Equal(tracesBefore, ServiceMachine.UnitTraces());
    }

    /// <summary>
    /// Runs a dpkg command as if systemd were the init, and returns the systemctl and deb-systemd-invoke calls its
    /// maintainer scripts made. In a mount namespace of its own: a fresh /run holding /run/systemd/system, and both
    /// programs replaced by a stub that only writes down its arguments. Nothing of it is seen outside the command.
    /// </summary>
    private string UnderSystemd(string[] dpkg)
    {
        var stub = Path.Combine(build.Folder, "systemd-stub");
        var calls = Path.Combine(build.Folder, "systemd-calls-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(stub, $"#!/bin/sh\necho \"$(basename \"$0\") $*\" >> '{calls}'\n");
        Assert.Equal(0, DebianPackages.Run("chmod", ["0755", stub]).Exit);
        const string Script = "mount -t tmpfs tmpfs /run && mkdir -p /run/systemd/system && "
            + "mount --bind \"$0\" /usr/bin/systemctl && mount --bind \"$0\" /usr/bin/deb-systemd-invoke && exec \"$@\"";
        var run = DebianPackages.Run("unshare", ["--mount", "--propagation", "private", "sh", "-c", Script, stub, .. dpkg],
            new Dictionary<string, string?> { ["DEBIAN_FRONTEND"] = "noninteractive" });
        Assert.True(run.Exit == 0, string.Join(' ', dpkg) + ":\n" + run.Output);
        return File.Exists(calls) ? File.ReadAllText(calls) : "";
    }

    private ProcessRun StartServer(int port)
    {
        // The operator's command, as root: it reads /etc/zelvo and continues as the zelvo user.
        var server = new ProcessRun("zelvo-server", ["serve"], new Dictionary<string, string?> { ["PATH"] = "/usr/sbin:/usr/bin:/sbin:/bin" }, workingDirectory: "/");
        Assert.True(server.WaitForOutput($"Now listening on: http://127.0.0.1:{port}", Timeout), server.Output);
        var user = DebianPackages.Run("ps", ["-o", "user=", "-p", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal("zelvo", user.Output.Trim());
        return server;
    }

    private static async Task AssertServes(int port, ProcessRun server)
    {
        using var http = new HttpClient { Timeout = Timeout };
        var page = await http.GetAsync(new Uri($"http://127.0.0.1:{port}/privacy"));
        Assert.True(page.StatusCode == HttpStatusCode.OK, $"{page.StatusCode}\n{server.Output}");
    }

    private static async Task AssertLogsRequestsSoon(int port, ProcessRun server)
    {
        using var http = new HttpClient { Timeout = Timeout };
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!server.Output.Contains("Request starting", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < until, "the changed settings file was not read again:\n" + server.Output);
            await Task.Delay(250);
            (await http.GetAsync(new Uri($"http://127.0.0.1:{port}/privacy"))).Dispose();
        }
    }

    private static void Stop(ProcessRun server)
    {
        DebianPackages.Run("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(server.WaitForExit(Timeout) == 0, "the server did not stop cleanly on SIGTERM:\n" + server.Output);
    }

    // The server's own secrets, read from a copy: opening the live file as root could leave root's journal files in the state folder.
    private string ServerSecrets()
    {
        var copy = Path.Combine(build.Folder, "db-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(State, "zelvo.db*")) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using var db = new SqliteConnection($"Data Source={Path.Combine(copy, "zelvo.db")}");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT group_concat(name || '=' || value, ';') FROM (SELECT name, value FROM server_secrets ORDER BY name)";
        var secrets = read.ExecuteScalar() as string;
        Assert.False(string.IsNullOrEmpty(secrets), "the server kept no secrets in its database");
        return secrets!;
    }

    private void Verify(string unit)
    {
        if (!Machine.Has("systemd-analyze")) return;
        var verify = DebianPackages.Run("systemd-analyze", ["verify", unit]);
        log.WriteLine($"systemd-analyze verify {unit}: exit {verify.Exit}\n{verify.Output}");
        Assert.True(verify.Exit == 0 && verify.Output.Trim().Length == 0, verify.Output);
    }

    private static (string User, string Group, string Mode) Owner(string path)
    {
        var stat = DebianPackages.Run("stat", ["-c", "%U %G %a", path]);
        Assert.True(stat.Exit == 0, stat.Output);
        var parts = stat.Output.Trim().Split(' ');
        return (parts[0], parts[1], parts[2]);
    }

    private static string Field(string name)
    {
        var query = DebianPackages.Run("dpkg-query", ["-W", "-f", "${" + name + "}", Package]);
        Assert.True(query.Exit == 0, query.Output);
        return query.Output.Trim();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
